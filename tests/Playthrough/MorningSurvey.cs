/*
 * Plays one seeded game with nobody at the controls and times, for each day, how long the enemies
 * take to reach the player. Play builds its own world, then alternates two waits: one until the
 * player and enemies are active on a day not yet measured, one until an enemy captures him or
 * looks into a hiding place. Each pass adds one Morning, with Where turning the catcher's position
 * into a room name.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>A whole game played by a player who never leaves his bedroom and keeps its door shut: each
/// morning, how long after control comes back the first capture happens. A day that nobody ends within
/// <see cref="DayCap"/> is ended as a capture would end it, so the next morning can be measured.</summary>
internal sealed class MorningSurvey
{
    public const float Frame = 1f / 60f;
    public const float DayCap = 180f;

    public readonly record struct Morning(int Day, float Seconds, bool Caught, string Who, string Where);

    public static List<Morning> Play(int seed, Difficulty difficulty, int layout, Action<string>? log = null)
    {
        var backend = new HeadlessBackend(1280, 720);
        using var world = new World(new WorldOptions { Seed = seed, Backend = backend });
        world.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)difficulty);
        world.Preferences.SetInt(PrefKeys.NextLayout, layout);
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var days = world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
        var ending = days.GetComponent<OpenCaptureEnding>()!;
        // Looked up even while inactive, since the loop below waits for him to become active.
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        var enemies = EnemyRoster.All(world).ToArray();
        var mornings = new List<Morning>();
        float handedOverDay = 0f;
        while (world.Scenes.ActiveSceneName == SceneNames.House && mornings.Count < 7)
        {
            // The day must differ from the last one measured, or the same day would be counted
            // again straight after a capture. No hand-over within 120 s ends the survey with the
            // mornings gathered so far.
            if (!world.RunUntil(() => world.Scenes.ActiveSceneName != SceneNames.House
                    || (player.ActiveSelf && enemies.All(e => e.Enabled) && days.DaysCounter != handedOverDay), 120f, Frame)) break;
            // The wait also succeeds when the house scene is left, so that case is sorted out
            // before anything is measured.
            if (world.Scenes.ActiveSceneName != SceneNames.House) break;
            handedOverDay = days.DaysCounter;
            int day = (int)days.DaysCounter;
            log?.Invoke($"day {day} hand-over: " + string.Join("; ", enemies.Select(Describe)));
            double start = world.Time.Time;
            bool caught = world.RunUntil(() => enemies.Any(e => e.Capture.UnderWay || e.Inspection.LookingIntoHidingPlace), DayCap, Frame);
            float seconds = (float)(world.Time.Time - start);
            // Same test as the wait, on the frame where it stopped, so this is null when the cap
            // ran out.
            var who = enemies.FirstOrDefault(e => e.Capture.UnderWay || e.Inspection.LookingIntoHidingPlace);
            mornings.Add(new Morning(day, seconds, caught, who?.Name ?? "", who == null ? "" : Where(who.Transform.Position)));
            log?.Invoke($"day {day}: {(caught ? "caught" : "not caught")} after {seconds:0.0} s" + (who == null ? "" : $" by {Describe(who)}"));
            // Only an uncaught day is ended here; a capture is left to run its own course.
            if (!caught) ending.StartCoroutine(ending.EndDay());
        }
        return mornings;
    }

    private static string Describe(EnemyBehaviour e) =>
        $"{e.Name} at {Where(e.Transform.Position)} target {e.Pursuit.Target?.GameObject.Name} heard {e.Perception.HeardNoise} {e.Pursuit.State}";

    private static string Where(Vector3 at)
    {
        // The first room that fits wins, edges included. With a level of 3 and a height of 2.5,
        // heights between 2.4 and 5.5 count as inside.
        foreach (var room in Olvira.Game.Scenes.House.HousePlan.Rooms)
            if (at.Y > room.Level - 0.6f && at.Y < room.Level + room.Height && at.X >= room.Area.X0 && at.X <= room.Area.X1 && at.Z >= room.Area.Z0 && at.Z <= room.Area.Z1)
                return $"{room.Name} ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})";
        return $"outside ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})";
    }
}
