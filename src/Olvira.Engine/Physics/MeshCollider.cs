using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Stands in for a mesh by the box of its bounds, which the scene builder gives.</summary>
public sealed class MeshCollider : Collider
{
    private Vector3 boundsCenter;
    private Vector3 boundsSize = Vector3.One;

    /// <summary>Kept for scene data: every mesh collider already behaves as its (convex) box.</summary>
    public bool Convex { get; set; }
    public Vector3 BoundsCenter { get => boundsCenter; set { boundsCenter = value; ShapeChanged(); } }
    public Vector3 BoundsSize { get => boundsSize; set { boundsSize = value; ShapeChanged(); } }

    internal override PhysicsShape BuildShape() => ColliderShapes.Box(Transform, boundsCenter, boundsSize);
}
