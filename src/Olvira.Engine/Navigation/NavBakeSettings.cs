namespace Olvira.Engine.Navigation;

/// <summary>Sizes of the agent and of the cells a walkable grid is baked with.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Side of a square cell, in units.</summary>
    public float CellSize { get; init; } = 0.5f;
    /// <summary>Cells closer than this to a wall are blocked.</summary>
    public float AgentRadius { get; init; } = 0.4f;
    /// <summary>Cells with less free height above them are blocked.</summary>
    public float AgentHeight { get; init; } = 2f;
    /// <summary>Largest height step between neighbouring cells (a stair rise).</summary>
    public float MaxClimb { get; init; } = 0.45f;
    /// <summary>Steepest walkable surface, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;
    /// <summary>Layers whose colliders are left out when baking from the world's physics.</summary>
    public int ExcludedLayers { get; init; }
}
