namespace Olvira.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    /// <summary>The touch stopped without lifting: the window lost focus or the cursor was captured.</summary>
    Canceled,
}
