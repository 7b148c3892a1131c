namespace Olvira.Game.Enemy;

/// <summary>What the enemy is doing about the player; she is in exactly one of these at a time.</summary>
public enum PursuitState
{
    /// <summary>On her way to a patrol point or a noise; the wait at a point runs beside it.</summary>
    Patrol,
    /// <summary>After the player, who is in sight (or holds the teddy).</summary>
    Following,
    /// <summary>Still after the player, who is out of sight; five seconds of it end the follow in a search.</summary>
    LostSight,
    /// <summary>Standing where the noise or the player was, looking round, for eight seconds.</summary>
    Searching,
    /// <summary>At the cage door: the rest of a search, spent without stopping.</summary>
    KeepingWatch,
    /// <summary>Standing still to leave a bear trap behind her, ten seconds after a search.</summary>
    DroppingTrap,
}
