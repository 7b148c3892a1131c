using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A box in the object's local space; a rotated object gives an oriented box.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override PhysicsShape BuildShape() => ColliderShapes.Box(Transform, center, size);
}
