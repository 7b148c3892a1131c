/*
 * Walks the player into the cage, waits for the alarm to bring an enemy, then has him knock out
 * the pins and leave. The order carries the test: the camera must catch him before the door locks,
 * and the pins are worked only after an enemy has come near and the cage is shown to be still
 * shut.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on: the player walks into the cellar cage under the camera.</summary>
public class CagePlaythroughTests
{
    [Fact]
    public void The_camera_cages_the_player_the_alarm_calls_an_enemy_and_knocking_out_both_pins_lets_him_out()
    {
        using var house = new HouseDriver(seed: 2, difficulty: (int)Difficulty.Easy);
        var door = house.World.Objects.Find(ObjectNames.CageDoor)!.GetComponent<CageDoor>()!;
        var camera = house.World.Objects.Find(ObjectNames.CageCameraTrigger)!.GetComponent<SecurityCamera>()!;
        var lamp = house.World.Objects.Find(ObjectNames.AlarmLamp)!.GetComponent<AlarmLamp>()!;
        var doorway = door.Transform.Parent!.Position;
        // He starts 1.5 units on the low-X side and faces high X, so walking in raises X and the
        // way out at the end lowers it.
        house.StandAt(doorway + new Vector3(-1.5f, 0f, 0f), doorway + new Vector3(3f, 0f, 0f));

        Assert.True(house.HoldUntil(Key.W, () => camera.Caught, 4f), "the camera never saw the player");
        // Being seen is not yet being inside: he walks on for 0.8 seconds to clear the doorway,
        // and the door then gets time to shut.
        house.Hold(Key.W, 0.8f);
        house.World.RunFor(1.5f, HouseDriver.Frame);
        Assert.False(door.Open);
        Assert.Equal(Tags.CageDoorLocked, door.Tag);
        Assert.All(house.Enemies, e => Assert.True(e.Perception.PlayerInCage));
        Assert.True(house.World.RunUntil(() => house.Enemies.Any(e => e.Perception.HeardNoise), 2f, HouseDriver.Frame), "no enemy heard the alarm");
        Assert.True(house.World.RunUntil(() => house.Enemies.Any(e => Vector3.Distance(e.Transform.Position, doorway) < 6f), 60f, HouseDriver.Frame),
            "the alarm brought no enemy to the cage");
        // Both pins still carry their tags, so the release checked below is the player's own work.
        Assert.True(door.Pins.All(p => p.CompareTag(Tags.CagePin1) || p.CompareTag(Tags.CagePin2)), "the cage was opened");

        house.CaptureMouse();
        foreach (var pin in door.Pins)
        {
            // The position is copied first, so the aim stays on the pin's place even if the pin
            // moves.
            var at = pin.Transform.Position;
            Assert.True(house.AimAt(() => at, 0.5f), "could not look at " + pin.Name);
            house.Hold(Key.E, 0.1f);
        }
        Assert.True(house.World.RunUntil(() => door.Free, 1f, HouseDriver.Frame), "the pins did not come out");
        house.World.RunFor(CageDoor.FallSeconds + 0.5f, HouseDriver.Frame);
        Assert.All(house.Enemies, e => Assert.False(e.Perception.PlayerInCage));
        Assert.True(lamp.SoundOff);

        // W follows the view, so he must be turned towards low X before walking out.
        Assert.True(house.AimAt(() => doorway + new Vector3(-3f, 2.2f, 0f)), "could not turn to the doorway");
        Assert.True(house.HoldUntil(Key.W, () => house.Player.Transform.Position.X < doorway.X - 0.5f, 4f), "the player could not walk out");
    }
}
