using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A collider's shape in world space. Every shape also carries its enclosing oriented box
/// (<see cref="Center"/>, <see cref="HalfExtents"/> along <see cref="Rotation"/>'s axes); spheres and
/// capsules are a core segment (<see cref="SegmentA"/> to <see cref="SegmentB"/>) swollen by <see cref="Radius"/>.</summary>
public readonly struct PhysicsShape
{
    private PhysicsShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius, Vector3 a, Vector3 b)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = Vector3.Abs(halfExtents);
        Radius = radius;
        SegmentA = a;
        SegmentB = b;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        if (kind == ShapeKind.Box)
        {
            var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            Bounds = new Bounds(center - extent, center + extent);
        }
        else
        {
            var r = new Vector3(radius);
            Bounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public Quaternion Rotation { get; }
    public Vector3 HalfExtents { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public float Radius { get; }
    public Vector3 SegmentA { get; }
    public Vector3 SegmentB { get; }
    public Bounds Bounds { get; }
    public bool IsRound => Kind != ShapeKind.Box;

    public static PhysicsShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(ShapeKind.Box, center, Quaternion.Normalize(rotation), halfExtents, 0f, center, center);

    public static PhysicsShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Quaternion.Identity, new Vector3(MathF.Abs(radius)), MathF.Abs(radius), center, center);

    /// <summary>A capsule around the segment from <paramref name="a"/> to <paramref name="b"/>; its box is
    /// oriented by <paramref name="rotation"/> whose local Y runs along the segment.</summary>
    public static PhysicsShape Capsule(Vector3 a, Vector3 b, float radius, Quaternion rotation)
    {
        radius = MathF.Abs(radius);
        float halfLength = Vector3.Distance(a, b) * 0.5f;
        return new(ShapeKind.Capsule, (a + b) * 0.5f, Quaternion.Normalize(rotation), new Vector3(radius, halfLength + radius, radius), radius, a, b);
    }

    /// <summary>The point in the box's own frame (relative to its centre, along its axes).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
