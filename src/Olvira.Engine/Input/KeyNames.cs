namespace Olvira.Engine.Input;

/// <summary>The short name a key is shown by on screen: under a button, in a prompt. Every such text comes from
/// here, so a later binding or another device changes them all in one place.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Enum.GetValues<Key>().Select(Describe).ToArray();

    public static string Short(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : key.ToString();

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
