using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>A sphere enclosing a mesh, used to cull what the camera cannot see.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere around points, centred on their box (tight enough for culling).</summary>
    public static BoundingSphere FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return new BoundingSphere(Vector3.Zero, 0f);
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        var center = (min + max) * 0.5f;
        float radiusSquared = 0f;
        foreach (var p in points) radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(p, center));
        return new BoundingSphere(center, MathF.Sqrt(radiusSquared));
    }

    /// <summary>The sphere after a placement; a scaled placement grows the radius by its largest axis.</summary>
    public BoundingSphere Transformed(in Matrix4x4 placement)
    {
        float sx = new Vector3(placement.M11, placement.M12, placement.M13).Length();
        float sy = new Vector3(placement.M21, placement.M22, placement.M23).Length();
        float sz = new Vector3(placement.M31, placement.M32, placement.M33).Length();
        return new BoundingSphere(Vector3.Transform(Center, placement), Radius * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
