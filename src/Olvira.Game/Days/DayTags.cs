namespace Olvira.Game.Days;

/// <summary>Tags the day cycle, the capture and the reset write or look for.</summary>
public static class DayTags
{
    public const string InnerDoorClosed = "innerdoorClosed";
    public const string InnerDoorLocked = "innerdoorLocked";
    public const string BearTrapActivated = "BearTrapActivated";
    /// <summary>The surface under the house that catches a player who fell through.</summary>
    public const string ResetFloor = "resetfloor";
}
