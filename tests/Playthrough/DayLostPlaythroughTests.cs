/*
 * Lets an enemy catch a player who stands still, and checks what follows: the house put back for
 * day two, the view's turn to her face, or the return to the menu after the last day. Each test
 * builds its own seeded world, loads the house, and waits until the player is active and the first
 * enemy is enabled. Only then is he moved to the cellar patrol point, and the world is stepped
 * until the capture shows in the day counter, the capture component or the active scene.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real house, headless: the player stands still in the open on an enemy's round and is found.</summary>
public class DayLostPlaythroughTests
{
    /// <summary>
    /// The step length is also used to work out the allowed turn per frame, so stepping and that
    /// limit must share it.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Caught_on_day_one_the_player_wakes_in_bed_on_day_two_with_the_house_put_back()
    {
        using var world = new World(new WorldOptions { Seed = 11 });
        var days = LoadHouse(world);
        var player = world.Objects.FindIncludingInactive("Player")!;
        var spawn = world.Objects.FindIncludingInactive(ObjectNames.PlayerSpawn)!.Transform;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame), "day 1 never handed over");

        var reset = days.GetComponent<NewDayReset>()!;
        // Local poses are recorded before anything is opened; they are the measure of closed for
        // the rest of the test.
        var closed = reset.Doors.ToDictionary(d => d.Door, d => (d.Door.Transform.LocalPosition, d.Door.Transform.LocalRotation));
        var opened = reset.Doors.Where(d => d.Door.Name is "doorSR1" or "doorRumBV" or "kylDoor" or "livingDrawer1").ToList();
        // The count makes a renamed door fail here instead of quietly dropping out of the check.
        Assert.Equal(4, opened.Count);
        // The reset stores closing clips; swapping the word in the clip's name gives the opening
        // one.
        foreach (var (door, clip) in opened) door.GetComponent<Animation>()!.Play(clip.Replace("Close", "Open"));
        world.RunFor(2f, Frame);
        Assert.All(opened, d => Assert.False(Closed(closed[d.Door], d.Door.Transform), d.Door.Name + " never opened"));
        var lamp = world.Objects.Find("LampaVR")!;
        // A displaced copy stands in for a lamp knocked from its place. It is made before the lamp
        // is destroyed, and its own name lets the test check later that the morning removed it.
        var fallen = world.Instantiate(lamp, lamp.Transform.Position + new Vector3(0.5f, -0.5f, 0), lamp.Transform.Rotation);
        world.Destroy(lamp);
        StandOnTheCellarRound(world, player);

        // Day two counts before the player has control again, so his return is awaited separately.
        // The exact comparison works because small whole numbers are exact as floats.
        Assert.True(world.RunUntil(() => days.DaysCounter == 2f, 120f, Frame), "no enemy caught the player");
        Assert.True(world.RunUntil(() => player.ActiveSelf, 60f, Frame), "day 2 never handed over");
        Assert.False(world.Objects.FindIncludingInactive("DropButton")!.ActiveInHierarchy, "the drop button shows with empty hands");
        Assert.True(Vector3.Distance(spawn.Position, player.Transform.Position) < 0.5f);
        // The switched-off template keeps the plain name too; only the piece at home is active.
        var home = world.Objects.Find("LampaVRPos")!.Transform.Position;
        Assert.Single(world.Objects.All, o => o.Name == "LampaVR" && o.ActiveInHierarchy);
        Assert.True(Vector3.Distance(home, world.Objects.Find("LampaVR")!.Transform.Position) < 0.01f);
        Assert.Equal(0, world.Objects.CountNamed(fallen.Name));
        // Closed allows 0.01 units of shift and about 1.6 degrees of turn. It takes the absolute
        // dot product because a quaternion and its negative are the same rotation.
        foreach (var (door, _) in reset.Doors)
            Assert.True(Closed(closed[door], door.Transform), door.Name + " is not closed");
    }

    [Fact]
    public void Seized_in_the_open_the_view_turns_steadily_to_her_face_and_stays_on_it_until_the_morning()
    {
        using var world = new World(new WorldOptions { Seed = 11 });
        LoadHouse(world);
        var player = world.Objects.FindIncludingInactive("Player")!;
        var caught = player.GetComponent<PlayerCapture>()!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame), "day 1 never handed over");
        StandOnTheCellarRound(world, player);
        Assert.True(world.RunUntil(() => caught.FacingEnemy, 60f, Frame), "no enemy caught the player");

        var view = world.Rendering.MainCamera!;
        var last = view.Transform.Forward;
        float steepest = 0f, offHerFace = 0f;
        int frame = 0, steepestAt = 0;
        // Until the view of the bed takes over: the turn, the zoom and the half-black hold.
        while (true)
        {
            world.Step(Frame);
            // This check comes before the measuring, so the cut to another camera is not counted
            // as a jump.
            if (world.Rendering.MainCamera != view || !player.ActiveSelf) break;
            var forward = view.Transform.Forward;
            frame++;
            if (Degrees(last, forward) > steepest) (steepest, steepestAt) = (Degrees(last, forward), frame);
            last = forward;
            // Overwritten each frame, so after the loop it holds the error of the last frame
            // before the switch.
            offHerFace = Degrees(forward, caught.EnemyEye!.Position - view.Transform.Position);
        }

        // Speed is in radians per second, turned here into degrees per frame. At a speed of 3, for
        // example, that is 3 / 60 * 57.3, about 2.9 degrees, and a frame may turn at most 4.3.
        float turn = caught.Speed * Frame * 180f / MathF.PI;
        Assert.True(steepest < turn * 1.5f, $"the view jumped {steepest:0.0} degrees in frame {steepestAt} of {frame} (it turns {turn:0.0} a frame)");
        Assert.True(offHerFace < 5f, $"the last view before the morning is {offHerFace:0} degrees off her face");
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN; the
    /// clamp prevents that.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Losing_day_five_without_the_painting_ends_the_game_in_the_menu()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        var days = LoadHouse(world);
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame));
        // Jumps straight to the last day, so one capture is enough to end the game.
        days.DaysCounter = DayTable.LastDay;
        StandOnTheCellarRound(world, player);
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 240f, Frame), "the game never returned to the menu");
    }

    private static DayCycle LoadHouse(World world)
    {
        // Scenes must be registered before one can be loaded by name. The asserts below make
        // broken wiring fail with a clear message rather than as a null later.
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var days = world.Objects.Find(ObjectNames.GameController)?.GetComponent<DayCycle>();
        Assert.True(days != null, "the house has no day cycle: its wiring is broken");
        Assert.True(world.Objects.FindIncludingInactive("Player")?.GetComponent<MovementController>() != null,
            "the player's walk is not wired into the house");
        return days!;
    }

    /// <summary>Doors turn and drawers slide: both are back where the house was built.</summary>
    private static bool Closed((Vector3 Position, Quaternion Rotation) built, Transform door) =>
        Vector3.Distance(built.Position, door.LocalPosition) < 0.01f && MathF.Abs(Quaternion.Dot(built.Rotation, door.LocalRotation)) > 0.9999f;

    /// <summary>
    /// A missing enemy or component gives false, so a wait on this goes on until its time limit.
    /// </summary>
    private static bool EnemiesAwake(World world) =>
        world.Objects.Find(ObjectNames.FirstEnemy)?.GetComponent<EnemyBehaviour>() is { Enabled: true };

    /// <summary>At the foot of the cellar stairs, on the patrol point the cellar enemy starts beside: no hiding,
    /// no crouching.</summary>
    private static void StandOnTheCellarRound(World world, GameObject player)
    {
        var spot = world.Objects.Find(ObjectNames.PatrolPoint(1))!.Transform.Position;
        // The point is raised by half the standing height because the player's position is the
        // middle of his body: a height of 2 would lift it by 1.
        player.Transform.Position = spot + new Vector3(0f, PlayerWiring.StandingHeight * 0.5f, 0f);
    }
}
