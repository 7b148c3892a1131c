/*
 * Follows the enemies of a seeded house for 18000 steps and fails if one crosses a shut door.
 * After each step a ray is cast along every enemy's move, and a tagged door it meets that is
 * neither open nor moving is recorded as a pass. The doors seen open are gathered too, so a run in
 * which no door ever opened fails as well.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on their rounds and the player out of their way: every step of
/// both is followed, and none of them crosses a door while it is shut.</summary>
public class DoorPlaythroughTests
{
    private static readonly string[] DoorTags = { Tags.InnerDoorClosed, Tags.InnerDoorLocked, Tags.SmallDoorClosed, Tags.SaunaDoorLocked };

    [Fact]
    public void Over_a_day_neither_enemy_passes_a_shut_door_and_they_open_the_doors_in_their_way()
    {
        using var house = new HouseDriver(seed: 21);
        house.Player.Transform.Position = new Vector3(-20f, 1.5f, -20f);
        var doors = house.World.Objects.All.Select(o => o.GetComponent<Door>()).OfType<Door>()
            .Where(d => DoorTags.Contains(d.Tag)).ToList();
        Assert.NotEmpty(doors);
        var last = house.Enemies.Select(e => e.Transform.Position).ToArray();
        var hits = new RaycastHit[16];
        var opened = new HashSet<Door>();
        var passes = new List<string>();
        for (int frame = 0; frame < 300 * 60; frame++)
        {
            house.World.Step(HouseDriver.Frame);
            foreach (var door in doors)
                if (door.IsOpen) opened.Add(door);
            for (int i = 0; i < house.Enemies.Length; i++)
            {
                var now = house.Enemies[i].Transform.Position;
                var step = now - last[i];
                var lift = new Vector3(0f, 1.2f, 0f);
                // A move below 0.0001 has no usable direction, and one of 2 or more casts no ray,
                // so a relocated enemy is not charged with the doors in between.
                int count = step.Length() > 1e-4f && step.Length() < 2f
                    ? house.World.Physics.RaycastAll(last[i] + lift, step, hits, step.Length()) : 0;
                for (int h = 0; h < count; h++)
                    if (hits[h].GameObject.GetComponent<Door>() is { IsOpen: false, IsMoving: false } shut && DoorTags.Contains(shut.Tag))
                        passes.Add($"{house.Enemies[i].Name} through {shut.Name} at {frame / 60f:0.0} s");
                // Updated even when no ray was cast, so the next step starts from where the enemy
                // is now.
                last[i] = now;
            }
        }
        Assert.True(passes.Count == 0, string.Join("\n", passes));
        Assert.NotEmpty(opened);
        Assert.Equal(1f, house.World.Objects.Find(ObjectNames.GameController)!.GetComponent<Olvira.Game.Days.DayCycle>()!.DaysCounter);
    }
}
