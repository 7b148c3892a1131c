/*
 * Checks how a widget marked with TouchControl comes and goes as the player changes between touch
 * and keys. Controls builds one such button with the cursor already captured; the tests then send
 * keys, clicks or a finger and look at Input.PlaysByTouch, Input.CursorCaptured and whether the
 * button is drawn. Sim.Touch brings in the finger. A concealed control keeps its key but lets the
 * mouse through.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class TouchControlTests
{
    /// <summary>A look area over the screen and a round button marked as a touch control at the top left, pressed by E.</summary>
    private static (ScreenWorld Screen, ScreenPicture Button, List<string> Clicks) Controls()
    {
        var s = new ScreenWorld();
        var button = s.Widget<ScreenPicture>("pickUp", ScreenAnchor.TopLeft, Vector2.Zero, new(100, 100));
        button.GameObject.AddComponent<TouchControl>();
        button.KeyBinding = Key.E;
        var clicks = new List<string>();
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("pressed"));
        s.Input.MouseLookAllowed = true;
        // This frame captures the cursor, so the tests start with the mouse looking around; one
        // that needs a mouse click has to free it first.
        s.Frame();
        return (s, button, clicks);
    }

    private static bool Drawn(ScreenWorld s, ScreenGraphic graphic)
    {
        var list = new ScreenDrawList();
        s.World.Ui.Draw(list);
        // A widget counts as drawn if a command has exactly its rectangle. That is enough while no
        // other widget shares the rectangle, as here with a single button.
        var rect = graphic.RectTransform.GetWindowRect();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Rect == rect) return true;
        return false;
    }

    [Fact]
    public void Played_with_keys_a_touch_control_is_not_drawn_lets_the_mouse_through_and_still_answers_its_key()
    {
        var (s, button, clicks) = Controls();
        using var _ = s;
        Assert.True(s.World.Ui.TouchControlsConcealed);
        Assert.False(Drawn(s, button));
        // Concealing leaves the widget active and enabled, which fits with E still pressing it
        // below.
        Assert.True(button.IsActiveAndEnabled);

        s.Key(Key.E, true);
        s.Key(Key.E, false);
        Assert.Equal(["pressed"], clicks);

        // Freed by Esc, the mouse clicks through the hidden button onto the view, which takes it back.
        s.Key(Key.Escape, true);
        s.Key(Key.Escape, false);
        s.Click(50, 50);
        Assert.Equal(["pressed"], clicks);
        Assert.True(s.Input.CursorCaptured);
        Assert.False(s.Input.PlaysByTouch);
    }

    [Fact]
    public void A_finger_shows_the_touch_controls_at_once_frees_the_mouse_to_press_them_and_a_key_hides_them_again()
    {
        var (s, button, clicks) = Controls();
        using var _ = s;
        // The one click that follows both shows the control and presses it, with no extra tap to
        // bring it up.
        s.Sim.Touch();
        s.Click(50, 50);
        Assert.True(s.Input.PlaysByTouch);
        Assert.False(s.Input.CursorCaptured);
        Assert.True(Drawn(s, button));
        Assert.Equal(["pressed"], clicks);
        // A tap on the bare view is a finger too: it does not take the mouse for the look.
        s.Click(640, 360);
        Assert.False(s.Input.CursorCaptured);

        // Escape leaves the touch mode alone. W ends it, and the cursor is then captured without a
        // click.
        s.Key(Key.Escape, true);
        Assert.True(s.Input.PlaysByTouch, "Esc only pauses");
        s.Key(Key.Escape, false);
        s.Key(Key.W, true);
        Assert.False(s.Input.PlaysByTouch);
        Assert.True(s.Input.CursorCaptured);
        Assert.False(Drawn(s, button));
    }

    /// <summary>
    /// Always and Never hold however the game is played; Auto starts hidden and shows the button
    /// after a finger.
    /// </summary>
    [Theory]
    [InlineData(TouchControlsVisibility.Always, true, true)]
    [InlineData(TouchControlsVisibility.Never, false, false)]
    [InlineData(TouchControlsVisibility.Auto, false, true)]
    public void The_choice_decides_when_they_are_drawn(TouchControlsVisibility choice, bool drawnWithKeys, bool drawnAfterTouch)
    {
        var (s, button, _) = Controls();
        using var __ = s;
        s.World.Ui.TouchControls = choice;
        Assert.Equal(drawnWithKeys, Drawn(s, button));
        // The finger counts from the next frame, with no click on the control needed.
        s.Sim.Touch();
        s.Frame();
        Assert.Equal(drawnAfterTouch, Drawn(s, button));
    }

    [Fact]
    public void With_the_mouse_free_a_click_on_a_shown_touch_control_plays_by_touch()
    {
        var (s, button, clicks) = Controls();
        using var _ = s;
        // Shown even while keys are in use, the button takes the click that would pass through it
        // when concealed, and this switches to touch without a Sim.Touch call.
        s.World.Ui.TouchControls = TouchControlsVisibility.Always;
        // A captured mouse makes no touches, so it has to be freed before the click can reach a
        // widget.
        s.Key(Key.Escape, true);
        s.Key(Key.Escape, false);
        s.Click(50, 50);
        Assert.Equal(["pressed"], clicks);
        Assert.True(s.Input.PlaysByTouch);
        Assert.False(s.Input.CursorCaptured);
    }
}
