using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>A box, in the object's local space, that blocks the grid cells under it while the component is
/// enabled and <see cref="Carving"/> is on. Agents whose path crosses a changed cell find a new one.</summary>
public sealed class NavMeshObstacle : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Carving { get; set; }
    /// <summary>When set, a moving obstacle carves only after it has rested for <see cref="CarvingTimeToStationary"/> seconds.</summary>
    public bool CarveOnlyStationary { get; set; } = true;
    public float CarvingTimeToStationary { get; set; } = 0.5f;
}
