using System.Diagnostics.CodeAnalysis;

namespace Olvira.Engine.Input;

/// <summary>One key, mouse button or pad button that an <see cref="InputAction"/> answers to, or none. Its
/// <see cref="Name"/> is how it is stored: the key's own name ("E", "Space"), "Mouse" and the button ("MouseRight"),
/// "Pad" and the button ("PadA", "PadRightTrigger"), or "None".</summary>
public readonly record struct Binding
{
    private const string MousePrefix = "Mouse", PadPrefix = "Pad", NoneName = "None";

    private Binding(BindingDevice device, int code) => (Device, Code) = (device, code);

    public static Binding None => default;
    public static Binding Of(Key key) => key == Input.Key.None ? None : new(BindingDevice.Key, (int)key);
    public static Binding Of(MouseButton button) => new(BindingDevice.Mouse, (int)button);
    public static Binding Of(GamepadButton button) => button == GamepadButton.None ? None : new(BindingDevice.Gamepad, (int)button);

    public BindingDevice Device { get; }
    private int Code { get; }

    public bool IsNone => Device == BindingDevice.None;
    public Key Key => Device == BindingDevice.Key ? (Key)Code : Input.Key.None;
    public MouseButton? Mouse => Device == BindingDevice.Mouse ? (MouseButton)Code : null;
    public GamepadButton Pad => Device == BindingDevice.Gamepad ? (GamepadButton)Code : GamepadButton.None;

    public string Name => Device switch
    {
        BindingDevice.Key => Key.ToString(),
        BindingDevice.Mouse => MousePrefix + Mouse,
        BindingDevice.Gamepad => PadPrefix + Pad,
        _ => NoneName,
    };

    public override string ToString() => Name;

    /// <summary>Reads a stored <see cref="Name"/>; false for anything else (case matters not, numbers never count).</summary>
    public static bool TryParse(string? text, out Binding binding)
    {
        binding = None;
        if (string.IsNullOrEmpty(text) || !char.IsLetter(text[0])) return false;
        if (text.Equals(NoneName, StringComparison.OrdinalIgnoreCase)) return true;
        if (Named<GamepadButton>(text, PadPrefix, out var pad) && pad != GamepadButton.None) { binding = Of(pad); return true; }
        if (Named<MouseButton>(text, MousePrefix, out var mouse)) { binding = Of(mouse); return true; }
        if (Named<Key>(text, "", out var key) && key != Input.Key.None) { binding = Of(key); return true; }
        return false;
    }

    private static bool Named<T>(string text, string prefix, [NotNullWhen(true)] out T value) where T : struct, Enum
    {
        value = default;
        if (!text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = text[prefix.Length..];
        return rest.Length > 0 && char.IsLetter(rest[0]) && Enum.TryParse(rest, ignoreCase: true, out value) && Enum.IsDefined(value);
    }
}
