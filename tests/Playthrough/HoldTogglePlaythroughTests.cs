using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Playthrough;

/// <summary>The real house played with the other way of pressing: crouching while C (or the pad's B) is held, and the
/// crank on a tap of E for players who cannot hold a key (the trap's tap is with the trap).</summary>
public class HoldTogglePlaythroughTests
{
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    public void Crouch_held_crouches_and_after_its_release_a_toggle_player_stays_down_and_a_hold_player_stands(int crouchHold, bool crouchedAfter, bool byPad)
    {
        using var house = new HouseDriver(seed: 3, settings: p => p.SetInt(PlayerSettings.CrouchHoldKey, crouchHold));
        var crouch = house.World.Objects.Find(ObjectNames.CrouchButton)!.GetComponent<CrouchController>()!;
        var body = house.Player.GetComponent<CharacterController>()!;
        // C on the keyboard, B on the pad.
        void Press(bool down)
        {
            if (byPad) house.Input.SetPadButton(GamepadButton.B, down);
            else house.Input.SetKey(Key.C, down);
        }

        Press(true);
        house.World.RunFor(0.5f, HouseDriver.Frame);
        // A toggle acts on the release, a hold at once.
        Assert.Equal(crouchHold == 1, crouch.PlayerCrouching);
        Press(false);
        house.World.RunFor(0.2f, HouseDriver.Frame);
        Assert.Equal(crouchedAfter, crouch.PlayerCrouching);
        Assert.Equal(crouchedAfter ? CrouchController.CrouchedHeight : CrouchController.StandingHeight, body.Height);

        // A second press and release ends standing either way.
        Press(true);
        house.World.RunFor(0.3f, HouseDriver.Frame);
        Press(false);
        house.World.RunFor(0.2f, HouseDriver.Frame);
        Assert.False(crouch.PlayerCrouching);
    }

    [Fact]
    public void With_toggle_one_tap_of_E_at_the_crank_turns_it_a_second_stops_it_and_a_third_winds_the_rope_up()
    {
        using var house = new HouseDriver(seed: 5, settings: p => p.SetInt(PlayerSettings.HoldToggleKey, 1));
        var winch = house.World.Objects.Find(ObjectNames.Winch)!.GetComponent<Winch>()!;
        var handle = house.World.Objects.FindIncludingInactive(ObjectNames.SeatedWellCrank)!;
        var rope = house.World.Objects.Find(ObjectNames.WinchRope)!.Transform;
        // The handle as the well's use seats it.
        handle.SetActive(true);
        winch.CrankSeated = true;
        var well = house.World.Objects.Find("brunn")!.Transform.Position;
        house.StandAt(new Vector3(well.X + 2.2f, well.Y - 1.05f, well.Z), handle.Transform.Position);
        house.CaptureMouse();
        Assert.True(house.AimAt(() => handle.Transform.Position), "the view never turned to the handle");

        house.Hold(Key.E, HouseDriver.Frame);
        var start = rope.Position;
        house.World.RunFor(1f, HouseDriver.Frame);
        Assert.True(winch.Cranking, "a tap of E did not keep the crank turning");
        Assert.True(rope.Position.Y > start.Y + 0.2f, "the rope did not come up");

        house.Hold(Key.E, HouseDriver.Frame);
        var stopped = rope.Position;
        house.World.RunFor(0.5f, HouseDriver.Frame);
        Assert.False(winch.Cranking);
        Assert.Equal(stopped, rope.Position);

        house.Hold(Key.E, HouseDriver.Frame);
        Assert.True(house.World.RunUntil(() => winch.RopeUp, 20f, HouseDriver.Frame), "the crank stopped before the rope was up");
    }
}
