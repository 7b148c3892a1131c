/*
 * Turns a collider's local centre and dimensions into a world shape: the centre goes through the
 * transform, the sizes take the absolute scale, so mirroring does not matter.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Builds world shapes from a transform and local shape data.</summary>
internal static class ColliderShapes
{
    /// <summary>
    /// Turn the capsule's own Y axis onto X or Z, because PhysicsShape.Capsule expects local Y to
    /// run along the segment.
    /// </summary>
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static PhysicsShape Box(Transform transform, Vector3 center, Vector3 size) =>
        PhysicsShape.Box(transform.TransformPoint(center), Vector3.Abs(size * transform.LossyScale) * 0.5f, transform.Rotation);

    public static PhysicsShape Capsule(Transform transform, Vector3 center, float radius, float height, CapsuleAxis axis)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var (along, across, local) = axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z), YToX),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y), YToZ),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        float r = MathF.Abs(radius) * across;
        // Height includes the round caps: height 2 and radius 0.5 at scale 1 give 0.5. A height
        // under the diameter clamps to 0, which leaves a sphere.
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var rotation = transform.Rotation * local;
        var mid = transform.TransformPoint(center);
        var offset = Vector3.Transform(Vector3.UnitY, rotation) * half;
        return PhysicsShape.Capsule(mid - offset, mid + offset, r, rotation);
    }
}
