using System.Numerics;

namespace Olvira.Engine.Input;

/// <summary>
/// One finger on the screen this frame. <see cref="Position"/> is in window pixels measured from the
/// bottom-left corner (+Y up), like every touch position of the engine; <see cref="UI.ScreenUi"/> hit tests
/// take the same convention.
/// </summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, float deltaTime, int tapCount, TouchPhase phase,
        UI.ScreenGraphic? keyPicture = null)
    {
        FingerId = fingerId;
        Position = position;
        DeltaPosition = deltaPosition;
        DeltaTime = deltaTime;
        TapCount = tapCount;
        Phase = phase;
        KeyPicture = keyPicture;
    }

    public int FingerId { get; }
    public Vector2 Position { get; }
    public Vector2 DeltaPosition { get; }
    /// <summary>Unscaled seconds since the touch last changed.</summary>
    public float DeltaTime { get; }
    /// <summary>1 for a single tap; 2 when it began shortly after a tap ended near the same place, and so on.</summary>
    public int TapCount { get; }
    public TouchPhase Phase { get; }
    /// <summary>The picture whose key made this touch; it presses that picture alone, whatever else lies under
    /// its position. Null for a finger (the mouse).</summary>
    public UI.ScreenGraphic? KeyPicture { get; }
}
