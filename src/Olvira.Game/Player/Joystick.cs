using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// An on-screen pad worked by a finger (the mouse is the first finger, so it works by drag). As a stick its
/// knob follows the finger inside the ring; as a touch pad it reports the finger's way from where it went
/// down. A stick feeds the axes "Horizontal" and "Vertical" on top of the keys; double taps count for a jump.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class Joystick : Component, IUpdate
{
    public const float TapTimeDelta = 0.3f;

    /// <summary>A plain touch area rather than a stick.</summary>
    public bool TouchPad;
    /// <summary>The touch pad's area, in touch pixels (bottom-left origin).</summary>
    public Rect TouchZone;
    public Vector2 DeadZone;
    public bool Normalize;
    /// <summary>Each axis from -1 to 1.</summary>
    public Vector2 Position;
    public int TapCount;
    public int LastFingerId = -1;
    public float TapTimeWindow;
    public Vector2 FingerDownPos;
    /// <summary>The knob.</summary>
    public ScreenPicture? Gui;
    /// <summary>The knob's resting offset.</summary>
    public Vector2 DefaultRect;
    /// <summary>How far, in reference units, the knob may leave its rest on each axis.</summary>
    public Vector2 GuiBoundary;
    /// <summary>The knob's resting centre in window pixels.</summary>
    public Vector2 GuiCenter;
    public bool HaveStopped;
    public ScreenPicture? JoystickRing;
    /// <summary>"Main Camera", found at start.</summary>
    [LeftEmpty] public GameObject? FootstepScriptHolder;

    private Footsteps? footsteps;

    public bool IsFingerDown() => LastFingerId != -1;

    /// <summary>Another pad took the finger this one follows.</summary>
    public void LatchedFinger(int fingerId)
    {
        if (LastFingerId == fingerId) ResetJoystick();
    }

    public void Disable() => GameObject.SetActive(false);

    public void ResetJoystick()
    {
        if (!HaveStopped)
        {
            HaveStopped = true;
            footsteps?.StopWalking();
        }
        if (Gui != null) Gui.RectTransform.Offset = DefaultRect;
        LastFingerId = -1;
        Position = Vector2.Zero;
        FingerDownPos = Vector2.Zero;
    }

    protected override void Start()
    {
        FootstepScriptHolder = World.Objects.Find(ObjectNames.MainCamera);
        footsteps = FootstepScriptHolder?.GetComponent<Footsteps>();
        if (Gui == null) return;
        DefaultRect = Gui.RectTransform.Offset;
        if (GuiBoundary == Vector2.Zero && JoystickRing != null)
            GuiBoundary = (JoystickRing.RectTransform.Size - Gui.RectTransform.Size) * 0.5f;
    }

    public void Update()
    {
        if (TapTimeWindow > 0f)
        {
            TapTimeWindow -= World.Time.DeltaTime;
            footsteps?.Walk();
            HaveStopped = false;
        }
        else TapCount = 0;

        var touches = World.Input.Touches;
        if (touches.Length == 0) ResetJoystick();
        else Follow(touches);
        if (!TouchPad) FeedAxes(Position);
    }

    // A pad switched off must not leave the player walking.
    protected override void OnDisable()
    {
        LastFingerId = -1;
        Position = Vector2.Zero;
        if (!TouchPad) FeedAxes(Vector2.Zero);
    }

    private void Follow(ReadOnlySpan<Touch> touches)
    {
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            if (LastFingerId == -1 && touch.Phase == TouchPhase.Began && Claims(touch)) Latch(touch);
            if (touch.FingerId != LastFingerId) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) { ResetJoystick(); return; }
            Position = TouchPad ? PadOffset(touch.Position) : MoveKnob(touch.Position);
            return;
        }
        // The finger this pad followed is gone without an end (a key press kept other touches alive).
        if (LastFingerId != -1) ResetJoystick();
    }

    // A key's touch presses its own button, never the pad it may lie over.
    private bool Claims(in Touch touch) => TouchPad
        ? touch.KeyPicture == null && TouchZone.Contains(touch.Position)
        : (JoystickRing?.HitTest(touch) ?? false) || (Gui?.HitTest(touch) ?? false);

    private void Latch(in Touch touch)
    {
        LastFingerId = touch.FingerId;
        FingerDownPos = touch.Position;
        if (TapTimeWindow > 0f) TapCount++;
        else TapTimeWindow = TapTimeDelta;
        TapCount = Math.Max(TapCount, touch.TapCount);
        if (Gui != null) GuiCenter = RestCentre();
    }

    private Vector2 MoveKnob(Vector2 touchPosition)
    {
        if (Gui == null || GuiBoundary.X <= 0f || GuiBoundary.Y <= 0f) return Vector2.Zero;
        var rect = Gui.RectTransform;
        var fromCentre = (World.Input.TouchToWindow(touchPosition) - GuiCenter) / rect.Scale;
        var knob = Vector2.Clamp(fromCentre, -GuiBoundary, GuiBoundary);
        rect.Offset = DefaultRect + knob;
        return new Vector2(knob.X / GuiBoundary.X, -knob.Y / GuiBoundary.Y);
    }

    private Vector2 PadOffset(Vector2 touchPosition)
    {
        var half = new Vector2(TouchZone.Width, TouchZone.Height) * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return Vector2.Zero;
        var offset = Vector2.Clamp((touchPosition - FingerDownPos) / half, -Vector2.One, Vector2.One);
        return new Vector2(OutsideDeadZone(offset.X, DeadZone.X), OutsideDeadZone(offset.Y, DeadZone.Y));
    }

    private float OutsideDeadZone(float value, float dead)
    {
        float size = MathF.Abs(value);
        if (size < dead) return 0f;
        return Normalize && dead < 1f ? MathF.Sign(value) * (size - dead) / (1f - dead) : value;
    }

    private Vector2 RestCentre()
    {
        var rect = Gui!.RectTransform;
        var now = rect.Offset;
        rect.Offset = DefaultRect;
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
