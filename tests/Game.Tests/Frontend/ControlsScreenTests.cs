/*
 * Works the controls panel from click to stored preference. OpenControls brings up the panel, a
 * click on a cell such as "use key" makes it wait for input, and the next simulated key, mouse
 * button or pad button either binds it or is turned down. Results are read in three places that
 * must agree: the live ControlActions, the captions on screen and the "bind..." preferences. Time
 * has to run after each simulated input, since input is handled as the menu steps.
 */
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Frontend;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Frontend;

/// <summary>The controls panel of the menu's options, worked with the mouse, the keys and the pad.</summary>
public class ControlsScreenTests
{
    private static MenuWorld OpenControls(Action<Olvira.Engine.World>? beforeLoad = null)
    {
        var menu = new MenuWorld(beforeLoad);
        menu.Click("OptionButton");
        menu.Click("ControlsButton");
        menu.Run(0.1f);
        return menu;
    }

    private static string Status(MenuWorld menu) => menu.Get<TextLabel>("Status").Text;

    [Fact]
    public void A_pressed_cell_takes_the_next_key_swaps_a_taken_one_and_stores_both_by_name()
    {
        using var menu = OpenControls();
        var actions = ControlActions.Of(menu.World);
        menu.Click("use key");
        Assert.Equal("Press...", menu.Caption("use key"));
        menu.Press(Key.F);
        // F belonged to Open and E to Use, so giving F to Use hands E over to Open and neither
        // action is left without a key.
        Assert.Equal((Binding.Of(Key.F), Binding.Of(Key.E)), (actions.Use.Desk, actions.Open.Desk));
        Assert.Equal(("F", "E"), (menu.Caption("use key"), menu.Caption("open key")));
        Assert.Contains("Open", Status(menu));
        Assert.Equal(("F", "E"), (menu.World.Preferences.GetString("bindUse"), menu.World.Preferences.GetString("bindOpen")));
        var (left, _) = HelpText.Controls(menu.World);
        Assert.Contains(left, line => line.StartsWith("Pick up or use: F / A "));
        Assert.Contains("Open or close: E / X", left);

        // A mouse button in the keys' column, a pad button in the pad's.
        menu.Click("fire key");
        menu.Backend.SimulatedInput.TapButton(MouseButton.Right);
        menu.Run(0.1f);
        menu.Click("fire pad");
        menu.Backend.SimulatedInput.TapPadButton(GamepadButton.DPadUp);
        menu.Run(0.1f);
        Assert.Equal(("MouseRight", "PadDPadUp"), (menu.World.Preferences.GetString("bindFire"), menu.World.Preferences.GetString("bindFirePad")));
        Assert.Equal(("Right click", "D-pad up"), (menu.Caption("fire key"), menu.Caption("fire pad")));
    }

    [Fact]
    public void Esc_a_wrong_device_a_reserved_key_and_a_fixed_slot_change_nothing_and_reset_brings_back_the_defaults()
    {
        using var menu = OpenControls();
        var actions = ControlActions.Of(menu.World);
        var options = menu.Find(MenuBuilder.OptionMenu);

        menu.Click("drop key");
        // The cell waits for a key, so the pad button is passed over and the waiting goes on.
        // Enter is then refused with a message, and Esc ends the waiting with Q still bound.
        menu.Backend.SimulatedInput.TapPadButton(GamepadButton.A);
        menu.Run(0.1f);
        menu.Press(Key.Enter);
        Assert.Contains("menus", Status(menu));
        menu.Press(Key.Escape);
        Assert.Equal(Binding.Of(Key.Q), actions.Drop.Desk);
        Assert.True(menu.Find(ControlsScreen.PanelName).ActiveSelf, "the Esc that kept the binding also closed the panel");
        Assert.True(options.ActiveSelf);

        // The pause key is fixed: the click only explains why, so the P that follows has no
        // waiting cell to land in.
        menu.Click("pause key");
        Assert.Contains("always pauses", Status(menu));
        menu.Press(Key.P);
        Assert.Equal(Binding.Of(Key.Escape), actions.Pause.Desk);

        // Crouch is moved to G first so the reset has something to undo. The default is then
        // written out as "C" in the preferences rather than the entry being removed.
        menu.Click("crouch key");
        menu.Press(Key.G);
        menu.Click(ControlsScreen.ResetName);
        Assert.Equal(Binding.Of(Key.C), actions.Crouch.Desk);
        Assert.Equal("C", menu.World.Preferences.GetString("bindCrouch"));

        // Esc with nothing awaited goes back to the options.
        menu.Press(Key.Escape);
        Assert.False(menu.World.Objects.FindIncludingInactive(ControlsScreen.PanelName)!.ActiveSelf);
        Assert.True(options.ActiveSelf);
    }

