using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>
/// Keys, mouse buttons, touches made from the mouse (finger 0) and from key-bound screen pictures, and the
/// named axes. Touch and mouse positions are window pixels from the bottom-left corner (+Y up); use
/// <see cref="TouchToWindow"/> for the top-left pixels that drawing uses.
/// <para>Desktop habits: the look has the mouse (<see cref="LookHasMouse"/>) while <see cref="MouseLookAllowed"/> is
/// set, game time runs and the player is not playing by touch. Each time that starts again (the look area is shown
/// anew, time runs again after a pause or an advert, a key after touch play) the cursor is captured as soon as the
/// window has the focus, without a click; when it ends the cursor is freed for the screen on top or the finger.
/// Esc and focus loss release it too, and then a click on the bare view captures it again. The first delta after
/// a capture is dropped.</para>
/// </summary>
public sealed class InputSystem
{
    private const int MaxTouches = 16;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly World world;
    private readonly Touch[] touches = new Touch[MaxTouches];
    private readonly bool[] keys = new bool[AllKeys.Length];
    private readonly bool[] keysBefore = new bool[AllKeys.Length];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsBefore = new bool[3];
    // Taps the devices saw between two frames, each played back as one frame down and one frame up.
    private readonly int[] queuedKeys = new int[AllKeys.Length];
    private readonly int[] queuedButtons = new int[3];
    private readonly MouseFinger mouse = new();
    private readonly AxisSet axes = new();
    private int touchCount;
    private bool focused = true;
    private bool dropNextDelta;
    private bool lookHadMouse;
    private bool captureOnFocus;

    internal InputSystem(World world, IInputBackend backend)
    {
        this.world = world;
        Backend = backend;
    }

    public IInputBackend Backend { get; }

    /// <summary>Raised when Esc goes down (after the cursor is released); the game opens its options.</summary>
    public event Action? EscapePressed;

    /// <summary>Raised with the new state when the window gains or loses focus; the game pauses on false.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Set by the game while its look area is up: the mouse then turns the view whenever game time runs.</summary>
    public bool MouseLookAllowed { get; set; }

    /// <summary>The player last played by touch (a finger on a touch screen, or the mouse pressing a shown touch
    /// control as a finger would) rather than with the keys or the captured mouse; any key but Esc, or a move of
    /// the captured mouse, ends it.</summary>
    public bool PlaysByTouch { get; private set; }

    /// <summary>The look wants the mouse now: its area is up, game time is not stopped, and the mouse is not
    /// serving as a finger on the on-screen controls.</summary>
    public bool LookHasMouse => MouseLookAllowed && !PlaysByTouch && world.Time.TimeScale > 0f;
    public bool CursorCaptured => Backend.CursorCaptured;
    public bool HasFocus => focused;

    /// <summary>"Mouse X" and "Mouse Y" are look rates: pixels of movement per second times this. A look that
    /// multiplies the axis by the frame time so turns as far for the same hand movement at any frame rate.</summary>
    public float MouseSensitivity { get; set; } = 0.001f;

    /// <summary>The player's mouse-look factor, over <see cref="MouseSensitivity"/> for the captured mouse only
    /// (a swipe keeps its own sensitivity).</summary>
    public float MouseLookScale { get; set; } = 1f;

    /// <summary>Moving the captured mouse forward looks down.</summary>
    public bool InvertMouseY { get; set; }

    /// <summary>The look-axis value of a movement of <paramref name="pixels"/> during this frame (mouse or swipe).</summary>
    public float LookRate(float pixels) => pixels * MouseSensitivity / MathF.Max(world.Time.UnscaledDeltaTime, MinLookFrameTime);

    private const float MinLookFrameTime = 0.001f;

    /// <summary>How fast (units per second) the key-driven axes reach their target.</summary>
    public float KeyAxisRamp { get => axes.RampPerSecond; set => axes.RampPerSecond = value; }

    /// <summary>A desktop has no accelerometer.</summary>
    public Vector3 Acceleration => Vector3.Zero;

