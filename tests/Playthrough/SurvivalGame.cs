/*
 * Plays one seeded game on a headless backend and keeps its outcome for tests and tables to read.
 * Play builds one world that the body, route, bot and witness share, runs the bot until it
 * finishes or its time runs out, then copies the results into the properties. Until then those
 * hold empty lists, false and null.
 */
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>One seeded whole game played by <see cref="SurvivalBot"/> with both enemies on.</summary>
internal sealed class SurvivalGame
{
    public required Difficulty Difficulty { get; init; }
    public required int Layout { get; init; }
    public required int Seed { get; init; }
    public float MaxGameSeconds { get; init; } = 3600f;

    public List<SurvivalBot.DayPlayed> Days { get; private set; } = new();
    public bool Escaped { get; private set; }
    public List<string> Log { get; private set; } = new();
    /// <summary>Where each lost day was lost (<see cref="CaptureWitness"/>).</summary>
    public List<string> Losses { get; private set; } = new();
    /// <summary>The items of the escape he took, in order.</summary>
    public List<string> Taken { get; private set; } = new();
    /// <summary>Why the game stopped before its end, if it did.</summary>
    public string? Stopped { get; private set; }

    public SurvivalGame Play()
    {
        var backend = new HeadlessBackend(1280, 720);
        var ears = new HeardVoices();
        using var world = HouseWorld.Start(Seed, Difficulty, Layout, backend, ears);
        var body = new EscapeBot(world, backend.SimulatedInput, HouseWorld.Walkable.Value, MaxGameSeconds);
        var route = new EscapeRoute(world, body);
        var bot = new SurvivalBot(body, new PlayerSenses(world, ears), route, new HidingSpots(world), new CrawlRefuge(world, body), Difficulty);
        var witness = new CaptureWitness(world, () => body.Feet, () => bot.InControl);
        // Kept in a local before the replacement below, because a lambda that read body.Alarm
        // would call itself without end.
        var botAlarm = body.Alarm;
        body.Alarm = () =>
        {
            witness.Look();
            return botAlarm?.Invoke() == true;
        };
        try { bot.Play(); }
        catch (TimeoutException late)
        {
            // Running out of time is a result here, not a failure: the exception ends in Stopped,
            // and the bot is told before its days are read.
            Stopped = late.Message;
            bot.TimeRanOut();
        }
        // The count is tested first because [^1] throws on an empty list; a game without a day
        // counts as not caught.
        witness.GameOver(bot.Days.Count > 0 && bot.Days[^1].Caught);
        Losses = witness.Losses;
        Days = bot.Days;
        Escaped = bot.Escaped;
        Log = body.Log;
        Taken = route.Taken;
        return this;
    }
}
