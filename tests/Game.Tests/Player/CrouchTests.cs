/*
 * Checks crouching from key press to body, using a PlayerWorld and the CrouchController on the
 * crouch button. One test covers the toggle, the other the hold setting. Both show the button's
 * parent before pressing C, since the key does nothing for a hidden button, then compare body
 * height, head position, speeds and picture with the standing values.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Frontend;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Player;

public class CrouchTests
{
    [Fact]
    public void C_toggles_between_standing_and_a_low_slow_crouch_with_the_feet_kept_on_the_floor()
    {
        using var p = new PlayerWorld();
        p.Rig.Controls.CrouchButtonParent.SetActive(true);
        var crouch = p.Rig.Controls.CrouchButton.GameObject.GetComponent<CrouchController>()!;
        var body = p.Rig.Body.GetComponent<CharacterController>()!;
        // The position is the body's centre, so the feet are half the height below it. Shrinking
        // the body without lowering its centre would leave the feet in the air; the later check
        // allows for rounding to one decimal.
        float feet = p.Rig.Body.Transform.Position.Y - body.Height * 0.5f;
        var standingPicture = p.Rig.Controls.CrouchButton.Texture;

        p.Press(Key.C);
        Assert.True(crouch.PlayerCrouching);
        Assert.Equal(CrouchController.CrouchedHeight, body.Height);
        Assert.Equal((1f, 1f, 1f, true), (p.Rig.Movement.ForwardSpeed, p.Rig.Movement.BackwardSpeed, p.Rig.Movement.SidestepSpeed, p.Rig.Movement.PlayerCrouch));
        Assert.Equal(CrouchController.CrouchedHead, p.Rig.Head.Transform.LocalPosition);
        Assert.Equal(feet, p.Rig.Body.Transform.Position.Y - body.Height * 0.5f, 1);
        Assert.NotSame(standingPicture, p.Rig.Controls.CrouchButton.Texture);

        p.Press(Key.C);
        Assert.False(crouch.PlayerCrouching);
        Assert.Equal(CrouchController.StandingHeight, body.Height);
        Assert.Equal((5f, 4f, 5f, false), (p.Rig.Movement.ForwardSpeed, p.Rig.Movement.BackwardSpeed, p.Rig.Movement.SidestepSpeed, p.Rig.Movement.PlayerCrouch));
        Assert.Equal(CrouchController.StandingHead, p.Rig.Head.Transform.LocalPosition);
        Assert.Same(standingPicture, p.Rig.Controls.CrouchButton.Texture);

        // A capture stands a standing player up too, and puts back speeds something else changed.
        p.Rig.Movement.ForwardSpeed = 0f;
        // StandUp must write the speeds even when the player already stands. If it returned early,
        // the 0 set above would stay and he could not walk forward.
        crouch.StandUp();
        Assert.Equal(5f, p.Rig.Movement.ForwardSpeed);
    }

    [Fact]
    public void Held_crouch_stays_down_while_a_crawl_space_hides_the_button_and_stands_once_it_shows_again_released()
    {
        using var p = new PlayerWorld();
        // The setting is stored before the first frame runs, and makes C act while held instead of
        // toggling.
        p.World.Preferences.SetInt(PlayerSettings.CrouchHoldKey, 1);
        var controls = p.Rig.Controls;
        controls.CrouchButtonParent.SetActive(true);
        var crouch = controls.CrouchButton.GameObject.GetComponent<CrouchController>()!;

        p.Input.SetKey(Key.C, true);
        p.Frames(3);
        Assert.True(crouch.PlayerCrouching);
        // In: the crawl space takes the button away, so letting go there cannot stand him up.
        controls.CrouchButtonParent.SetActive(false);
        // The release happens while the button is hidden, so nothing reacts to it. Once the button
        // shows again, the controller must notice that the key is up, not wait for a new release.
        p.Input.SetKey(Key.C, false);
        p.Frames(3);
        Assert.True(crouch.PlayerCrouching);
        // Out: room to stand again, and nothing holds him down.
        controls.CrouchButtonParent.SetActive(true);
        p.Frames(3);
        Assert.False(crouch.PlayerCrouching);
        Assert.Equal(CrouchController.StandingHeight, p.Rig.Body.GetComponent<CharacterController>()!.Height);
    }
}
