namespace Olvira.Game.Player;

/// <summary>The pictures on the round on-screen buttons.</summary>
public enum ControlIcon
{
    PickUp,
    Drop,
    Place,
    Crouch,
    Stand,
    Options,
    Open,
    Hide,
    Fire,
    /// <summary>A light bulb: a hint for watching a video.</summary>
    Hint,
    /// <summary>An open eye: the enemy's view.</summary>
    EnemyEyes,
}
