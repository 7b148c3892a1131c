/*
 * Checks how a Button turns pointer and key input into clicks and tints. Setup places one 200 by
 * 100 button in the top-left corner with two listeners, and the tests drive it through ScreenWorld
 * and read the click list or the draw list. The caller of Setup owns the returned world and must
 * dispose it.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class ButtonTests
{
    private static (ScreenWorld Screen, Button Button, List<string> Clicks) Setup()
    {
        var s = new ScreenWorld();
        var image = s.Widget<Image>("play", ScreenAnchor.TopLeft, Vector2.Zero, new(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("first"));
        button.OnClick.AddListener(() => clicks.Add("second"));
        return (s, button, clicks);
    }

    [Theory]
    [InlineData(50f, 50f, true, 1)]    // down and up on it
    [InlineData(50f, 500f, true, 0)]   // dragged off before release
    [InlineData(500f, 50f, true, 0)]   // began elsewhere
    [InlineData(50f, 50f, false, 0)]   // not interactable
    public void A_click_needs_the_press_to_begin_and_end_on_an_interactable_button(float downX, float upX, bool interactable, int expectedClicks)
    {
        var (s, button, clicks) = Setup();
        using var _ = s;
        button.Interactable = interactable;
        s.Down(downX, 50);
        s.Up(upX, 50);
        // One click runs both listeners, so the list grows by two per click; the next line checks
        // that they ran in the order they were added.
        Assert.Equal(expectedClicks * 2, clicks.Count);
        if (expectedClicks > 0) Assert.Equal(new[] { "first", "second" }, clicks);
    }

    [Fact]
    public void A_hidden_button_is_not_clicked_and_its_key_clicks_it_when_shown()
    {
        var (s, button, clicks) = Setup();
        using var _ = s;
        // The key is bound on the Image, yet pressing it must click the Button on the same object.
        button.GetComponent<Image>()!.KeyBinding = Key.Space;
        button.GameObject.SetActive(false);
        s.Click(50, 50);
        s.Key(Key.Space, true);
        s.Key(Key.Space, false);
        Assert.Empty(clicks);

        button.GameObject.SetActive(true);
        s.Key(Key.Space, true);
        s.Key(Key.Space, false);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void The_button_tints_its_picture_while_pressed_and_when_not_interactable()
    {
        var (s, button, _) = Setup();
        using var __ = s;
        var list = new ScreenDrawList();
        // The button's image is the sole widget, so entry 0 of a freshly cleared list is its
        // tinted picture.
        Color Drawn() { list.Clear(); s.World.Ui.Draw(list); return list[0].Color; }

        // The pointer starts well outside the 200 by 100 button, so hovering cannot affect the
        // normal tint.
        s.MoveTo(600, 600);
        s.Frame();
        Assert.Equal(button.NormalTint, Drawn());
        s.Down(50, 50);
        Assert.Equal(button.PressedTint, Drawn());
        s.Up(50, 50);
        // The pointer still rests on the button after the release, hence the hover tint and not
        // the normal one.
        Assert.Equal(button.HoverTint, Drawn());
        button.Interactable = false;
        s.Frame();
        Assert.Equal(button.DisabledTint, Drawn());
    }
}
