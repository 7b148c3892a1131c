/*
 * Checks the game's sound clips by measuring their samples: level, length, DC offset, tail, loop
 * join, and how alike two footsteps are. Most tests read one shared library; the repeatability
 * test builds a second one to set beside it, and the full-scale test adds the frontend clips.
 * Nothing is played, so a failure points at the sample data or at a clip's name.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Analysis;
using Olvira.Game.Audio;

namespace Olvira.Game.Tests.Audio;

public class SoundLibraryTests
{
    private static readonly SoundLibrary Sounds = SoundLibrary.Shared;

    [Fact]
    public void Every_clip_is_finite_audible_unclipped_and_of_a_sane_length()
    {
        // An empty list would pass the loop below without a single check, so the count is tested
        // first.
        var clips = Sounds.All().ToList();
        Assert.True(clips.Count > 70, $"{clips.Count} clips");
        foreach (var clip in clips)
        {
            float peak = clip.Peak();
            Assert.False(float.IsNaN(peak), $"{clip.Name} has NaN");
            Assert.InRange(peak, 0f, 1f);
            // Made to its kind's loudness, not to a peak: a steady beep peaks low, a crack high.
            Assert.InRange(ClipMeasure.Measure(clip).Loudness, -28f, -12f);
            Assert.InRange(clip.Length, 0.03f, 13f);
            double energy = 0;
            foreach (var s in clip.Samples) energy += s * s;
            // The root mean square takes in the whole clip, where a peak can come from one sample
            // in otherwise empty sound.
            Assert.True(Math.Sqrt(energy / clip.FrameCount) > 0.005, $"{clip.Name} is all but silent");
        }
        // Names must be unique because the loop test looks a clip up with Single, which throws on
        // a duplicate.
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Clips_are_named_after_the_fields_they_fill()
    {
        Assert.Equal("PCaught", Sounds.PCaught.Name);
        Assert.Equal("knappLjud", Sounds.ButtonSound.Name);
        Assert.Equal("klockljud", Sounds.ClockSound.Name);
        // The array counts from 0 and the names from 1, so index 2 holds number 3.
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
    public void Loops_join_without_a_jump(string name)
    {
        var clip = Sounds.All().Single(c => c.Name == name);
        var samples = clip.Samples;
        float largestStep = 0f;
        // The clip's own largest step sets the limit for the seam from last sample to first: with
        // a largest step of 0.04, a seam of 0.03 passes and one of 0.05 fails.
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, name);
    }

    [Fact]
    public void A_second_library_makes_the_same_samples()
    {
        var again = new SoundLibrary();
        // Compared sample by sample with no tolerance, so any unseeded randomness in the making of
        // a clip fails here.
        Assert.True(Sounds.GunShot.Samples.SequenceEqual(again.GunShot.Samples));
        Assert.True(Sounds.FootstepGravel[1].Samples.SequenceEqual(again.FootstepGravel[1].Samples));
    }

    /// <summary>
    /// DistinctBy keeps the first clip of a name, so a frontend clip that shares its name with a
    /// library clip is not measured.
    /// </summary>
    private static IEnumerable<AudioClip> EveryClip() => Sounds.All().Concat(FrontendSounds.All()).DistinctBy(c => c.Name);

    [Fact]
    public void Every_clip_stays_under_full_scale_between_its_samples_carries_no_dc_and_a_one_shot_ends_in_silence()
    {
        // Faults are gathered and asserted once at the end, so one run lists every failing clip.
        var faults = new List<string>();
        foreach (var clip in EveryClip())
        {
            var r = ClipMeasure.Measure(clip);
            if (r.TruePeak >= 0f) faults.Add($"{clip.Name}: true peak {r.TruePeak:0.0} dBTP");
            if (r.DcBelowLevel < 30f) faults.Add($"{clip.Name}: DC only {r.DcBelowLevel:0.0} dB under its level");
            // A seamless clip is exempt, since its end runs on into its start and has to keep its
            // level.
            if (!clip.Seamless && r.Tail > -45f) faults.Add($"{clip.Name}: its last 10 ms at {r.Tail:0.0} dBFS");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Her_steps_are_her_own_not_the_players_made_louder()
    {
        // Each of her steps meets each of his on the same floor, because a single shared recording
        // is enough to fail.
        foreach (var (hers, his) in new[] { (Sounds.EnemyFootstep, Sounds.FootstepConcrete), (Sounds.EnemyFootstepGravel, Sounds.FootstepGravel) })
            foreach (var her in hers)
                foreach (var him in his)
                {
                    float likeness = ClipMeasure.Correlation(her.Samples, him.Samples, her.SampleRate);
                    Assert.True(likeness < 0.5f, $"{her.Name} and {him.Name} correlate {likeness:0.00}");
                }
    }
}
