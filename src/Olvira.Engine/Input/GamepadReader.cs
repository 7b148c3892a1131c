using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>The pad as the input system reads it each frame: buttons with their taps kept, as keys are, and the
/// sticks past a round dead zone, scaled so that the edge of the zone reads as 0.</summary>
internal sealed class GamepadReader
{
    public const float DeadZone = 0.2f;
    /// <summary>A stick pushed this far counts as a press (play style, menu steps).</summary>
    public const float PushThreshold = 0.5f;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] down = new bool[ButtonCount], before = new bool[ButtonCount];
    private readonly int[] queued = new int[ButtonCount];
    // Held across a change of what the pad does (a menu came up, play came back): not heard until let go.
    private readonly bool[] ignored = new bool[ButtonCount];
    private Vector2 left, right;

    public bool Connected { get; private set; }

    public Vector2 Left => left;
    public Vector2 Right => right;

    public bool Get(GamepadButton button) => down[(int)button] && !ignored[(int)button];
    public bool GetDown(GamepadButton button) => Get(button) && !before[(int)button];

    /// <summary>The buttons held now are not heard until they are let go.</summary>
    public void IgnoreHeld() => Array.Copy(down, ignored, ButtonCount);

    /// <summary>A button went down or a stick was pushed well over this frame.</summary>
    public bool Touched { get; private set; }

    /// <summary>Reads the pad; returns true when it was plugged in or out since the last frame.</summary>
    public bool Read(IInputBackend backend, bool focused)
    {
        bool connected = backend.GamepadConnected;
        bool changed = connected != Connected;
        Connected = connected;
        Array.Copy(down, before, ButtonCount);
        if (!connected || !focused)
        {
            Array.Clear(down);
            Array.Clear(queued);
            Array.Clear(ignored);
            left = right = Vector2.Zero;
            Touched = false;
            return changed;
        }
        bool touched = false;
        for (int i = 1; i < ButtonCount; i++)
        {
            var button = (GamepadButton)i;
            down[i] = InputSystem.Queued(backend.IsGamepadButtonDown(button), backend.GamepadButtonPresses(button), before[i], ref queued[i]);
            ignored[i] &= down[i];
            touched |= down[i] && !before[i];
        }
        var lastLeft = left;
        left = Shape(new Vector2(backend.GamepadStick(GamepadAxis.LeftX), backend.GamepadStick(GamepadAxis.LeftY)));
        right = Shape(new Vector2(backend.GamepadStick(GamepadAxis.RightX), backend.GamepadStick(GamepadAxis.RightY)));
        Touched = touched || (left.Length() > PushThreshold && lastLeft.Length() <= PushThreshold) || right.Length() > PushThreshold;
        return changed;
    }

    /// <summary>The first button that went down this frame, or none.</summary>
    public GamepadButton FirstDown()
    {
        for (int i = 1; i < ButtonCount; i++)
            if (down[i] && !before[i]) return (GamepadButton)i;
        return GamepadButton.None;
    }

    private static Vector2 Shape(Vector2 raw)
    {
        float length = raw.Length();
        if (!float.IsFinite(length) || length <= DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return raw / length * scaled;
    }
}
