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
    private const float HearingSeconds = 150f;
    /// <summary>Well short of the end of her steps' range, where they fade out and sound farther than they are.</summary>
    private static readonly float HerStepsFadeFrom = SoundKinds.EnemySteps.Far * 0.6f;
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
        // Out in the upper corridor, where she walks by in the open as well as behind the walls.
        world.RunFor(1f, EscapeBot.Frame);
        player.Transform.Position = new Vector3(12.5f, 5f + 1.43f, 6f);
        double awake = world.Time.TimeF;
        // What she truly is for each step that the device plays (heard at all: within the range of her steps).
        var truth = new List<(float Distance, bool Open, bool Listened)>();
        world.Audio.VoiceStarted += (clip, at) =>
        {
            if (!PlayerSenses.IsHerStep(clip.Name)) return;
            if (world.Audio.Listener is not { } ears) { truth.Add((0f, false, false)); return; }
            float distance = Vector3.Distance(at, ears.Position);
            if (distance < SoundKinds.EnemySteps.Far) truth.Add((distance, world.Audio.Occlusion!.Between(at, ears.Position) == 0f, true));
        };
        world.RunFor(HearingSeconds, EscapeBot.Frame);

        var heard = senses.StepsSince(awake + EscapeBot.Frame / 2).Reverse().ToList();
        Assert.True(truth.Count > 50, $"only {truth.Count} of her steps within hearing");
        Assert.Equal(truth.Count, heard.Count);
        // In the open, loudness tells the distance; through a wall she is counted nearer rather than farther.
        var near = SoundKinds.EnemySteps.Near;
        foreach (var (step, real) in heard.Zip(truth).Where(p => p.Second.Listened && p.Second.Distance < HerStepsFadeFrom))
        {
            float expected = MathF.Max(near, real.Distance);
            // A step is taken for the nearest it could be: no farther than she is, and no nearer than her softest tread.
            if (real.Open) Assert.InRange(step.Distance, expected * StepVariation.SoftestStep * 0.95f, expected * 1.05f);
            else if (step.Muffled) Assert.True(step.Distance <= expected * 1.05f, $"a dull step {real.Distance:0.0} away sounded {step.Distance:0.0} away");
        }
        Assert.Contains(heard.Zip(truth), p => p.Second.Open && p.Second.Distance > 3f * near && p.Second.Distance < HerStepsFadeFrom);
        Assert.Contains(heard, s => s.Muffled);
    }

    [Fact]
    public void On_normal_the_bot_lasts_the_first_day_past_three_minutes()
    {
        var game = new SurvivalGame { Difficulty = Difficulty.Normal, Layout = 2, Seed = 102, MaxGameSeconds = ThreeMinutes + 30f }.Play();
        foreach (var line in game.Log) output.WriteLine(line);
        // Still in the first day when the time runs out, a quarter of a minute after waking: past three minutes.
        var first = game.Days.Single(d => d.Day == 1);
        Assert.False(first.Caught, $"caught on day 1 after {first.Seconds:0} s");
        Assert.True(first.Seconds > ThreeMinutes, $"day 1 lasted {first.Seconds:0} s");
        Assert.NotNull(game.Stopped);
    }
}
