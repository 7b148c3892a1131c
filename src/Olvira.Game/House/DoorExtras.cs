namespace Olvira.Game.House;

/// <summary>What a member of the door family does besides playing its sound and writing its tag.</summary>
[Flags]
public enum DoorExtras
{
    None = 0,
    /// <summary>Its navigation obstacle carves while the door stands open.</summary>
    Carves = 1,
    /// <summary>Its collider is off while it moves.</summary>
    ColliderOffWhileMoving = 2,
    /// <summary>While it moves the player walks through it.</summary>
    PassesThroughPlayer = 4,
    /// <summary>Three seconds after it stands open it closes itself, and it is locked again once shut.</summary>
    ClosesAndLocksItself = 8,
}
