using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>Turns the left mouse button into finger 0, with tap counting for double clicks.</summary>
internal sealed class MouseFinger
{
    public const int FingerId = 0;
    /// <summary>Longest gap between the end of one tap and the start of the next that still counts as a double tap.</summary>
    public const float TapInterval = 0.3f;
    /// <summary>Furthest, in window pixels, a second tap may land from the first.</summary>
    public const float TapSlop = 24f;

    private bool down;
    private Vector2 position;
    private double lastChange;
    private int tapCount;
    private double lastTapEnd = double.NegativeInfinity;
    private Vector2 lastTapPosition;
    private int lastTapCount;

    public bool Active => down;

    /// <summary>Called once per frame; returns false when the mouse makes no touch this frame.</summary>
    public bool Next(bool buttonDown, Vector2 touchPosition, double now, out Touch touch)
    {
        touch = default;
        if (!down && !buttonDown) return false;
        float dt = (float)(now - lastChange);
        if (!down)
        {
            down = true;
            bool again = now - lastTapEnd <= TapInterval && Vector2.Distance(touchPosition, lastTapPosition) <= TapSlop;
            tapCount = again ? lastTapCount + 1 : 1;
            position = touchPosition;
            lastChange = now;
            touch = new Touch(FingerId, position, Vector2.Zero, 0f, tapCount, TouchPhase.Began);
            return true;
        }
        var delta = touchPosition - position;
        position = touchPosition;
        if (!buttonDown)
        {
            down = false;
            lastTapEnd = now;
            lastTapPosition = position;
            lastTapCount = tapCount;
            touch = new Touch(FingerId, position, delta, dt, tapCount, TouchPhase.Ended);
            return true;
        }
        bool moved = delta != Vector2.Zero;
        if (moved) lastChange = now;
        touch = new Touch(FingerId, position, delta, dt, tapCount, moved ? TouchPhase.Moved : TouchPhase.Stationary);
        return true;
    }

    /// <summary>Ends a held touch without a tap (focus lost, cursor captured).</summary>
    public bool Cancel(out Touch touch)
    {
        touch = new Touch(FingerId, position, Vector2.Zero, 0f, tapCount, TouchPhase.Canceled);
        if (!down) return false;
        down = false;
        lastTapEnd = double.NegativeInfinity;
        return true;
    }
}
