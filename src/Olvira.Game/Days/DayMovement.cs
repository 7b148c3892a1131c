namespace Olvira.Game.Days;

/// <summary>The walk and footsteps of a later day.</summary>
public enum DayMovement
{
    Unchanged,
    /// <summary>The second day's walk, with the message that the player has to leave.</summary>
    Day2,
    Day3,
}
