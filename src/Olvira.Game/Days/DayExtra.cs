namespace Olvira.Game.Days;

/// <summary>The change to the house when a later day begins.</summary>
public enum DayExtra
{
    None,
    /// <summary>The first bedroom door is closed again.</summary>
    CloseFirstBedroomDoor,
    /// <summary>The second bedroom door is locked.</summary>
    LockSecondBedroomDoor,
    /// <summary>Blood on the screen and on the bed.</summary>
    Blood,
}
