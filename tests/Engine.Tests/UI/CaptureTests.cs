/*
 * Checks when a mouse press captures the cursor for looking around, and what that does to the
 * touch the same press created. MouseLookAllowed must be set before the press, since the press is
 * what triggers the capture.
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
    public void A_click_captures_the_cursor_only_on_the_bare_view_of_a_screen_that_allows_it(bool allowed, float x, bool captured)
    {
        using var s = new ScreenWorld();
        s.Widget<ScreenPicture>("optionButton", ScreenAnchor.TopLeft, Vector2.Zero, new(100, 100));
        s.Input.MouseLookAllowed = allowed;
        // The picture covers x 0 to 100, so 50 lands on it and 640 on the bare view.
        s.Down(x, 50);
        Assert.Equal(captured, s.Input.CursorCaptured);
    }

    [Fact]
    public void Once_captured_the_clicking_finger_is_canceled_and_the_mouse_makes_no_more_touches()
    {
        using var s = new ScreenWorld();
        s.Input.MouseLookAllowed = true;
        s.Down(640, 360);
        Assert.Equal(TouchPhase.Began, s.SingleTouch().Phase);
        s.Frame();
        Assert.Equal(TouchPhase.Canceled, s.SingleTouch().Phase);
        s.Up(640, 360);
        // A second press while captured adds no touch, and the canceled one is gone by now.
        s.Down(640, 360);
        Assert.Equal(0, s.Input.TouchCount);
    }
}
