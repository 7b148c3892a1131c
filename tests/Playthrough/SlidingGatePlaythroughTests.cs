/*
 * Tests the link between the pressure plate and the sliding gate in a running house, checking
 * position, timing and sound. Both tests start from Yard, which clears the enemies away and places
 * the player facing the plate. One walks on and off it with held keys; the other lays an item
 * there, then picks it up by aiming and pressing a key. Waits are bounded by the gate's travel
 * time, so a stuck gate fails the test instead of hanging it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Items;

namespace Olvira.Playthrough;

/// <summary>The backyard gate on its pressure plate, worked by the player's feet and by an item left on the plate.</summary>
public class SlidingGatePlaythroughTests
{
    /// <summary>
    /// Seconds for a full slide, distance over speed: a 3-unit run at 1.5 units a second would take
    /// 2 s. Taken from the gate's own constants, so the limits below follow a change to them.
    /// </summary>
    private const float Travel = (SlidingGate.ShutX - SlidingGate.OpenX) / SlidingGate.Speed;

    [Fact]
    public void The_gate_slides_open_while_the_player_stands_on_the_plate_and_shut_once_she_steps_off()
    {
        using var house = Yard(out var gate, out var plate);
        // Created before the gate moves, so that the log is there when the slide begins.
        var sounds = new SoundLog(house.World);
        Assert.True(gate.IsShut);
        Assert.True(house.HoldUntil(Key.W, () => plate.IsPressed, 3f), "the player never reached the plate");
        // Taken on the frame the plate goes down; the slide must then last Travel, give or take
        // 0.2 s.
        float pressedAt = house.World.Time.TimeF;
        Assert.True(house.World.RunUntil(() => gate.IsOpen, Travel + 1f, HouseDriver.Frame), "the gate never opened");
        Assert.InRange(house.World.Time.TimeF - pressedAt, Travel - 0.2f, Travel + 0.2f);
        Assert.True(sounds.Any("slidingGate", gate.Transform.Position, 5f), "the gate slid without a sound");
        Assert.False(GateSounding(gate), "the open gate still rumbles");

        // Two more seconds on the plate show that the gate holds its end position, not merely
        // reaches it.
        house.World.RunFor(2f, HouseDriver.Frame);
        Assert.True(gate.IsOpen, "the gate did not stay open under the player");
        Assert.True(house.HoldUntil(Key.S, () => !plate.IsPressed, 3f), "the player never stepped off");
        // The sound has to start within 0.2 s of stepping off, and is checked before the wait for
        // the gate to shut.
        Assert.True(house.World.RunUntil(() => GateSounding(gate), 0.2f, HouseDriver.Frame), "the gate left its end without a sound");
        Assert.True(house.World.RunUntil(() => gate.IsShut, Travel + 1f, HouseDriver.Frame), "the gate never shut");
        Assert.False(GateSounding(gate), "the shut gate still rumbles");
    }

    [Fact]
    public void An_item_left_on_the_plate_holds_the_gate_open_until_it_is_taken_up()
    {
        using var house = Yard(out var gate, out var plate);
        var item = house.LayDown("newarmborst", plate.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.True(house.World.RunUntil(() => gate.IsOpen, Travel + 1f, HouseDriver.Frame), "the item on the plate did not open the gate");
        house.World.RunFor(3f, HouseDriver.Frame);
        Assert.True(gate.IsOpen);

        // Taking the item needs a captured mouse and a close aim before E is pressed; the hand is
        // then checked, so a failed pick-up is not mistaken for a gate that will not shut.
        var hand = house.World.Objects.Find("HandHolder")!.GetComponent<InteractionHand>()!;
        house.CaptureMouse();
        Assert.True(house.AimAt(() => item.GetComponent<Olvira.Engine.Physics.Collider>()!.Bounds.Center, toleranceDegrees: 0.5f), "could not look at the item");
        house.Hold(Key.E, 0.1f);
        Assert.True(hand.Holds(ItemCatalogue.Crossbow), "the item was not taken");
        Assert.True(house.World.RunUntil(() => gate.IsShut, Travel + 1f, HouseDriver.Frame), "the gate stayed open once the plate was clear");
    }

    /// <summary>The player in the backyard, a few steps from the plate and facing it and the gate beyond; the
    /// enemies away, so nothing else steps on the plate.</summary>
    private static HouseDriver Yard(out SlidingGate gate, out PressurePlate plate)
    {
        // The caller owns the driver and disposes of it.
        var house = new HouseDriver(seed: 7);
        foreach (var enemy in house.Enemies) enemy.GameObject.SetActive(false);
        gate = house.World.Objects.Find(ObjectNames.SlidingDoor)!.GetComponent<SlidingGate>()!;
        plate = house.World.Objects.Find(ObjectNames.PressurePlateVolume)!.GetComponent<PressurePlate>()!;
        var at = house.World.Objects.Find(ObjectNames.PressurePlate)!.Transform.Position;
        // He stands 2.5 units short of the plate and looks along +Z past it, so W leads onto the
        // plate and S back off.
        house.StandAt(new Vector3(at.X, 0f, at.Z - 2.5f), new Vector3(at.X, 0f, at.Z + 5f));
        return house;
    }

    private static bool GateSounding(SlidingGate gate) => gate.GetComponent<Olvira.Engine.Audio.AudioSource>()!.IsPlaying;
}
