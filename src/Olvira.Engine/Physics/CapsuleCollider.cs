/*
 * Holds a capsule's local measurements for ColliderShapes.Capsule, with each setter ending in
 * ShapeChanged so that a registered collider's cached shape is rebuilt.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A capsule whose <see cref="Height"/> (end to end) runs along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    /// <summary>
    /// Includes both round ends: before scaling, height 2 with radius 0.5 leaves a straight middle
    /// of 2 - 2 * 0.5 = 1.
    /// </summary>
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    public CapsuleAxis Direction { get => direction; set { direction = value; ShapeChanged(); } }

    internal override PhysicsShape BuildShape() => ColliderShapes.Capsule(Transform, center, radius, height, direction);
}