    [Fact]
    public void The_pad_moves_over_the_list_and_binds_a_cell()
    {
        using var menu = OpenControls();
        var pad = menu.Backend.SimulatedInput;
        // The button is held and then released with time running after each, so repeated taps
        // arrive as separate presses and not as one long hold.
        void Tap(GamepadButton button)
        {
            pad.SetPadButton(button, true);
            menu.Run(0.05f);
            pad.SetPadButton(button, false);
            menu.Run(0.05f);
        }
        // The first cell (walk forward) has the focus; four down and one right is the pad slot of the use action.
        for (int i = 0; i < 4; i++) Tap(GamepadButton.DPadDown);
        Tap(GamepadButton.DPadRight);
        // A opens the waiting and must not be taken as the new binding itself; the stick press
        // after it is what gets bound.
        Tap(GamepadButton.A);
        Tap(GamepadButton.LeftStick);
        Assert.Equal(Binding.Of(GamepadButton.LeftStick), ControlActions.Of(menu.World).Use.Pad);
    }

    [Fact]
    public void Stored_bindings_are_taken_at_start_and_a_value_that_names_nothing_is_removed_and_logged()
    {
        using var menu = new MenuWorld(world =>
        {
            world.Preferences.SetString("bindUse", "MouseLeft");
            world.Preferences.SetString("bindUsePad", "PadX");
            world.Preferences.SetString("bindOpenPad", "PadX");
            // Three entries that cannot be used for different reasons: "Banana" names no key,
            // Enter is a real key but reserved, and bindFire holds a number instead of text. Each
            // action falls back to its default: Q, H and Space.
            world.Preferences.SetString("bindDrop", "Banana");
            world.Preferences.SetString("bindHide", "Enter");
            world.Preferences.SetInt("bindFire", 3);
            world.Preferences.SetString("bindMoveForward", "Z");
        });
        var actions = ControlActions.Of(menu.World);
        Assert.Equal((Binding.Of(MouseButton.Left), Binding.Of(GamepadButton.X)), (actions.Use.Desk, actions.Use.Pad));
        Assert.Equal(Binding.Of(Key.Z), menu.World.Input.Bindings.MoveForward.Desk);
        Assert.Equal((Binding.Of(Key.Q), Binding.Of(Key.H), Binding.Of(Key.Space)), (actions.Drop.Desk, actions.Hide.Desk, actions.Fire.Desk));
        foreach (var key in new[] { "bindDrop", "bindHide", "bindFire" })
        {
            // Removing the entry keeps the same bad value from being read again at the next start,
            // and the log line names the key in quotes.
            Assert.False(menu.World.Preferences.HasKey(key));
            Assert.Contains(menu.World.Log.Recent, line => line.Contains($"\"{key}\""));
        }

        // The clash the file brought is shown, not mended behind the player's back.
        menu.Click("OptionButton");
        menu.Click("ControlsButton");
        menu.Run(0.1f);
        // Both pad slots were stored as X. Unlike a binding made in the panel, which swaps, stored
        // values are kept as they are and the clash is marked by colour and in the status line.
        Assert.Equal(BindingsList.ClashInk, menu.Find("use pad").GetComponentInChildren<TextLabel>()!.Color);
        Assert.Contains("X is both", menu.Get<TextLabel>("Status").Text);
    }
}
