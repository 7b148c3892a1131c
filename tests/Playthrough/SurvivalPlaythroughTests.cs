using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;
using Xunit.Abstractions;

namespace Olvira.Playthrough;

/// <summary>The survival bot with both enemies on: what it hears is what the player hears, and it lasts the
/// first day on normal. The table over every difficulty and layout is <see cref="SurvivalTable"/>.</summary>
public class SurvivalPlaythroughTests
{
    private const float ThreeMinutes = 180f;
    private readonly ITestOutputHelper output;

    public SurvivalPlaythroughTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Her_steps_reach_the_player_as_loud_as_she_is_near()
    {
        var backend = new HeadlessBackend(1280, 720);
        var ears = new HeardVoices();
        using var world = HouseWorld.Start(4, Difficulty.Normal, 1, backend, ears);
        var senses = new PlayerSenses(world, ears);
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        Assert.True(world.RunUntil(() => player.ActiveSelf, 60f, EscapeBot.Frame), "day 1 never handed over");
        Assert.True(world.Audio.Listener != null, "the player's view has no ears: every sound plays at full loudness from nowhere");
        double awake = world.Time.TimeF;
        var truth = new List<float>();
        world.Audio.VoiceStarted += (clip, at) =>
        {
            float distance = Vector3.Distance(at, world.Audio.Listener!.Transform.Position);
            if (PlayerSenses.IsHerStep(clip.Name) && distance < PlacedSound.HeardWithin) truth.Add(distance);
        };
        world.RunFor(90f, EscapeBot.Frame);

        var heard = senses.StepsSince(awake + EscapeBot.Frame / 2).Reverse().ToList();
        Assert.True(truth.Count > 50, $"only {truth.Count} of her steps within hearing in 90 s");
        Assert.Equal(truth.Count, heard.Count);
        // Near ones sound at full loudness; past that the loudness tells the distance.
        foreach (var (step, real) in heard.Zip(truth))
            Assert.InRange(step.Distance, MathF.Max(PlacedSound.NearDistance, real) * 0.95f, MathF.Max(PlacedSound.NearDistance, real) * 1.05f);
        Assert.Contains(heard, s => s.Distance > 3f * PlacedSound.NearDistance);
    }

    [Fact]
    public void On_normal_the_bot_lasts_the_first_day_past_three_minutes()
    {
        var game = new SurvivalGame { Difficulty = Difficulty.Normal, Layout = 1, Seed = 1, MaxGameSeconds = ThreeMinutes + 30f }.Play();
        foreach (var line in game.Log) output.WriteLine(line);
        // Still in the first day when the time runs out, a quarter of a minute after waking: past three minutes.
        var first = game.Days.Where(d => d.Day == 1).ToList();
        Assert.True(first.Count == 0, $"caught on day 1 after {first.FirstOrDefault().Seconds:0} s");
        Assert.NotNull(game.Stopped);
    }
}
