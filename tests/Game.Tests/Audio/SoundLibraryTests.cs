using Olvira.Engine.Audio;
using Olvira.Game.Audio;

namespace Olvira.Game.Tests.Audio;

public class SoundLibraryTests
{
    private static readonly SoundLibrary Sounds = SoundLibrary.Shared;

    [Fact]
    public void Every_clip_is_finite_audible_unclipped_and_of_a_sane_length()
    {
        var clips = Sounds.All().ToList();
        Assert.True(clips.Count > 70, $"{clips.Count} clips");
        foreach (var clip in clips)
        {
            float peak = clip.Peak();
            Assert.False(float.IsNaN(peak), $"{clip.Name} has NaN");
            Assert.InRange(peak, 0.2f, 1f);
            Assert.InRange(clip.Length, 0.03f, 13f);
            double energy = 0;
            foreach (var s in clip.Samples) energy += s * s;
            Assert.True(Math.Sqrt(energy / clip.FrameCount) > 0.005, $"{clip.Name} is all but silent");
        }
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Clips_are_named_after_the_fields_they_fill()
    {
        Assert.Equal("PCaught", Sounds.PCaught.Name);
        Assert.Equal("knappLjud", Sounds.ButtonSound.Name);
        Assert.Equal("klockljud", Sounds.ClockSound.Name);
        Assert.Equal("footstepGrus3", Sounds.FootstepGravel[2].Name);
    }

    [Theory]
    [InlineData("houseAmbience")]
    [InlineData("nightSound")]
    [InlineData("forestSound")]
    [InlineData("generatorSound")]
    [InlineData("menuMusic")]
    [InlineData("huntMusic")]
    [InlineData("teddyMusic")]
    [InlineData("vevLjud")]
    [InlineData("slidingGate")]
    public void Loops_join_without_a_jump(string name)
    {
        var clip = Sounds.All().Single(c => c.Name == name);
        var samples = clip.Samples;
        float largestStep = 0f;
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, name);
    }

    [Fact]
    public void A_second_library_makes_the_same_samples()
    {
        var again = new SoundLibrary();
        Assert.True(Sounds.GunShot.Samples.SequenceEqual(again.GunShot.Samples));
        Assert.True(Sounds.FootstepGravel[1].Samples.SequenceEqual(again.FootstepGravel[1].Samples));
    }
}
