/*
 * Keeps device state that calling code sets and offers it through IInputBackend. Held keys,
 * buttons, sticks and the mouse position change at once, while presses, touches and mouse movement
 * gather in pending fields. Poll publishes those as the current frame's values and empties them,
 * so they read as zero until the first Poll after the input. A tap between two polls therefore
 * still counts as a press, though the key is already up when it is read.
 */
using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>Devices driven by code: the headless backend's input, and the way tests press keys and click.</summary>
public sealed class SimulatedInput : IInputBackend
{
    /// <summary>
    /// Arrays of this length are indexed by the key's numeric value, so the enum has to run from 0
    /// without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<MouseButton> buttons = new();
    private readonly int[] keyPresses = new int[KeyCount], pendingKeyPresses = new int[KeyCount];
    private readonly int[] buttonPresses = new int[3], pendingButtonPresses = new int[3];
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private readonly HashSet<GamepadButton> padButtons = new();
    private readonly int[] padPresses = new int[PadButtonCount], pendingPadPresses = new int[PadButtonCount];
    private readonly float[] sticks = new float[4];
    private Vector2 pendingDelta;
    private int pendingTouches;

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; private set; }
    /// <summary>
    /// Poll leaves this alone: a value set here stays until it is set again.
    /// </summary>
    public float WheelDelta { get; set; }
    public int TouchPresses { get; private set; }
    public bool WindowFocused { get; set; } = true;
    public bool CursorCaptured { get; set; }

    public bool GamepadConnected { get; set; }
    public string GamepadName { get; set; } = "Simulated pad";

    public bool IsMouseButtonDown(MouseButton button) => buttons.Contains(button);
    public bool IsGamepadButtonDown(GamepadButton button) => GamepadConnected && padButtons.Contains(button);
    /// <summary>
    /// Unplugging only hides the counts; the next Poll still replaces them.
    /// </summary>
    public int GamepadButtonPresses(GamepadButton button) => GamepadConnected ? padPresses[(int)button] : 0;
    public float GamepadStick(GamepadAxis axis) => GamepadConnected ? sticks[(int)axis] : 0f;
    public bool IsKeyDown(Key key) => keys.Contains(key);

    public int KeyPresses(Key key) => keyPresses[(int)key];
    public int ButtonPresses(MouseButton button) => buttonPresses[(int)button];

    public void SetKey(Key key, bool down)
    {
        // Add returns false for a key already held, so down, down, up, down counts two presses,
        // not three.
        if (!down) keys.Remove(key);
        else if (keys.Add(key)) pendingKeyPresses[(int)key]++;
    }

    public void SetButton(MouseButton button, bool down)
    {
        if (!down) buttons.Remove(button);
        else if (buttons.Add(button)) pendingButtonPresses[(int)button]++;
    }

    /// <summary>A pad button; the pad counts as plugged in from then on.</summary>
    public void SetPadButton(GamepadButton button, bool down)
    {
        GamepadConnected = true;
        if (!down) padButtons.Remove(button);
        else if (padButtons.Add(button)) pendingPadPresses[(int)button]++;
    }

    /// <summary>Holds a stick at a position (-1 to 1) until set again; the pad counts as plugged in from then on.</summary>
    public void SetStick(GamepadAxis axis, float value)
    {
        GamepadConnected = true;
        sticks[(int)axis] = Math.Clamp(value, -1f, 1f);
    }

    public void TapPadButton(GamepadButton button) { SetPadButton(button, true); SetPadButton(button, false); }

    /// <summary>Down and up again before the next frame reads the devices.</summary>
    public void TapKey(Key key) { SetKey(key, true); SetKey(key, false); }

    public void TapButton(MouseButton button) { SetButton(button, true); SetButton(button, false); }
    /// <summary>
    /// The position moves now, the delta at the next Poll: moves of (3, 0) and (2, 1) publish (5,
    /// 1). Setting MousePosition directly yields no delta.
    /// </summary>
    public void MoveMouse(Vector2 delta) { pendingDelta += delta; MousePosition += delta; }

    /// <summary>A finger put on the touch screen before the next frame reads the devices.</summary>
    public void Touch() => pendingTouches++;

    public void Poll()
    {
        MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        (TouchPresses, pendingTouches) = (pendingTouches, 0);
        // Copying overwrites the last frame's counts, and clearing afterwards keeps a press from
        // being reported again by the next Poll.
        Array.Copy(pendingKeyPresses, keyPresses, KeyCount);
        Array.Clear(pendingKeyPresses);
        Array.Copy(pendingButtonPresses, buttonPresses, buttonPresses.Length);
        Array.Clear(pendingButtonPresses);
        Array.Copy(pendingPadPresses, padPresses, PadButtonCount);
        Array.Clear(pendingPadPresses);
    }
}
