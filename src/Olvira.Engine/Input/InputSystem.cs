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
/// <para>The pad: its sticks add to the walk and look axes; its buttons press the <see cref="Bindings"/>' actions,
/// except where a menu is in front, where they work the menus' keys instead.</para>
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
    private readonly GamepadReader pad = new();
    private readonly PadMenuKeys padMenuKeys = new();
    private bool padInMenus;
    private bool keyboardTouched;
    private bool capturing;
    private Binding? captured;
    // Keys and mouse buttons held when a binding was awaited read as up until let go, so the press that was
    // taken presses nothing else, and the mouse button taken is no finger.
    private readonly bool[] keysSwallowed = new bool[AllKeys.Length];
    private readonly bool[] buttonsSwallowed = new bool[3];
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

    /// <summary>Raised with the new state when a pad is plugged in or out; the game pauses when the pad it was
    /// played with goes.</summary>
    public event Action<bool>? GamepadConnectionChanged;

    /// <summary>Every rebindable action and its keys and buttons.</summary>
    public InputBindings Bindings { get; } = new();

    public bool GamepadConnected => pad.Connected;

    /// <summary>The player last played with the pad (a button, a stick pushed well over) rather than the keys, the
    /// mouse or a finger; prompts then name the pad's buttons.</summary>
    public bool PlaysByGamepad { get; private set; }

    /// <summary>How far a stick moves before it counts; past it the value starts again from 0.</summary>
    public const float GamepadDeadZone = GamepadReader.DeadZone;

    /// <summary>"Mouse X" and "Mouse Y" at full tilt of the right stick, times <see cref="GamepadLookScale"/>.</summary>
    public float GamepadLookSpeed { get; set; } = 0.9f;

    /// <summary>The player's stick-look factor.</summary>
    public float GamepadLookScale { get; set; } = 1f;

    /// <summary>Pushing the right stick up looks down.</summary>
    public bool InvertGamepadY { get; set; }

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

    /// <summary>A pad button, held across a change between menus and play only once let go and pressed again.</summary>
    public bool GetGamepadButton(GamepadButton button) => pad.Get(button);
    public bool GetGamepadButtonDown(GamepadButton button) => pad.GetDown(button);

    /// <summary>A stick past its dead zone (-1 to 1, right and up positive).</summary>
    public Vector2 GamepadStick(bool right) => right ? pad.Right : pad.Left;

    /// <summary>True while the action's key or pad button is held, or its mouse button while the look has the
    /// captured mouse (a free mouse points and clicks).</summary>
    public bool IsDown(InputAction action) => IsDown(action.Desk) || IsDown(action.Pad);

    public bool IsDown(Binding binding) => binding.Device switch
    {
        BindingDevice.Key => keys[(int)binding.Key],
        BindingDevice.Mouse => Backend.CursorCaptured && buttons[(int)binding.Mouse!.Value],
        BindingDevice.Gamepad => pad.Get(binding.Pad),
        _ => false,
    };

    /// <summary>The binding to name for the action now: its pad button while the pad is played, else its key.</summary>
    public Binding Shown(InputAction action) => PlaysByGamepad && !action.Pad.IsNone ? action.Pad : action.Desk;

    /// <summary>From the next frame, the first key, mouse button or pad button to go down is taken as a binding
    /// (<see cref="TakeCapturedBinding"/>) and nothing else hears of it; until then no press reaches anything.</summary>
    public void StartBindingCapture() => (capturing, captured) = (true, null);

    public void CancelBindingCapture() => (capturing, captured) = (false, null);

    public bool CapturingBinding => capturing;

    /// <summary>The binding caught since <see cref="StartBindingCapture"/>, once.</summary>
    public bool TakeCapturedBinding(out Binding binding)
    {
        binding = captured ?? Binding.None;
        if (captured == null) return false;
        captured = null;
        return true;
    }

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
        ReadGamepad();
        if (GetKeyDown(Key.Escape))
        {
            ReleaseCursor();
            EscapePressed?.Invoke();
        }
        NotePlayStyle();
        HandControlBack();
        ReadMouseFinger();
        axes.Update(KeyPair(Bindings.MoveLeft, Bindings.MoveRight, Key.Left, Key.Right), KeyPair(Bindings.MoveBack, Bindings.MoveForward, Key.Down, Key.Up),
            LookDelta(out float lookY), lookY, world.Time.UnscaledDeltaTime);
        var look = pad.Right * (GamepadLookSpeed * GamepadLookScale);
        axes.SetGamepad(pad.Left, new Vector2(look.X, InvertGamepadY ? -look.Y : look.Y));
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
            CancelBindingCapture();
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
        if (Backend.TouchPresses > 0) { PlaysByTouch = true; PlaysByGamepad = false; return; }
        if (pad.Touched) { PlaysByGamepad = true; PlaysByTouch = false; return; }
        if (PlaysByGamepad && (keyboardTouched || MouseTouched())) PlaysByGamepad = false;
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
        keyboardTouched = false;
        if (!focused)
        {
            Array.Clear(keys);
            Array.Clear(buttons);
            return;
        }
        for (int i = 1; i < AllKeys.Length; i++)
        {
            keys[i] = Unswallowed(Queued(Backend.IsKeyDown(AllKeys[i]), Backend.KeyPresses(AllKeys[i]), keysBefore[i], ref queuedKeys[i]), ref keysSwallowed[i]);
            keyboardTouched |= keys[i] && !keysBefore[i] && AllKeys[i] != Key.Escape;
        }
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = Unswallowed(Queued(Backend.IsMouseButtonDown((MouseButton)i), Backend.ButtonPresses((MouseButton)i), buttonsBefore[i], ref queuedButtons[i]),
                ref buttonsSwallowed[i]);
    }

    private static bool Unswallowed(bool down, ref bool swallowed)
    {
        swallowed &= down;
        return down && !swallowed;
    }

    private bool MouseTouched() => (Backend.CursorCaptured && Backend.MouseDelta != Vector2.Zero)
        || (buttons[0] && !buttonsBefore[0]) || (buttons[1] && !buttonsBefore[1]) || (buttons[2] && !buttonsBefore[2]);

    /// <summary>The pad: in play its buttons are the actions' and its sticks walk and look; where a menu is in
    /// front (the front-most panel navigates by keys, or no action can be pressed) it presses the menus' keys.
    /// Whatever is held when that changes waits to be let go.</summary>
    private void ReadGamepad()
    {
        if (pad.Read(Backend, focused))
        {
            world.Log.Info(pad.Connected ? $"Pad plugged in: {Backend.GamepadName}." : "The pad was unplugged.");
            if (!pad.Connected) PlaysByGamepad = false;
            GamepadConnectionChanged?.Invoke(pad.Connected);
        }
        bool inMenus = world.Ui.Navigation.PadNavigates;
        if (inMenus != padInMenus)
        {
            padInMenus = inMenus;
            pad.IgnoreHeld();
            padMenuKeys.WaitForRelease();
        }
        if (capturing)
        {
            TakeBinding();
            return;
        }
        if (padInMenus) padMenuKeys.Press(pad, world.Time.UnscaledDeltaTime, keys);
    }

    /// <summary>While a binding is awaited: the first press is taken, and every press of the frame is swallowed.</summary>
    private void TakeBinding()
    {
        var first = Binding.None;
        for (int i = 1; i < keys.Length && first.IsNone; i++)
            if (keys[i] && !keysBefore[i]) first = Binding.Of(AllKeys[i]);
        for (int i = 0; i < buttons.Length && first.IsNone; i++)
            if (buttons[i] && !buttonsBefore[i]) first = Binding.Of((MouseButton)i);
        if (first.IsNone) first = Binding.Of(pad.FirstDown());
        Swallow(keys, keysSwallowed);
        Swallow(buttons, buttonsSwallowed);
        pad.IgnoreHeld();
        padMenuKeys.WaitForRelease();
        if (!first.IsNone) (capturing, captured) = (false, first);
    }

    private static void Swallow(bool[] down, bool[] swallowed)
    {
        for (int i = 0; i < down.Length; i++)
        {
            swallowed[i] |= down[i];
            down[i] = false;
        }
    }

    /// <summary>The state to read this frame: as the device is, or a queued tap played back, down for one
    /// frame after a frame up.</summary>
    internal static bool Queued(bool down, int presses, bool before, ref int queued)
    {
        // A press still held is read as it is; every other press since the last frame was a tap.
        queued += Math.Max(0, presses - (down ? 1 : 0));
        if (down || before || queued == 0) return down;
        queued--;
        return true;
    }

    private void ReadMouseFinger()
    {
        if (Backend.CursorCaptured || capturing)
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

    private float KeyPair(InputAction negative, InputAction positive, Key negativeAlt, Key positiveAlt)
    {
        float value = 0f;
        if (IsDown(negative.Desk) || GetKey(negativeAlt)) value -= 1f;
        if (IsDown(positive.Desk) || GetKey(positiveAlt)) value += 1f;
        return value;
    }
}
