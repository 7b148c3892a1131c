using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Player;

/// <summary>
/// An on-screen pad worked by a finger (the mouse is the first finger, so it works by drag). As a stick its
/// knob follows the finger inside the ring; as a touch pad it reports the finger's way from where it went
/// down. A stick feeds the axes "Horizontal" and "Vertical" on top of the keys; double taps count for a jump.
/// </summary>
public sealed class Joystick : Component, IUpdate
{
    public const float tapTimeDelta = 0.3f;

    /// <summary>A plain touch area rather than a stick.</summary>
    public bool touchPad;
    /// <summary>The touch pad's area, in touch pixels (bottom-left origin).</summary>
    public Rect touchZone;
    public Vector2 deadZone;
    public bool normalize;
    /// <summary>Each axis from -1 to 1.</summary>
    public Vector2 position;
    public int tapCount;
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    /// <summary>The knob.</summary>
    public ScreenPicture? gui;
    /// <summary>The knob's resting offset.</summary>
    public Vector2 defaultRect;
    /// <summary>How far, in reference units, the knob may leave its rest on each axis.</summary>
    public Vector2 guiBoundary;
    /// <summary>The knob's resting centre in window pixels.</summary>
    public Vector2 guiCenter;
    public bool havestopped;
    public ScreenPicture? joystickRing;
    /// <summary>"Main Camera", found at start.</summary>
    [LeftEmpty] public GameObject? footstepScriptHolder;

    private Footsteps? footsteps;

    public bool IsFingerDown() => lastFingerId != -1;

    /// <summary>Another pad took the finger this one follows.</summary>
    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    public void Disable() => GameObject.SetActive(false);

    public void ResetJoystick()
    {
        if (!havestopped)
        {
            havestopped = true;
            footsteps?.stopwalk();
        }
        if (gui != null) gui.RectTransform.Offset = defaultRect;
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
    }

    protected override void Start()
    {
        footstepScriptHolder = World.Objects.Find(ObjectNames.MainCamera);
        footsteps = footstepScriptHolder?.GetComponent<Footsteps>();
        if (gui == null) return;
        defaultRect = gui.RectTransform.Offset;
        if (guiBoundary == Vector2.Zero && joystickRing != null)
            guiBoundary = (joystickRing.RectTransform.Size - gui.RectTransform.Size) * 0.5f;
    }

    public void Update()
    {
        if (tapTimeWindow > 0f)
        {
            tapTimeWindow -= World.Time.DeltaTime;
            footsteps?.walk();
            havestopped = false;
        }
        else tapCount = 0;

        var touches = World.Input.Touches;
        if (touches.Length == 0) ResetJoystick();
        else Follow(touches);
        if (!touchPad) FeedAxes(position);
    }

    // A pad switched off must not leave the player walking.
    protected override void OnDisable()
    {
        lastFingerId = -1;
        position = Vector2.Zero;
        if (!touchPad) FeedAxes(Vector2.Zero);
    }

    private void Follow(ReadOnlySpan<Touch> touches)
    {
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            if (lastFingerId == -1 && touch.Phase == TouchPhase.Began && Claims(touch.Position)) Latch(touch);
            if (touch.FingerId != lastFingerId) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) { ResetJoystick(); return; }
            position = touchPad ? PadOffset(touch.Position) : MoveKnob(touch.Position);
            return;
        }
        // The finger this pad followed is gone without an end (a key press kept other touches alive).
        if (lastFingerId != -1) ResetJoystick();
    }

    private bool Claims(Vector2 touchPosition) =>
        touchPad ? touchZone.Contains(touchPosition) : (joystickRing?.HitTest(touchPosition) ?? false) || (gui?.HitTest(touchPosition) ?? false);

    private void Latch(in Touch touch)
    {
        lastFingerId = touch.FingerId;
        fingerDownPos = touch.Position;
        if (tapTimeWindow > 0f) tapCount++;
        else tapTimeWindow = tapTimeDelta;
        tapCount = Math.Max(tapCount, touch.TapCount);
        if (gui != null) guiCenter = RestCentre();
    }

    private Vector2 MoveKnob(Vector2 touchPosition)
    {
        if (gui == null || guiBoundary.X <= 0f || guiBoundary.Y <= 0f) return Vector2.Zero;
        var rect = gui.RectTransform;
        var fromCentre = (World.Input.TouchToWindow(touchPosition) - guiCenter) / rect.Scale;
        var knob = Vector2.Clamp(fromCentre, -guiBoundary, guiBoundary);
        rect.Offset = defaultRect + knob;
        return new Vector2(knob.X / guiBoundary.X, -knob.Y / guiBoundary.Y);
    }

    private Vector2 PadOffset(Vector2 touchPosition)
    {
        var half = new Vector2(touchZone.Width, touchZone.Height) * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return Vector2.Zero;
        var offset = Vector2.Clamp((touchPosition - fingerDownPos) / half, -Vector2.One, Vector2.One);
        return new Vector2(OutsideDeadZone(offset.X, deadZone.X), OutsideDeadZone(offset.Y, deadZone.Y));
    }

    private float OutsideDeadZone(float value, float dead)
    {
        float size = MathF.Abs(value);
        if (size < dead) return 0f;
        return normalize && dead < 1f ? MathF.Sign(value) * (size - dead) / (1f - dead) : value;
    }

    private Vector2 RestCentre()
    {
        var rect = gui!.RectTransform;
        var now = rect.Offset;
        rect.Offset = defaultRect;
        var centre = rect.GetWindowRect().Center;
        rect.Offset = now;
        return centre;
    }

    private void FeedAxes(Vector2 value)
    {
        World.Input.SetVirtualAxis(InputAxis.Horizontal, value.X);
        World.Input.SetVirtualAxis(InputAxis.Vertical, value.Y);
    }
}
