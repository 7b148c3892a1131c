/*
 * Sets both enemies where they would threaten a waking player, one in his bedroom and one looking
 * in through the open door, and checks that the hand-over leaves neither in the room nor in sight
 * of him. They must be placed before the wait for Enabled, since the hand-over is what has to move
 * them. Two more seconds then show that no capture starts and that the floor carries him.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

public class WakingPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void When_the_player_wakes_on_his_bedroom_floor_no_enemy_is_in_the_room_or_has_him_in_sight()
    {
        using var world = new World(new WorldOptions { Seed = 4 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        var enemies = EnemyRoster.All(world).ToArray();
        world.RunFor(1f, Frame);
        // While the title shows, one waits by the bed and the other in the corridor, looking in at the open door.
        var bedroom = HousePlan.Room("SR1");
        var reset = world.Objects.Find(ObjectNames.GameController)!.GetComponent<NewDayReset>()!;
        // Doors pairs each door with its closing clip, and swapping the word in the name gives the
        // opening one. Single throws unless exactly one door has this name.
        var (door, clip) = reset.Doors.Single(d => d.Door.Name == "doorSR1");
        door.GetComponent<Animation>()!.Play(clip.Replace("Close", "Open"));
        Place(enemies[0], new Vector3(4.5f, HousePlan.Upper, 2.5f), 0f);
        Place(enemies[1], new Vector3(10f, HousePlan.Upper, 4f), -90f);
        Assert.True(world.RunUntil(() => enemies.All(e => e.Enabled), 60f, Frame), "the day never handed over");

        foreach (var enemy in enemies)
        {
            var at = enemy.Transform.Position;
            // The half unit below floor level is slack for an enemy whose position sits slightly
            // under it.
            bool inBedroom = at.Y > bedroom.Level - 0.5f && at.Y < bedroom.Level + HousePlan.RoomHeight
                && at.X > bedroom.Area.X0 && at.X < bedroom.Area.X1 && at.Z > bedroom.Area.Z0 && at.Z < bedroom.Area.Z1;
            Assert.False(inBedroom, $"{enemy.Name} waits in the bedroom at {at}");
            var eye = enemy.EnemyEye!;
            // He is in sight only if the first thing the line meets is the player himself. A wall
            // in between, or no hit, counts as unseen.
            bool inSight = world.Physics.Linecast(eye.Position, player.Transform.Position, out var hit, eye.GameObject.GetComponent<EnemyEye>()!.LayerMask)
                && hit.GameObject.Name == player.Name;
            Assert.False(inSight, $"{enemy.Name} has the bed in sight from {at}");
        }
        world.RunFor(2f, Frame);
        Assert.All(enemies, e => Assert.False(e.Capture.UnderWay, $"{e.Name} caught the player as he woke"));
        Assert.True(player.Transform.Position.Y > bedroom.Level, $"the player fell through his bedroom floor to {player.Transform.Position}");
    }

    /// <summary>
    /// Yaw is in degrees about the up axis: 0 faces +Z and -90 faces -X.
    /// </summary>
    private static void Place(EnemyBehaviour enemy, Vector3 at, float yaw) =>
        EnemyPlacement.MoveTo(enemy.GameObject, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
}
