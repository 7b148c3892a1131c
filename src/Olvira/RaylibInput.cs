using System.Numerics;
using Olvira.Engine.Input;
using Raylib_cs;
using GamepadAxis = Olvira.Engine.Input.GamepadAxis;
using GamepadButton = Olvira.Engine.Input.GamepadButton;
using MouseButton = Olvira.Engine.Input.MouseButton;

namespace Olvira;

/// <summary>The window's mouse and keyboard as the engine reads them. The library gathers events when a
/// frame is shown; its key queue keeps every press. Mouse presses come from the X server's own queue
/// (<see cref="XRawButtons"/>), so no click is lost; without it the buttons are looked at once more in the
/// middle of each frame (<see cref="PollMidFrame"/>), which narrows the gap but cannot close it.</summary>
internal sealed class RaylibInput : IInputBackend
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Key[] FromLibrary = BuildReverseMap();
    private readonly int[] keyPresses = new int[KeyMap.Length], pendingKeyPresses = new int[KeyMap.Length];
    private readonly int[] buttonPresses = new int[3], pendingButtonPresses = new int[3];
    private readonly bool[] buttonSeenDown = new bool[3];
    private readonly RaylibGamepad pad = new();
    private XRawButtons? rawButtons;
    private Engine.Log? log;
    private Vector2 pendingDelta;
    private float pendingWheel;
    private int pendingTouches;
    /// <summary>Frames of a run on which a key counts as held.</summary>
    private const int PressFrames = 2;
    private readonly List<(Key Key, int Frame)> presses = new();
    private readonly List<int> scriptedTouches = new();
    private bool cursorCaptured;
    private int frame = -1;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float WheelDelta { get; private set; }
    /// <summary>From the X server's queue; none without it (the window library tells a touch from a click nowhere).</summary>
    public int TouchPresses { get; private set; }
    public bool WindowFocused { get; private set; } = true;

    public bool CursorCaptured
    {
        get => cursorCaptured;
        set
        {
            if (cursorCaptured == value) return;
            cursorCaptured = value;
            if (value) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            // A look that goes dead is the first thing a player reports; the log says when the window did what.
            log?.Info(Raylib.IsCursorHidden() ? "The mouse is captured for the look." : "The mouse is free.");
        }
    }

    public bool GamepadConnected => pad.Connected;
    public string GamepadName => pad.Name;
    public float GamepadStick(GamepadAxis axis) => pad.Stick(axis);
    public bool IsGamepadButtonDown(GamepadButton button) => pad.IsDown(button);
    public int GamepadButtonPresses(GamepadButton button) => pad.Presses(button);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button switch
    {
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    });

    public bool IsKeyDown(Key key) =>
        key != Key.None && (int)key < KeyMap.Length && (Raylib.IsKeyDown(KeyMap[(int)key]) || Pressed(key));

    /// <summary>Holds <paramref name="key"/> down for a moment from frame <paramref name="atFrame"/> (0 is the
    /// first), as if the player pressed it: repeatable runs and screenshots of what a key opens.</summary>
    /// <summary>Set for runs with a fixed frame time: they are scripted and photographed, so another window taking
    /// the desktop's focus must not pause them halfway.</summary>
    public bool KeepsFocus { get; set; }

    public void Press(Key key, int atFrame) => presses.Add((key, atFrame));

    /// <summary>Puts a finger on the touch screen on frame <paramref name="atFrame"/>, as a touch screen would.</summary>
    public void Touch(int atFrame) => scriptedTouches.Add(atFrame);

    private bool Pressed(Key key)
    {
        foreach (var (k, at) in presses)
            if (k == key && frame >= at && frame < at + PressFrames) return true;
        return false;
    }

    /// <summary>Takes mouse presses from the X server from now on, or says once why they are polled; the log also
    /// hears of every capture of the mouse.</summary>
    public void ListenForRawButtons(Engine.Log log)
    {
        this.log = log;
        rawButtons = XRawButtons.TryOpen(out string reason);
        if (rawButtons == null) log.Info($"Mouse clicks are polled once a frame ({reason}): a click shorter than a frame may be missed.");
    }

    public int KeyPresses(Key key) => (int)key < keyPresses.Length ? keyPresses[(int)key] : 0;
    public int ButtonPresses(MouseButton button) => buttonPresses[(int)button];

    /// <summary>Takes in the window's events once more during a frame, keeping what the last look gathered.</summary>
    public void PollMidFrame()
    {
        Gather();
        Raylib.PollInputEvents();
    }

    public void Poll()
    {
        Gather();
        pad.Poll();
        frame++;
        MousePosition = Raylib.GetMousePosition();
        (MouseDelta, pendingDelta) = (pendingDelta, Vector2.Zero);
        (WheelDelta, pendingWheel) = (pendingWheel, 0f);
        foreach (int at in scriptedTouches) if (at == frame) pendingTouches++;
        (TouchPresses, pendingTouches) = (pendingTouches, 0);
        Array.Copy(pendingKeyPresses, keyPresses, keyPresses.Length);
        Array.Clear(pendingKeyPresses);
        // A scripted press goes down as a key does, so what reads the key's presses (F11) sees it too.
        foreach (var (key, at) in presses)
            if (at == frame) keyPresses[(int)key]++;
        Array.Copy(pendingButtonPresses, buttonPresses, buttonPresses.Length);
        Array.Clear(pendingButtonPresses);
        WindowFocused = KeepsFocus || Raylib.IsWindowFocused();
        // A window in the background must not keep the player's mouse.
        if (!WindowFocused) CursorCaptured = false;
    }

    /// <summary>What the library gathered since its last poll: queued key presses, buttons gone down, movement.</summary>
    private void Gather()
    {
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (code < FromLibrary.Length && FromLibrary[code] != Key.None) pendingKeyPresses[(int)FromLibrary[code]]++;
        if (rawButtons != null) rawButtons.Drain(pendingButtonPresses, ref pendingTouches, counted: KeepsFocus || Raylib.IsWindowFocused());
        else CountButtonsGoneDown();
        pad.Gather();
        pendingDelta += Raylib.GetMouseDelta();
        pendingWheel += Raylib.GetMouseWheelMove();
    }

    /// <summary>Without the server's queue: a button seen down now and up at the last look went down once.</summary>
    private void CountButtonsGoneDown()
    {
        for (int i = 0; i < buttonSeenDown.Length; i++)
        {
            bool down = IsMouseButtonDown((MouseButton)i);
            if (down && !buttonSeenDown[i]) pendingButtonPresses[i]++;
            buttonSeenDown[i] = down;
        }
    }

    private static Key[] BuildReverseMap()
    {
        var reverse = new Key[(int)KeyMap.Max() + 1];
        for (int i = 1; i < KeyMap.Length; i++)
            if (KeyMap[i] != KeyboardKey.Null) reverse[(int)KeyMap[i]] = (Key)i;
        return reverse;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[Enum.GetValues<Key>().Max(k => (int)k) + 1];
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        return map;
    }
}
