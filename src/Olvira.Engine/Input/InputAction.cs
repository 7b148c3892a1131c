namespace Olvira.Engine.Input;

/// <summary>
/// Something the player does, pressed by one key or mouse button (<see cref="Desk"/>) and one pad button
/// (<see cref="Pad"/>). A slot may be fixed (<see cref="DeskFixed"/>, <see cref="PadFixed"/>): the pause stays on
/// Esc, the walk on the left stick. The bindings change only through <see cref="InputBindings"/>, which keeps one
/// binding to one action.
/// </summary>
public sealed class InputAction
{
    public InputAction(string id, string title, Binding desk, Binding pad, bool deskFixed = false, bool padFixed = false)
    {
        if (desk.Device == BindingDevice.Gamepad || (!pad.IsNone && pad.Device != BindingDevice.Gamepad))
            throw new ArgumentException($"Action '{id}': the desk slot takes a key or a mouse button, the pad slot a pad button.");
        (Id, Title, DefaultDesk, DefaultPad, Desk, Pad, DeskFixed, PadFixed) = (id, title, desk, pad, desk, pad, deskFixed, padFixed);
    }

    /// <summary>The stored name, part of the settings' keys.</summary>
    public string Id { get; }
    /// <summary>What the player reads in the controls list.</summary>
    public string Title { get; }
    public Binding DefaultDesk { get; }
    public Binding DefaultPad { get; }
    public Binding Desk { get; internal set; }
    public Binding Pad { get; internal set; }
    public bool DeskFixed { get; }
    public bool PadFixed { get; }

    /// <summary>The slot a binding of this device goes in.</summary>
    public static bool IsPadSlot(Binding binding) => binding.Device == BindingDevice.Gamepad;

    public Binding In(bool padSlot) => padSlot ? Pad : Desk;
    public bool IsFixed(bool padSlot) => padSlot ? PadFixed : DeskFixed;

    public override string ToString() => Id;
}
