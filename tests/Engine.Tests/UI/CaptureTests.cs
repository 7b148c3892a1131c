/*
 * Checks when the mouse cursor is captured for looking around and when it is set free. Each test
 * builds its own ScreenWorld, sets the conditions (MouseLookAllowed, the time scale, the window
 * focus, Escape or a click), runs frames and reads Input.CursorCaptured. The conditions act
 * together: with the look allowed, time running and the window focused, a frame captures by
 * itself, but after Escape it takes a click on the bare view.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class CaptureTests
{
    [Theory]
    [InlineData(true, 640f, true)]    // bare view
    [InlineData(true, 50f, false)]    // on a control
    [InlineData(false, 640f, false)]  // this screen keeps the cursor free
    public void Once_freed_a_click_captures_the_cursor_again_only_on_the_bare_view_of_a_screen_that_allows_it(bool allowed, float x, bool captured)
    {
        using var s = new ScreenWorld();
        s.Widget<ScreenPicture>("optionButton", ScreenAnchor.TopLeft, Vector2.Zero, new(100, 100));
        s.Input.MouseLookAllowed = allowed;
        // With allowed true this frame captures the cursor, so Escape has something to free; with
        // false it was free all along. The check before the click holds in both cases.
        s.Frame();
        s.Key(Key.Escape, true);
        s.Key(Key.Escape, false);
        Assert.False(s.Input.CursorCaptured);
        // The picture spans 0 to 100 on both axes, so (50, 50) lands on it and (640, 50) on the
        // bare view.
        s.Down(x, 50);
        Assert.Equal(captured, s.Input.CursorCaptured);
    }

    [Fact]
    public void Once_captured_the_clicking_finger_is_canceled_and_the_mouse_makes_no_more_touches()
    {
        using var s = new ScreenWorld();
        s.Down(640, 360);
        Assert.Equal(TouchPhase.Began, s.SingleTouch().Phase);
        // The look is allowed only after the press, because a captured mouse would have made no
        // finger to cancel.
        s.Input.MouseLookAllowed = true;
        s.Frame();
        Assert.True(s.Input.CursorCaptured);
        Assert.Equal(TouchPhase.Canceled, s.SingleTouch().Phase);
        s.Up(640, 360);
        s.Down(640, 360);
        Assert.Equal(0, s.Input.TouchCount);
    }

    /// <summary>Each way control comes back to the player captures the mouse on the next frame, with no click; each
    /// way it is taken away frees it.</summary>
    [Theory]
    [InlineData("look area shown")]
    [InlineData("time runs again")]
    [InlineData("focus back")]
    public void Control_coming_back_captures_the_mouse_at_once_and_going_frees_it(string handBack)
    {
        using var s = new ScreenWorld();
        s.Input.MouseLookAllowed = true;
        s.Frame();
        Assert.True(s.Input.CursorCaptured);
        // Takes one condition away, and the second switch gives the same one back, so both must
        // stay in step with the strings above. An unknown string would run as the focus case.
        switch (handBack)
        {
            case "look area shown": s.Input.MouseLookAllowed = false; break;
            case "time runs again": s.World.Time.TimeScale = 0f; break;
            default: s.Sim.WindowFocused = false; break;
        }
        s.Frame(3);
        Assert.False(s.Input.CursorCaptured);

        switch (handBack)
        {
            case "look area shown": s.Input.MouseLookAllowed = true; break;
            case "time runs again": s.World.Time.TimeScale = 1f; break;
            default: s.Sim.WindowFocused = true; break;
        }
        s.Frame();
        Assert.True(s.Input.CursorCaptured);
    }

    [Fact]
    public void A_hand_back_while_the_window_is_in_the_background_captures_only_once_it_has_the_focus_and_the_look_still_wants_it()
    {
        using var s = new ScreenWorld();
        s.Sim.WindowFocused = false;
        s.Frame();
        // Allowed while the focus is away and not set again later, so the capture below comes from
        // the returning focus alone.
        s.Input.MouseLookAllowed = true;
        s.Frame(3);
        Assert.False(s.Input.CursorCaptured);
        s.Sim.WindowFocused = true;
        s.Frame();
        Assert.True(s.Input.CursorCaptured);

        // Paused before the focus came back: the pause keeps the mouse free.
        s.Sim.WindowFocused = false;
        s.Frame();
        // The pause and the focus reach the next frame together, so the returning focus finds time
        // already stopped.
        s.World.Time.TimeScale = 0f;
        s.Sim.WindowFocused = true;
        s.Frame(3);
        Assert.False(s.Input.CursorCaptured);
    }
}
