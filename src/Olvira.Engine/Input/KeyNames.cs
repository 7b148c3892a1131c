namespace Olvira.Engine.Input;

/// <summary>The short name a key, mouse button or pad button is shown by on screen: under a button, in a prompt,
/// in the controls list. Every such text comes from here.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Enum.GetValues<Key>().Select(Describe).ToArray();
    private static readonly string[] PadNames = Enum.GetValues<GamepadButton>().Select(Describe).ToArray();

    public static string Short(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : key.ToString();

    public static string Short(GamepadButton button) => (uint)button < (uint)PadNames.Length ? PadNames[(int)button] : button.ToString();

    /// <summary>The name of a binding; "" for none.</summary>
    public static string Short(Binding binding) => binding.Device switch
    {
        BindingDevice.Key => Short(binding.Key),
        BindingDevice.Mouse => binding.Mouse switch { MouseButton.Left => "Left click", MouseButton.Right => "Right click", _ => "Middle click" },
        BindingDevice.Gamepad => Short(binding.Pad),
        _ => "",
    };

    private static string Describe(GamepadButton button) => button switch
    {
        GamepadButton.None => "",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    private static string Describe(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt => "Alt",
        _ => key.ToString(),
    };
}
