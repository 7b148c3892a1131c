using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>Raw devices as the window reports them: mouse in window pixels (top-left origin), keys, focus.</summary>
public interface IInputBackend
{
    Vector2 MousePosition { get; }
    /// <summary>Movement since the last frame, in pixels; meaningful while the cursor is captured.</summary>
    Vector2 MouseDelta { get; }
    float WheelDelta { get; }
    bool IsMouseButtonDown(MouseButton button);
    bool IsKeyDown(Key key);
    /// <summary>Times the key went down since the last poll, counting presses already let go again, so a tap
    /// shorter than a frame is not lost.</summary>
    int KeyPresses(Key key);
    /// <summary>Times the button went down since the last poll, as <see cref="KeyPresses"/>.</summary>
    int ButtonPresses(MouseButton button);
    /// <summary>Fingers put on a touch screen since the last poll; 0 where the window system tells of none.</summary>
    int TouchPresses { get; }
    bool WindowFocused { get; }
    /// <summary>Hides and locks the cursor for mouse look.</summary>
    bool CursorCaptured { get; set; }
    /// <summary>Called once at the start of every frame, before anything reads the devices.</summary>
    void Poll();

    /// <summary>A pad is plugged in; the first the window system knows is the one read. Plugging and unplugging
    /// are seen at the next poll.</summary>
    bool GamepadConnected => false;
    /// <summary>The pad's name as its mapping gives it, for the log.</summary>
    string GamepadName => "";
    /// <summary>A stick's position, -1 to 1, right and up positive, before any dead zone.</summary>
    float GamepadStick(GamepadAxis axis) => 0f;
    bool IsGamepadButtonDown(GamepadButton button) => false;
    /// <summary>Times the button went down since the last poll, as <see cref="KeyPresses"/>.</summary>
    int GamepadButtonPresses(GamepadButton button) => 0;
}

public enum MouseButton { Left, Right, Middle }

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Escape, Enter, Tab, Backspace, Delete,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
