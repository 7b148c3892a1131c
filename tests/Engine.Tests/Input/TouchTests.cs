/*
 * Checks how mouse and keyboard input becomes touches, taps and per-frame key states.
 * ScreenWorld's Down, Up, Click and Key step the world themselves, so assertions straight after
 * them read the frame in which the change arrived. MoveTo and the Sim setters do not step, and
 * need a Frame call before their effect can be read. Cursor positions go in with a top-left
 * origin, while touches come out with a bottom-left one.
 */
using System.Numerics;
using Olvira.Engine.Input;

namespace Olvira.Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void The_left_button_is_finger_zero_from_press_to_release_in_bottom_left_pixels()
    {
        using var s = new ScreenWorld(1280, 720);
        s.Down(100, 200);
        var began = s.SingleTouch();
        Assert.Equal((0, TouchPhase.Began, 1), (began.FingerId, began.Phase, began.TapCount));
        // The height is flipped: 720 - 200 = 520.
        Assert.Equal(new Vector2(100, 520), began.Position);

        s.Frame();
        Assert.Equal(TouchPhase.Stationary, s.SingleTouch().Phase);

        s.MoveTo(110, 180);
        s.Frame();
        var moved = s.SingleTouch();
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // Delta uses the flipped axis too: y goes from 520 to 540, so moving the cursor up from
        // 200 to 180 gives +20.
        Assert.Equal(new Vector2(10, 20), moved.DeltaPosition);

        s.Up(110, 180);
        // A released touch stays listed for one frame with phase Ended, then disappears.
        var ended = s.SingleTouch();
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(110, 540), ended.Position);

        s.Frame();
        Assert.Equal(0, s.Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Input.GetTouch(0));
    }

    [Theory]
    [InlineData(5, 0f, 2)]      // quick second click on the same spot
    [InlineData(5, 20f, 2)]     // a small wobble still counts
    [InlineData(30, 0f, 1)]     // half a second later is a new tap
    [InlineData(5, 200f, 1)]    // elsewhere on the screen is a new tap
    public void A_second_click_soon_and_near_counts_as_a_double_tap(int framesBetween, float distance, int expectedTapCount)
    {
        using var s = new ScreenWorld();
        s.Click(300, 300);
        // Down steps one frame itself, hence the minus one. Five frames from release to press are
        // about 0.08 s, and thirty are 0.5 s.
        s.Frame(framesBetween - 1);
        s.Down(300 + distance, 300);
        Assert.Equal(expectedTapCount, s.SingleTouch().TapCount);
    }

    [Fact]
    public void Losing_focus_while_held_cancels_the_touch_releases_the_cursor_and_reports_it()
    {
        using var s = new ScreenWorld();
        var reported = new List<bool>();
        s.Input.FocusChanged += reported.Add;
        s.Down(50, 50);
        s.Input.CaptureCursor();
        s.Sim.WindowFocused = false;
        s.Frame();
        // The button is still held in the simulation, so Canceled comes from the lost focus and
        // not from a release.
        Assert.Equal(TouchPhase.Canceled, s.SingleTouch().Phase);
        Assert.False(s.Input.CursorCaptured);

        s.Frame();
        Assert.Equal(0, s.Input.TouchCount);
        s.Sim.WindowFocused = true;
        s.Frame();
        // Changes alone are reported; the focus held at the start raises no event.
        Assert.Equal(new[] { false, true }, reported);
    }

    [Fact]
    public void Keys_and_buttons_report_down_and_up_for_one_frame_only()
    {
        using var s = new ScreenWorld();
        s.Key(Key.E, true);
        Assert.True(s.Input.GetKeyDown(Key.E) && s.Input.GetKey(Key.E));
        // A further frame with the key still held clears GetKeyDown but leaves GetKey true.
        s.Frame();
        Assert.False(s.Input.GetKeyDown(Key.E));
        Assert.True(s.Input.GetKey(Key.E));
        s.Key(Key.E, false);
        Assert.True(s.Input.GetKeyUp(Key.E));
        s.Frame();
        Assert.False(s.Input.GetKeyUp(Key.E));

        s.Down(10, 10);
        Assert.True(s.Input.GetMouseButtonDown(MouseButton.Left));
        s.Up(10, 10);
        Assert.True(s.Input.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(Vector3.Zero, s.Input.Acceleration);
    }

    [Fact]
    public void Taps_between_two_frames_are_queued_each_played_as_a_frame_down_then_a_frame_up()
    {
        using var s = new ScreenWorld();
        s.Sim.TapKey(Key.Enter);
        s.Sim.TapKey(Key.Enter);
        var seen = new List<string>();
        // Two taps need four frames, down and up for each; the fifth shows that the queue is then
        // empty.
        for (int i = 0; i < 5; i++)
        {
            s.Frame();
            seen.Add(s.Input.GetKeyDown(Key.Enter) ? "down" : s.Input.GetKeyUp(Key.Enter) ? "up" : "-");
        }
        Assert.Equal(new[] { "down", "up", "down", "up", "-" }, seen);

        // A click on the bare view between two frames still becomes a finger and captures the freed mouse.
        s.Input.MouseLookAllowed = true;
        s.Frame();
        // Freeing the cursor first means that the capture checked below must come from the click.
        s.Input.ReleaseCursor();
        s.MoveTo(600, 300);
        s.Sim.TapButton(MouseButton.Left);
        s.Frame();
        Assert.Equal(TouchPhase.Began, s.SingleTouch().Phase);
        Assert.True(s.Input.CursorCaptured);
        // Even when the cursor is set free between frames, the queued release still plays on the
        // next one.
        s.Sim.CursorCaptured = false;
        s.Frame();
        Assert.True(s.Input.GetMouseButtonUp(MouseButton.Left));
    }
}
