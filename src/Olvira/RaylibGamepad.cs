using Olvira.Engine.Input;
using Raylib_cs;
using GamepadAxis = Olvira.Engine.Input.GamepadAxis;
using GamepadButton = Olvira.Engine.Input.GamepadButton;
using LibraryAxis = Raylib_cs.GamepadAxis;
using LibraryButton = Raylib_cs.GamepadButton;

namespace Olvira;

/// <summary>The first pad the window library knows, looked for again at every poll so that one plugged in later is
/// taken up and an unplugged one let go. The library reads pads when it gathers events; a button seen down at one
/// look and up at the last counts as a press.</summary>
internal sealed class RaylibGamepad
{
    /// <summary>Extra mappings in the format of the SDL controller database, beside the settings.</summary>
    public const string MappingsFileName = "gamecontrollerdb.txt";
    public const string MappingsVariable = "SDL_GAMECONTROLLERCONFIG";
    private const int MaxPads = 4;
    private const long MaxMappingsBytes = 4 << 20;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] seenDown = new bool[ButtonCount];
    private readonly int[] presses = new int[ButtonCount], pendingPresses = new int[ButtonCount];
    private int index = -1;

    public bool Connected => index >= 0;
    public string Name => index >= 0 ? Raylib.GetGamepadName_(index) ?? "" : "";

    /// <summary>Adds the mappings of <see cref="MappingsVariable"/> and of <see cref="MappingsFileName"/> in the
    /// folder to the library's own; what cannot be read is logged and left out.</summary>
    public static void LoadMappings(string folder, Engine.Log log)
    {
        if (Environment.GetEnvironmentVariable(MappingsVariable) is { Length: > 0 } fromVariable) Apply(fromVariable, MappingsVariable, log);
        string path = Path.Combine(folder, MappingsFileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return;
            if (file.Length > MaxMappingsBytes) { log.Warning($"Pad mappings {path} are over {MaxMappingsBytes >> 20} MB; left out."); return; }
            Apply(File.ReadAllText(path), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Pad mappings {path} could not be read ({e.Message}); left out.");
        }
    }

    private static void Apply(string mappings, string from, Engine.Log log)
    {
        if (Raylib.SetGamepadMappings(mappings) > 0) log.Info($"Pad mappings added from {from}.");
        else log.Warning($"Pad mappings from {from} were not taken (not in the SDL controller format?).");
    }

    public float Stick(GamepadAxis axis) => index < 0 ? 0f : axis switch
    {
        GamepadAxis.LeftX => Raylib.GetGamepadAxisMovement(index, LibraryAxis.LeftX),
        GamepadAxis.LeftY => -Raylib.GetGamepadAxisMovement(index, LibraryAxis.LeftY),
        GamepadAxis.RightX => Raylib.GetGamepadAxisMovement(index, LibraryAxis.RightX),
        _ => -Raylib.GetGamepadAxisMovement(index, LibraryAxis.RightY),
    };

    public bool IsDown(GamepadButton button) => index >= 0 && button switch
    {
        // A trigger rests at -1; pulled half way it is pressed.
        GamepadButton.LeftTrigger => Raylib.GetGamepadAxisMovement(index, LibraryAxis.LeftTrigger) > 0f,
        GamepadButton.RightTrigger => Raylib.GetGamepadAxisMovement(index, LibraryAxis.RightTrigger) > 0f,
        _ => Library(button) is var b && b != LibraryButton.Unknown && Raylib.IsGamepadButtonDown(index, b),
    };

    public int Presses(GamepadButton button) => presses[(int)button];

    /// <summary>Looks at the buttons once more; called whenever the library has gathered events.</summary>
    public void Gather()
    {
        if (index < 0) return;
        for (int i = 1; i < ButtonCount; i++)
        {
            bool down = IsDown((GamepadButton)i);
            if (down && !seenDown[i]) pendingPresses[i]++;
            seenDown[i] = down;
        }
    }

    public void Poll()
    {
        if (index < 0 || !Raylib.IsGamepadAvailable(index)) index = FirstAvailable();
        Gather();
        Array.Copy(pendingPresses, presses, ButtonCount);
        Array.Clear(pendingPresses);
    }

    private static int FirstAvailable()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    private static LibraryButton Library(GamepadButton button) => button switch
    {
        GamepadButton.A => LibraryButton.RightFaceDown,
        GamepadButton.B => LibraryButton.RightFaceRight,
        GamepadButton.X => LibraryButton.RightFaceLeft,
        GamepadButton.Y => LibraryButton.RightFaceUp,
        GamepadButton.LeftBumper => LibraryButton.LeftTrigger1,
        GamepadButton.RightBumper => LibraryButton.RightTrigger1,
        GamepadButton.Back => LibraryButton.MiddleLeft,
        GamepadButton.Start => LibraryButton.MiddleRight,
        GamepadButton.LeftStick => LibraryButton.LeftThumb,
        GamepadButton.RightStick => LibraryButton.RightThumb,
        GamepadButton.DPadUp => LibraryButton.LeftFaceUp,
        GamepadButton.DPadDown => LibraryButton.LeftFaceDown,
        GamepadButton.DPadLeft => LibraryButton.LeftFaceLeft,
        GamepadButton.DPadRight => LibraryButton.LeftFaceRight,
        _ => LibraryButton.Unknown,
    };
}
