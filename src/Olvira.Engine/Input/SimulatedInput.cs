using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>Devices driven by code: the headless backend's input, and the way tests press keys and click.</summary>
public sealed class SimulatedInput : IInputBackend
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<MouseButton> buttons = new();
    private Vector2 pendingDelta;

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; private set; }
    public float WheelDelta { get; set; }
    public bool WindowFocused { get; set; } = true;
    public bool CursorCaptured { get; set; }

    public bool IsMouseButtonDown(MouseButton button) => buttons.Contains(button);
    public bool IsKeyDown(Key key) => keys.Contains(key);

    public void SetKey(Key key, bool down) { if (down) keys.Add(key); else keys.Remove(key); }
    public void SetButton(MouseButton button, bool down) { if (down) buttons.Add(button); else buttons.Remove(button); }
    public void MoveMouse(Vector2 delta) { pendingDelta += delta; MousePosition += delta; }

    public void Poll()
    {
        MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
    }
}
