namespace Olvira.Engine.Physics;

/// <summary>Whether a query sees trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Follows <see cref="PhysicsWorld.QueriesHitTriggers"/> (off unless the game turns it on).</summary>
    Default,
    Ignore,
    Collide,
}
