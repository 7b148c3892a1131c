/*
 * Turns a local centre and radius into a world sphere, reporting each property set through
 * ShapeChanged.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A sphere scaled by the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override PhysicsShape BuildShape()
    {
        // Absolute values keep mirrored scales from shrinking the radius: 0.5 under (1, -4, 2)
        // becomes 2.
        var scale = Vector3.Abs(Transform.LossyScale);
        return PhysicsShape.Sphere(Transform.TransformPoint(center), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