    public Vector2 MousePosition => WindowToTouch(Backend.MousePosition);
    public int TouchCount => touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];
    public bool GetMouseButton(MouseButton button) => buttons[(int)button];
    public bool GetMouseButtonDown(MouseButton button) => buttons[(int)button] && !buttonsBefore[(int)button];
    public bool GetMouseButtonUp(MouseButton button) => !buttons[(int)button] && buttonsBefore[(int)button];

    /// <summary>Smoothed value of a named axis (see <see cref="InputAxis"/>); unknown names throw.</summary>
    public float GetAxis(string name) => axes.Get(name);
    public float GetAxisRaw(string name) => axes.GetRaw(name);

    /// <summary>Called by an on-screen stick or swipe area; the value is added to the axis until set again.</summary>
    public void SetVirtualAxis(string name, float value) => axes.SetVirtual(name, value);

    public void CaptureCursor()
    {
        if (Backend.CursorCaptured || !focused) return;
        Backend.CursorCaptured = true;
        dropNextDelta = true;
    }

    public void ReleaseCursor() => Backend.CursorCaptured = false;

    /// <summary>Window pixels from the top-left to touch space (bottom-left); the flip is its own inverse.</summary>
    public Vector2 WindowToTouch(Vector2 window) => new(window.X, world.Backend.Height - window.Y);
    public Vector2 TouchToWindow(Vector2 touch) => new(touch.X, world.Backend.Height - touch.Y);

    /// <summary>Called by the screen UI while it handles input, for pictures pressed by their key.</summary>
    internal void AddTouch(in Touch touch)
    {
        if (touchCount < MaxTouches) touches[touchCount++] = touch;
    }

    internal void BeginFrame()
    {
        Backend.Poll();
        touchCount = 0;
        UpdateFocus();
        ReadKeys();
        if (GetKeyDown(Key.Escape))
        {
            ReleaseCursor();
            EscapePressed?.Invoke();
        }
        NotePlayStyle();
        HandControlBack();
        ReadMouseFinger();
        axes.Update(KeyPair(Key.A, Key.D, Key.Left, Key.Right), KeyPair(Key.S, Key.W, Key.Down, Key.Up),
            LookDelta(out float lookY), lookY, world.Time.UnscaledDeltaTime);
    }

    private void UpdateFocus()
    {
        bool now = Backend.WindowFocused;
        if (now == focused) return;
        focused = now;
        // Back in the window while the look still runs: the mouse goes back to it.
        if (now) captureOnFocus |= LookHasMouse;
        else
        {
            ReleaseCursor();
            if (mouse.Cancel(out var canceled)) AddTouch(canceled);
            axes.ResetKeys();
            Array.Clear(queuedKeys);
            Array.Clear(queuedButtons);
        }
        FocusChanged?.Invoke(now);
    }

    /// <summary>Called by the screen UI when the mouse presses a touch control.</summary>
    internal void NoteTouchPlay() => PlaysByTouch = true;

    // Esc only pauses; it says nothing about how the player plays.
    private void NotePlayStyle()
    {
        if (Backend.TouchPresses > 0) { PlaysByTouch = true; return; }
        if (!PlaysByTouch) return;
        if (Backend.CursorCaptured && Backend.MouseDelta != Vector2.Zero) { PlaysByTouch = false; return; }
        for (int i = 1; i < keys.Length; i++)
            if (keys[i] && !keysBefore[i] && AllKeys[i] != Key.Escape) { PlaysByTouch = false; return; }
    }

    /// <summary>The one place the cursor follows the look: captured again whenever control comes back to the
    /// player (once the window has the focus), freed whenever it is taken away.</summary>
    private void HandControlBack()
    {
        bool wanted = LookHasMouse;
        if (wanted != lookHadMouse)
        {
            lookHadMouse = wanted;
            captureOnFocus = wanted;
            if (!wanted) ReleaseCursor();
        }
        if (!captureOnFocus || !focused) return;
        captureOnFocus = false;
        CaptureCursor();
    }

    private void ReadKeys()
    {
        Array.Copy(keys, keysBefore, keys.Length);
        Array.Copy(buttons, buttonsBefore, buttons.Length);
        if (!focused)
        {
            Array.Clear(keys);
            Array.Clear(buttons);
            return;
        }
        for (int i = 1; i < AllKeys.Length; i++)
            keys[i] = Queued(Backend.IsKeyDown(AllKeys[i]), Backend.KeyPresses(AllKeys[i]), keysBefore[i], ref queuedKeys[i]);
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = Queued(Backend.IsMouseButtonDown((MouseButton)i), Backend.ButtonPresses((MouseButton)i), buttonsBefore[i], ref queuedButtons[i]);
    }

    /// <summary>The state to read this frame: as the device is, or a queued tap played back, down for one
    /// frame after a frame up.</summary>
    private static bool Queued(bool down, int presses, bool before, ref int queued)
    {
        // A press still held is read as it is; every other press since the last frame was a tap.
        queued += Math.Max(0, presses - (down ? 1 : 0));
        if (down || before || queued == 0) return down;
        queued--;
        return true;
    }

    private void ReadMouseFinger()
    {
        if (Backend.CursorCaptured)
        {
            // The finger that clicked the view to capture it turns into mouse look.
            if (mouse.Cancel(out var canceled)) AddTouch(canceled);
            return;
        }
        if (mouse.Next(buttons[(int)MouseButton.Left], MousePosition, world.Time.UnscaledTime, out var touch)) AddTouch(touch);
    }

    private float LookDelta(out float lookY)
    {
        lookY = 0f;
        if (!Backend.CursorCaptured) return 0f;
        var delta = Backend.MouseDelta;
        if (dropNextDelta)
        {
            // The first delta after locking carries the jump to the window centre.
            dropNextDelta = false;
            return 0f;
        }
        lookY = LookRate(InvertMouseY ? delta.Y : -delta.Y) * MouseLookScale;
        return LookRate(delta.X) * MouseLookScale;
    }

    private float KeyPair(Key negative, Key positive, Key negativeAlt, Key positiveAlt)
    {
        float value = 0f;
        if (GetKey(negative) || GetKey(negativeAlt)) value -= 1f;
        if (GetKey(positive) || GetKey(positiveAlt)) value += 1f;
        return value;
    }
}
