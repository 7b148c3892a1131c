using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Player;

public class JoystickTests
{
    // The ring sits 70 units from the left and 60 from the bottom, 230 across, at 1280x720.
    private static readonly Vector2 StickCentre = new(185f, 545f);

    [Fact]
    public void Dragging_the_stick_with_the_mouse_walks_the_body_and_letting_go_stops_it()
    {
        using var p = new PlayerWorld();
        var stick = PushStick(p, new Vector2(0f, -300f));

        Assert.False(p.World.Input.CursorCaptured);
        Assert.Equal(new Vector2(0f, 1f), stick.Position);
        Assert.Equal(1f, p.World.Input.GetAxis(InputAxis.Vertical));
        float before = p.Rig.Body.Transform.Position.Z;
        p.Seconds(0.5f);
        Assert.Equal(2f, p.Rig.Body.Transform.Position.Z - before, 1);

        p.Input.SetButton(MouseButton.Left, false);
        p.Frames(2);
        Assert.Equal(Vector2.Zero, stick.Position);
        Assert.Equal(0f, p.World.Input.GetAxis(InputAxis.Vertical));
        Assert.Equal(stick.DefaultRect, stick.Gui!.RectTransform.Offset);
    }

    [Fact]
    public void A_pushed_stick_switched_off_leaves_the_player_standing()
    {
        using var p = new PlayerWorld();
        var stick = PushStick(p, new Vector2(100f, 0f));
        Assert.Equal(1f, p.World.Input.GetAxis(InputAxis.Horizontal));

        stick.Disable();
        p.Frames();
        Assert.Equal(0f, p.World.Input.GetAxis(InputAxis.Horizontal));
    }

    // Gravity is added in full every step on top of the jump, so only a jump speed above it lifts the body.
    [Theory]
    [InlineData(15f, true)]
    [InlineData(8f, false)]
    public void A_double_click_on_the_stick_jumps_when_the_jump_outruns_gravity(float jumpSpeed, bool lifts)
    {
        using var p = new PlayerWorld();
        p.Rig.Movement.JumpSpeed = jumpSpeed;
        p.Rig.Controls.Joystick.GameObject.SetActive(true);
        p.Input.Touch();
        p.Frames();
        float resting = p.Rig.Body.Transform.Position.Y;
        p.Input.MousePosition = StickCentre;
        foreach (bool down in new[] { true, false, true })
        {
            p.Input.SetButton(MouseButton.Left, down);
            p.Frames();
        }
        p.Frames(10);
        Assert.Equal(lifts, p.Rig.Body.Transform.Position.Y > resting + 0.5f);
    }

    /// <summary>Shows the stick, then, as a touch screen does, puts a finger down (the mouse goes free for it) and
    /// presses the pointer on the stick's centre and drags it by <paramref name="drag"/> window pixels.</summary>
    private static Joystick PushStick(PlayerWorld p, Vector2 drag)
    {
        var stick = p.Rig.Controls.Joystick;
        stick.GameObject.SetActive(true);
        p.Input.Touch();
        p.Frames();
        p.Input.MousePosition = StickCentre;
        p.Input.SetButton(MouseButton.Left, true);
        p.Frames();
        p.Input.MousePosition = StickCentre + drag;
        p.Frames();
        return stick;
    }
}
