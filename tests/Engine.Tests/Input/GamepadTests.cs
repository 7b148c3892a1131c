/*
 * Checks how gamepad, keyboard and mouse input reach axes, rebindable actions, menus and on-screen
 * prompts. Most tests build an ActionWorld, which registers three actions and a button pressed by
 * one of them, then change the simulated devices and step frames. Simulated input takes effect
 * when the world steps, so a Frame call has to come between a change and the assertion that reads
 * it. Uses counts the button's presses, and so tells whether the action was heard.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.Input;

public class GamepadTests
{
    /// <summary>A picture pressed by an action, as the house's buttons are (so the pad plays rather than works
    /// menus); counts its presses.</summary>
    private sealed class ActionWorld : IDisposable
    {
        public readonly ScreenWorld Screen = new();
        public readonly InputAction Use = new("use", "Use", Binding.Of(Key.E), Binding.Of(GamepadButton.A));
        public readonly InputAction Fire = new("fire", "Fire", Binding.Of(Key.Space), Binding.Of(GamepadButton.RightTrigger));
        /// <summary>
        /// With deskFixed, Assign refuses to change this action's desk binding, and refuses to give
        /// its key to another action.
        /// </summary>
        public readonly InputAction Pause = new("pause", "Pause", Binding.Of(Key.Escape), Binding.Of(GamepadButton.Start), deskFixed: true);
        public readonly Button UseButton;
        public int Uses;

        public ActionWorld()
        {
            foreach (var action in new[] { Use, Fire, Pause }) Screen.Input.Bindings.Add(action);
            var picture = Screen.Widget<Image>("UseButton", ScreenAnchor.Center, Vector2.Zero, new Vector2(100, 100));
            // Linking the picture to the action lets the action's key or pad button click the
            // Button, with no pointer over it.
            picture.Action = Use;
            UseButton = picture.GameObject.AddComponent<Button>();
            UseButton.OnClick.AddListener(() => Uses++);
            Screen.Frame();
        }

        public void Tap(Key key) { Screen.Key(key, true); Screen.Key(key, false); }
        /// <summary>
        /// Press and release each get a frame of their own; set back to back without a step, the
        /// press could go unseen.
        /// </summary>
        public void Tap(GamepadButton button) { Screen.Sim.SetPadButton(button, true); Screen.Frame(); Screen.Sim.SetPadButton(button, false); Screen.Frame(); }

        public void Dispose() => Screen.Dispose();
    }

    [Theory]
    // A stick inside the dead zone is still; past it the value starts from 0 and reaches 1 at the rim.
    [InlineData(0.15f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void The_left_stick_walks_past_its_dead_zone(float stick, float axis)
    {
        using var w = new ActionWorld();
        var s = w.Screen;
        // The rows fit (|stick| - 0.2) / 0.8 with the sign kept: 0.6 gives 0.4 / 0.8 = 0.5, while
        // 0.15 and 0.2 give 0.
        s.Sim.SetStick(GamepadAxis.LeftY, stick);
        s.Frame();
        Assert.Equal(axis, s.Input.GetAxis(InputAxis.Vertical), 4);
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.Horizontal));
        // LeftY must return to rest first, or the vertical axis would not read 0 in the second
        // half.
        s.Sim.SetStick(GamepadAxis.LeftY, 0f);
        s.Sim.SetStick(GamepadAxis.LeftX, stick);
        s.Frame();
        Assert.Equal(axis, s.Input.GetAxis(InputAxis.Horizontal), 4);
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.Vertical));
    }

    [Fact]
    public void The_right_stick_looks_at_its_own_speed_and_invert_and_leaves_the_mouse_look_alone()
    {
        using var w = new ActionWorld();
        var s = w.Screen;
        // Fixing the mouse setting ties the sign change further down to InvertGamepadY alone.
        s.Input.InvertMouseY = false;
        s.Input.GamepadLookScale = 2f;
        s.Sim.SetStick(GamepadAxis.RightX, 1f);
        s.Frame();
        // The expected full push is the base speed times the scale of 2 set above.
        float full = s.Input.GamepadLookSpeed * 2f;
        Assert.Equal((full, 0f), (s.Input.GetAxis(InputAxis.MouseX), s.Input.GetAxis(InputAxis.MouseY)));
        s.Sim.SetStick(GamepadAxis.RightX, 0f);
        s.Sim.SetStick(GamepadAxis.RightY, 1f);
        s.Frame();
        Assert.Equal((0f, full), (s.Input.GetAxis(InputAxis.MouseX), s.Input.GetAxis(InputAxis.MouseY)));
        s.Input.InvertGamepadY = true;
        // The stick is still at 1, so the flag alone turns full into -full.
        s.Frame();
        Assert.Equal(-full, s.Input.GetAxis(InputAxis.MouseY), 3);
        s.Sim.SetStick(GamepadAxis.RightY, 0f);
        s.Frame();
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.MouseY));
    }

    [Fact]
    public void An_action_is_pressed_by_its_key_its_pad_button_and_after_a_rebinding_by_the_new_key_only()
    {
        using var w = new ActionWorld();
        w.Tap(Key.E);
        w.Tap(GamepadButton.A);
        // One use came from the key and one from the pad button.
        Assert.Equal(2, w.Uses);
        Assert.True(w.Screen.Input.Bindings.Assign(w.Use, Binding.Of(Key.G), out _));
        w.Tap(Key.E);
        // E has lost the action, so the count stays at 2 until G is tapped.
        Assert.Equal(2, w.Uses);
        w.Tap(Key.G);
        Assert.Equal(3, w.Uses);
    }

    [Fact]
    public void A_mouse_button_presses_its_action_only_while_the_look_has_the_captured_mouse()
    {
        using var w = new ActionWorld();
        w.Screen.Input.Bindings.Assign(w.Use, Binding.Of(MouseButton.Right), out _);
        w.Screen.MoveTo(10, 10);
        // TapButton queues a press and a release, which the two frames below play one after the
        // other.
        w.Screen.Sim.TapButton(MouseButton.Right);
        w.Screen.Frame(2);
        Assert.Equal(0, w.Uses);
        // The button and binding are the same as before; the captured cursor is what makes the
        // press count.
        w.Screen.Sim.CursorCaptured = true;
        w.Screen.Sim.SetButton(MouseButton.Right, true);
        w.Screen.Frame();
        w.Screen.Sim.SetButton(MouseButton.Right, false);
        w.Screen.Frame();
        Assert.Equal(1, w.Uses);
    }

    [Fact]
    public void Taking_a_bound_key_gives_the_old_holder_the_takers_binding_and_fixed_or_reserved_ones_are_refused()
    {
        using var w = new ActionWorld();
        var bindings = w.Screen.Input.Bindings;
        int version = bindings.Version;
        Assert.True(bindings.Assign(w.Use, Binding.Of(Key.Space), out var displaced));
        Assert.Same(w.Fire, displaced);
        // The two actions swap: Use takes Space from Fire, and Fire gets the E that Use gave up,
        // so neither is left without a key.
        Assert.Equal((Binding.Of(Key.Space), Binding.Of(Key.E)), (w.Use.Desk, w.Fire.Desk));
        Assert.True(bindings.Version > version);
        // The pad slot is a slot of its own.
        Assert.True(bindings.Assign(w.Use, Binding.Of(GamepadButton.RightTrigger), out displaced));
        // The same swap happens among pad bindings, with RightTrigger and A trading places.
        Assert.Equal((Binding.Of(GamepadButton.RightTrigger), Binding.Of(GamepadButton.A)), (w.Use.Pad, w.Fire.Pad));

        // Three refusals follow: Pause has a fixed desk binding, Escape belongs to Pause, and Up
        // is one of the arrows that keep walking whatever is bound.
        Assert.False(bindings.Assign(w.Pause, Binding.Of(Key.P), out _));
        Assert.False(bindings.Assign(w.Use, Binding.Of(Key.Escape), out _));
        Assert.False(bindings.Assign(w.Use, Binding.Of(Key.Up), out _));
        // A refused Assign leaves the earlier binding in place.
        Assert.Equal(Binding.Of(Key.Space), w.Use.Desk);

        bindings.ResetToDefaults();
        // The reset undoes the desk swap and the pad swap together.
        Assert.Equal((Binding.Of(Key.E), Binding.Of(GamepadButton.A), Binding.Of(Key.Space)), (w.Use.Desk, w.Use.Pad, w.Fire.Desk));
        Assert.Equal(Binding.Of(Key.W), bindings.MoveForward.Desk);
    }

    [Fact]
    public void The_walk_follows_its_rebound_keys_and_the_arrows_keep_walking()
    {
        using var s = new ScreenWorld();
        s.Input.Bindings.Assign(s.Input.Bindings.MoveForward, Binding.Of(Key.Z), out var displaced);
        // No other action held Z, so nothing is displaced.
        Assert.Null(displaced);
        s.Key(Key.W, true);
        Assert.Equal(0f, s.Input.GetAxisRaw(InputAxis.Vertical));
        s.Key(Key.W, false);
        s.Key(Key.Z, true);
        Assert.Equal(1f, s.Input.GetAxisRaw(InputAxis.Vertical));
        s.Key(Key.Z, false);
        // Up still walks although MoveForward is now on Z, because the arrows do not depend on
        // that binding.
        s.Key(Key.Up, true);
        Assert.Equal(1f, s.Input.GetAxisRaw(InputAxis.Vertical));
    }

    [Fact]
    public void Where_a_menu_is_in_front_the_pad_works_its_keys_and_a_button_held_over_the_change_waits_to_be_let_go()
    {
        using var w = new ActionWorld();
        var menu = w.Screen.World.CreateObject("Menu");
        menu.AddComponent<ScreenCanvas>().SortOrder = 5;
        // KeyboardNavigation lets the pad work this canvas: D-pad and stick move between its
        // buttons, A clicks and B raises EscapePressed.
        menu.GetComponent<ScreenCanvas>()!.KeyboardNavigation = true;
        var clicks = new List<string>();
        foreach (var (name, y) in new[] { ("Top", 100f), ("Bottom", 300f) })
        {
            var image = w.Screen.Widget<Image>(name, ScreenAnchor.TopLeft, new Vector2(100, y), new Vector2(200, 60), menu.Transform);
            image.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        }
        int escapes = 0;
        w.Screen.Input.EscapePressed += () => escapes++;
        // The menu starts hidden so that the first press of A belongs to play.
        menu.SetActive(false);
        w.Screen.Frame();

        // A held in play, then the menu comes up: A is not heard as Enter until let go.
        w.Screen.Sim.SetPadButton(GamepadButton.A, true);
        w.Screen.Frame();
        menu.SetActive(true);
        w.Screen.Frame(3);
        w.Screen.Sim.SetPadButton(GamepadButton.A, false);
        w.Screen.Frame();
        Assert.Empty(clicks);
        // The press begun in play counts once for Use, and neither holding nor releasing it clicks
        // a menu button.
        Assert.Equal(1, w.Uses);

        w.Tap(GamepadButton.DPadDown);
        w.Tap(GamepadButton.A);
        Assert.Equal(new[] { "Bottom" }, clicks);
        // The stick steps as the D-pad does, once per push.
        w.Screen.Sim.SetStick(GamepadAxis.LeftY, 1f);
        // The push is held for three frames but is meant as one step, from Bottom back to Top.
        w.Screen.Frame(3);
        w.Screen.Sim.SetStick(GamepadAxis.LeftY, 0f);
        w.Screen.Frame();
        w.Tap(GamepadButton.A);
        Assert.Equal(new[] { "Bottom", "Top" }, clicks);
        w.Tap(GamepadButton.B);
        Assert.Equal(1, escapes);
        // Still 1: the A taps that worked the menu did not reach the Use action as well.
        Assert.Equal(1, w.Uses);
    }

    [Fact]
    public void A_binding_capture_takes_the_first_press_and_nothing_else_hears_of_it()
    {
        using var w = new ActionWorld();
        int escapes = 0;
        w.Screen.Input.EscapePressed += () => escapes++;
        // Each press runs its release too before the binding is taken, so the capture has to keep
        // the first press until asked for it.
        foreach (var (press, expected) in new (Action Press, Binding Expected)[]
        {
            (() => w.Tap(Key.E), Binding.Of(Key.E)),
            (() => w.Tap(GamepadButton.A), Binding.Of(GamepadButton.A)),
            (() => w.Tap(Key.Escape), Binding.Of(Key.Escape)),
            (() => { w.Screen.Sim.CursorCaptured = true; w.Screen.Sim.TapButton(MouseButton.Right); w.Screen.Frame(2); w.Screen.Sim.CursorCaptured = false; },
                Binding.Of(MouseButton.Right)),
        })
        {
            // Capturing ends once a binding has been taken, so each round starts it anew.
            w.Screen.Input.StartBindingCapture();
            w.Screen.Frame();
            // A frame without input yields no binding, which shows that what is taken later comes
            // from the press.
            Assert.False(w.Screen.Input.TakeCapturedBinding(out _));
            press();
            Assert.True(w.Screen.Input.TakeCapturedBinding(out var binding));
            Assert.Equal(expected, binding);
            Assert.False(w.Screen.Input.CapturingBinding);
        }
        // E and A are bound to Use, and Escape normally raises EscapePressed, so zero counts mean
        // the capture kept those presses to itself.
        Assert.Equal(0, w.Uses);
        Assert.Equal(0, escapes);
    }

    [Fact]
    public void Prompts_name_the_pad_while_it_is_played_and_the_keys_again_after_a_key()
    {
        using var w = new ActionWorld();
        Assert.Equal("E", KeyNames.Short(w.Screen.Input.Shown(w.Use)));
        // Moving a stick is enough to switch the prompts to the pad; no button is needed.
        w.Screen.Sim.SetStick(GamepadAxis.RightX, 1f);
        w.Screen.Frame();
        w.Screen.Sim.SetStick(GamepadAxis.RightX, 0f);
        Assert.True(w.Screen.Input.PlaysByGamepad);
        Assert.Equal(("A", "RT"), (KeyNames.Short(w.Screen.Input.Shown(w.Use)), KeyNames.Short(w.Screen.Input.Shown(w.Fire))));
        // Q belongs to none of the three actions here, yet pressing it brings the key names back.
        w.Tap(Key.Q);
        Assert.False(w.Screen.Input.PlaysByGamepad);
        Assert.Equal("Space", KeyNames.Short(w.Screen.Input.Shown(w.Fire)));
    }

    [Fact]
    public void Unplugging_the_pad_is_told_once_and_lets_go_of_what_it_held()
    {
        using var s = new ScreenWorld();
        var told = new List<bool>();
        s.Input.GamepadConnectionChanged += told.Add;
        s.Sim.SetStick(GamepadAxis.LeftY, 1f);
        // Running two frames before and after the unplugging would expose a report repeated each
        // frame.
        s.Frame(2);
        Assert.Equal(1f, s.Input.GetAxis(InputAxis.Vertical));
        s.Sim.GamepadConnected = false;
        s.Frame(2);
        Assert.Equal(new[] { true, false }, told);
        // The stick was not set back to 0, so the still axis results from the unplugging.
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.Vertical));
        Assert.False(s.Input.PlaysByGamepad);
    }

    [Fact]
    public void Every_binding_reads_back_from_its_stored_name_and_other_text_is_no_binding()
    {
        var all = Enum.GetValues<Key>().Select(Binding.Of)
            .Concat(Enum.GetValues<MouseButton>().Select(Binding.Of))
            .Concat(Enum.GetValues<GamepadButton>().Select(Binding.Of));
        foreach (var binding in all)
        {
            // The binding's name is passed as the message, so a failure says which one did not
            // read back.
            Assert.True(Binding.TryParse(binding.Name, out var back), binding.Name);
            Assert.Equal(binding, back);
        }
        Assert.Equal("PadRightTrigger", Binding.Of(GamepadButton.RightTrigger).Name);
        // Enum.TryParse accepts numeric text, so a parser relying on it alone would take "5" and
        // "Pad3"; those must be refused along with bare prefixes and unknown names.
        foreach (string junk in new[] { "", "5", "Pad", "PadNone", "Mouse", "MouseFourth", "Shift", "E E", "Pad3", "Key.E" })
            Assert.False(Binding.TryParse(junk, out _), junk);
    }
}
