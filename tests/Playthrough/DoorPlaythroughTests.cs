/*
 * Checks from two sides that a shut door stops an enemy. The first test runs a long stretch of day
 * 1 in five layouts, keeps shutting the doors, and after every frame tests the enemies' movement
 * with rays and their bodies with overlap spheres. It gathers faults and reports them at the end.
 * The second stages one enemy at one door and checks frame by frame that she neither sees nor
 * seizes the player before it opens, and that she does seize him afterwards.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on: shut doors hold her. She neither walks through one nor
/// stands inside one, and she never seizes the player through one.</summary>
public class DoorPlaythroughTests
{
    private const float DaySeconds = 240f;
    /// <summary>How often the test shuts every door she has opened, wherever she stands.</summary>
    private const float ShutEverySeconds = 20f;
    /// <summary>A door shut around her is thrown open in the next physics steps, never left shut.</summary>
    private const float LongestInsideSeconds = 0.1f;

    /// <summary>
    /// Gives layouts 1 to 5; the test adds 20 for the seed, so layout 3 runs with seed 23.
    /// </summary>
    public static TheoryData<int> Layouts() => new(Enumerable.Range(1, 5));

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Over_a_long_day_neither_enemy_passes_or_stands_in_a_shut_door(int layout)
    {
        using var house = new HouseDriver(seed: 20 + layout, settings: prefs => prefs.SetInt(PrefKeys.NextLayout, layout));
        house.Player.Transform.Position = new Vector3(-20f, 1.5f, -20f);
        var world = house.World;
        var doors = world.Objects.All.Select(o => o.GetComponent<Door>()).OfType<Door>().Where(EnemyDoorProbe.Holds).ToList();
        Assert.NotEmpty(doors);
        var last = house.Enemies.Select(e => e.Transform.Position).ToArray();
        var inside = new float[house.Enemies.Length];
        var hits = new RaycastHit[16];
        var around = new Collider[16];
        var opened = new HashSet<Door>();
        var faults = new List<string>();
        for (int frame = 0; frame < DaySeconds / HouseDriver.Frame; frame++)
        {
            // True on frame 0 and then once per interval: frames of 0.02 s would make it every
            // 1000th. Doors still moving are left alone until a later round.
            if (frame % (int)(ShutEverySeconds / HouseDriver.Frame) == 0)
                foreach (var door in doors)
                    if (door.IsOpen && !door.IsMoving) door.Close();
            world.Step(HouseDriver.Frame);
            foreach (var door in doors)
                if (door.IsOpen) opened.Add(door);
            for (int i = 0; i < house.Enemies.Length; i++)
            {
                var enemy = house.Enemies[i];
                var now = enemy.Transform.Position;
                var step = now - last[i];
                var lift = new Vector3(0f, 1.2f, 0f);
                // The ray covers exactly the stretch walked in this frame, at 1.2 above her
                // position, so a thin door cannot be skipped between two frames. A step of almost
                // no length has no direction to cast along, and one of 2 or more is taken as a
                // relocation, not a walk.
                int count = step.Length() > 1e-4f && step.Length() < 2f ? world.Physics.RaycastAll(last[i] + lift, step, hits, step.Length()) : 0;
                for (int h = 0; h < count; h++)
                    if (hits[h].GameObject.GetComponent<Door>() is { } shut && EnemyDoorProbe.Holds(shut))
                        faults.Add($"{enemy.Name} through {shut.Name} at {frame * HouseDriver.Frame:0.0} s");
                // Updated even when no ray was cast, so that a relocation is not counted into the
                // next frame's step.
                last[i] = now;

                int touching = world.Physics.OverlapSphere(now + new Vector3(0f, 1f, 0f), EnemyDoorProbe.BodyRadius, around);
                bool inShutDoorway = false;
                for (int c = 0; c < touching; c++)
                    inShutDoorway |= around[c].GameObject.GetComponent<Door>() is { IsOpen: false, IsMoving: false } door && EnemyDoorProbe.Holds(door);
                // Only unbroken time counts, as one frame outside sets it back to zero. With
                // frames of 0.04 s, the third in a row makes 0.12 s and is a fault.
                inside[i] = inShutDoorway ? inside[i] + HouseDriver.Frame : 0f;
                if (inside[i] > LongestInsideSeconds) faults.Add($"{enemy.Name} inside a shut doorway at {now} at {frame * HouseDriver.Frame:0.0} s");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
        // Without opened doors the checks above would pass with nothing tested.
        Assert.True(opened.Count >= 3, $"only {opened.Count} doors were ever opened");
        Assert.Equal(1f, world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!.DaysCounter);
    }

    [Fact]
    public void Right_behind_his_shut_bedroom_door_she_cannot_seize_him_until_she_has_opened_it()
    {
        using var house = new HouseDriver(seed: 3);
        var world = house.World;
        var door = world.Objects.Find(ObjectNames.FirstBedroomDoor)!.GetComponent<Door>()!;
        Assert.False(door.IsOpen);
        var (her, other) = (house.Enemies[1], house.Enemies[0]);
        // With the other enemy out of play, whatever happens to the player is her doing.
        other.Enabled = false;
        other.GameObject.SetActive(false);
        // He stands against the inside of the leaf; she walks up the corridor to the other side of it,
        // heading into the bedroom, well within her reach of him.
        house.StandAt(new Vector3(7.3f, HousePlan.Upper, 4.6f), new Vector3(4f, HousePlan.Upper, 4.6f));
        EnemyPlacement.MoveTo(her.GameObject, new Vector3(10.5f, HousePlan.Upper, 6.5f));
        her.Forget();
        // Her goal is given last, after the move and the forgetting, so it is what she sets out
        // with.
        her.Pursuit.GoTo(world.Objects.Find(ObjectNames.PatrolPoint(11))!.Transform);

        bool cameClose = false;
        // The 60 seconds are read from the world's clock, not counted from here. The checks also
        // cover the frame in which the door turns open.
        while (!door.IsOpen && world.Time.Time < 60f)
        {
            world.Step(HouseDriver.Frame);
            cameClose |= her.Perception.PlayerDistance < EnemyCapture.FloorAttackDistance;
            Assert.False(her.Capture.UnderWay, $"seized through the shut door from {her.Transform.Position}");
            Assert.False(her.Perception.SeesPlayer, "she sees him through the shut door");
        }
        // The loop can also end by running out of time, so these two checks show that she was near
        // enough to seize him and that the door did open.
        Assert.True(cameClose, "she never came within reach of him");
        Assert.True(door.IsOpen, "she never opened the door");
        Assert.True(world.RunUntil(() => her.Capture.UnderWay, 10f, HouseDriver.Frame), "with the door open she did not seize him");
    }
}
