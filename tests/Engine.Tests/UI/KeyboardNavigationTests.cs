/*
 * Tests moving the focus and pressing widgets from the keyboard on a ScreenCanvas with
 * KeyboardNavigation on. The nested Menu builds a small canvas and logs its button clicks by name;
 * a test sends keys through Press, then compares Navigation.Focused and the log. Focus and key
 * bindings are separate routes to a click, and the tests check how they meet: one key press gives
 * one click, and a canvas in front keeps its keys from the one behind. A canvas without the
 * setting gets no focus.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class KeyboardNavigationTests
{
    /// <summary>A menu canvas with a column of three buttons and a slider right of the middle one.</summary>
    private sealed class Menu : IDisposable
    {
        public readonly ScreenWorld Screen = new();
        public readonly List<string> Clicks = new();
        public readonly Button Top, Middle, Bottom;
        public readonly Slider Volume;
        public readonly GameObject Root;

        /// <summary>
        /// Root comes first because the buttons and the slider are hung under it. The closing Frame
        /// lets navigation pick its first focus before a test looks.
        /// </summary>
        public Menu()
        {
            Root = Screen.World.CreateObject("Menu");
            var canvas = Root.AddComponent<ScreenCanvas>();
            canvas.KeyboardNavigation = true;
            Top = Add("Top", 100);
            Middle = Add("Middle", 200);
            Bottom = Add("Bottom", 300);
            Volume = Screen.Widget<Slider>("Volume", ScreenAnchor.TopLeft, new Vector2(400, 200), new Vector2(200, 40), Root.Transform);
            (Volume.Min, Volume.Max, Volume.KeyStep) = (0, 100, 10);
            Screen.Frame();
        }

        private Button Add(string name, float y)
        {
            var image = Screen.Widget<Image>(name, ScreenAnchor.TopLeft, new Vector2(100, y), new Vector2(200, 60), Root.Transform);
            var button = image.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => Clicks.Add(name));
            return button;
        }

        /// <summary>
        /// The focus is held as a graphic. For a button that is the Image beside it, so the tests
        /// compare GameObjects, while the Slider is itself the graphic.
        /// </summary>
        public ScreenGraphic? Focused => Screen.World.Ui.Navigation.Focused;

        /// <summary>
        /// Presses and releases, so no key is left held for the next step.
        /// </summary>
        public void Press(Key key)
        {
            Screen.Key(key, true);
            Screen.Key(key, false);
        }

        public void Dispose() => Screen.Dispose();
    }

    [Fact]
    public void The_first_widget_has_the_focus_at_once_arrows_move_to_the_nearest_that_way_tab_cycles_and_enter_presses()
    {
        using var m = new Menu();
        Assert.Equal(m.Top.GameObject, m.Focused?.GameObject);
        m.Press(Key.Enter);
        Assert.Equal(new[] { "Top" }, m.Clicks);
        m.Press(Key.Down);
        m.Press(Key.Down);
        Assert.Equal(m.Bottom.GameObject, m.Focused?.GameObject);
        // Nothing lies below Bottom, so the focus stays there instead of wrapping round.
        m.Press(Key.Down);
        Assert.Equal(m.Bottom.GameObject, m.Focused?.GameObject);
        // Up leads to Middle, which starts at y 200 like the slider, so Right finds the slider
        // beside it.
        m.Press(Key.Up);
        m.Press(Key.Right);
        Assert.Equal(m.Volume, m.Focused);

        // Unlike the arrows, Tab wraps: from the slider, the last widget made, it goes round to
        // Top.
        m.Press(Key.Tab);
        Assert.Equal(m.Top.GameObject, m.Focused?.GameObject);
        m.Press(Key.Enter);
        Assert.Equal(new[] { "Top", "Top" }, m.Clicks);
    }

    [Fact]
    public void Enter_presses_a_focused_widget_bound_to_enter_once()
    {
        using var m = new Menu();
        // Enter now reaches Top in two ways, as the focused widget and as its own key, and must
        // still count once.
        m.Top.GetComponent<Image>()!.KeyBinding = Key.Enter;
        m.Press(Key.Enter);
        Assert.Equal(m.Top.GameObject, m.Focused?.GameObject);
        Assert.Equal(new[] { "Top" }, m.Clicks);
    }

    [Fact]
    public void Left_and_right_adjust_a_focused_slider_and_a_mouse_drag_moves_it_under_the_pointer()
    {
        using var m = new Menu();
        // The value starts at 0 and KeyStep is 10, so two steps right give 20 and one step left
        // gives 10.
        m.Screen.World.Ui.Navigation.Focus(m.Volume);
        m.Press(Key.Right);
        m.Press(Key.Right);
        Assert.Equal(20f, m.Volume.Value);
        m.Press(Key.Left);
        Assert.Equal(10f, m.Volume.Value);

        // The bar runs from x 400 to 600 with an 18-unit thumb: its middle is halfway.
        m.Screen.Down(409, 220);
        Assert.Equal(0f, m.Volume.Value);
        // The thumb's middle travels from 409 to 591, which is 182 units, so x 500 gives (500 -
        // 409) / 182 = 0.5, a value of 50.
        m.Screen.MoveTo(500, 220);
        m.Screen.Frame();
        Assert.Equal(50f, m.Volume.Value, 1);
        // The drag goes on beyond the bar's end at 600, and the value stops at Max.
        m.Screen.MoveTo(900, 220);
        m.Screen.Frame();
        Assert.Equal(100f, m.Volume.Value);
        m.Screen.Up(900, 220);
    }

    [Fact]
    public void A_panel_in_front_takes_the_focus_and_its_keys_while_the_menu_behind_ignores_both()
    {
        using var m = new Menu();
        var behindEsc = new List<string>();
        m.Bottom.GetComponent<Image>()!.KeyBinding = Key.Escape;
        m.Bottom.OnClick.AddListener(() => behindEsc.Add("quit"));
        var panel = m.Screen.World.CreateObject("Panel");
        var canvas = panel.AddComponent<ScreenCanvas>();
        (canvas.KeyboardNavigation, canvas.SortOrder) = (true, 10);
        var close = m.Screen.Widget<Image>("Close", ScreenAnchor.TopLeft, new Vector2(700, 500), new Vector2(100, 50), panel.Transform).GameObject.AddComponent<Button>();
        // Escape is now bound on both canvases, so the key has two candidates and the one in front
        // must win.
        close.GetComponent<Image>()!.KeyBinding = Key.Escape;
        close.OnClick.AddListener(() => panel.SetActive(false));
        m.Screen.Frame();

        // Close is the panel's one widget, so Tab has nowhere else to go; a focused menu button
        // here would mean that the cycle spans both canvases.
        m.Press(Key.Tab);
        Assert.Equal(close.GameObject, m.Focused?.GameObject);
        m.Press(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.Empty(behindEsc);
        // Closing the panel has not put the focus back into the menu. The next Escape still
        // presses Bottom, because a key binding needs no focus.
        Assert.Null(m.Focused);

        m.Press(Key.Escape);
        Assert.Equal(new[] { "quit" }, behindEsc);
    }

    [Fact]
    public void Canvases_without_keyboard_navigation_keep_their_arrow_keys_for_walking()
    {
        using var s = new ScreenWorld();
        var controls = s.World.CreateObject("Controls");
        controls.AddComponent<ScreenCanvas>();
        // A button is there to take the focus, so the null below comes from the canvas setting and
        // not from an empty canvas.
        s.Widget<Image>("Pick up", ScreenAnchor.Center, Vector2.Zero, new Vector2(100, 100), controls.Transform).GameObject.AddComponent<Button>();
        s.Key(Key.Down, true);
        s.Key(Key.Down, false);
        Assert.Null(s.World.Ui.Navigation.Focused);
    }
}
