using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The few shapes the enemy's figure is modelled from, added to a mesh being built: round-ended limbs,
/// ellipsoids, and free surfaces given by a point function.</summary>
internal static class FigureShapes
{
    /// <summary>A limb from <paramref name="a"/> to <paramref name="b"/> whose radius tapers from
    /// <paramref name="ra"/> to <paramref name="rb"/>, closed by round ends so that joints never gap.</summary>
    public static void Limb(MeshBuilder builder, Vector3 a, Vector3 b, float ra, float rb, int sides = 10)
    {
        var axis = Vector3.Normalize(b - a);
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(across, axis);
        builder.AddSurface(sides, 8, (u, v) =>
        {
            float angle = u * MathF.Tau;
            var radial = across * MathF.Cos(angle) + up * MathF.Sin(angle);
            if (v <= 0.25f) return Cap(a, radial, -axis, ra, 1f - v / 0.25f);
            if (v >= 0.75f) return Cap(b, radial, axis, rb, (v - 0.75f) / 0.25f);
            float t = (v - 0.25f) / 0.5f;
            return (Vector3.Lerp(a, b, t) + radial * (ra + (rb - ra) * t), radial);
        });
    }

    public static void Ellipsoid(MeshBuilder builder, Vector3 center, Vector3 radii, Quaternion? rotation = null) =>
        builder.Add(Primitives.Get(PrimitiveType.Sphere),
            Matrix4x4.CreateScale(radii * 2f) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center));

    /// <summary>A surface from a point function of (u, v) in 0..1. Normals come from the surface's own slopes,
    /// turned away from the point <paramref name="inside"/> gives for each surface point.</summary>
    public static void Sheet(MeshBuilder builder, int columns, int rows, Func<float, float, Vector3> point,
        Func<Vector3, Vector3> inside, Vector2 uvSize)
    {
        const float e = 1e-3f;
        builder.AddSurface(columns, rows, (u, v) =>
        {
            var p = point(u, v);
            var normal = Vector3.Cross(point(u + e, v) - point(u - e, v), point(u, v + e) - point(u, v - e));
            return (p, Vector3.Dot(normal, p - inside(p)) < 0f ? -normal : normal);
        }, uvSize);
    }

    /// <summary>A smooth curve through (x, value) knots in rising x, flat beyond the ends.</summary>
    public static float Profile((float X, float Value)[] knots, float x)
    {
        int i = 0;
        while (i < knots.Length - 2 && x > knots[i + 1].X) i++;
        float t = Math.Clamp((x - knots[i].X) / (knots[i + 1].X - knots[i].X), 0f, 1f);
        float p0 = knots[Math.Max(i - 1, 0)].Value, p1 = knots[i].Value, p2 = knots[i + 1].Value;
        float p3 = knots[Math.Min(i + 2, knots.Length - 1)].Value;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);
    }

    public static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A bell of height one at the origin, <paramref name="x"/> and <paramref name="y"/> in widths.</summary>
    public static float Bell(float x, float y) => MathF.Exp(-(x * x + y * y));

    /// <summary>A point of a round end: <paramref name="t"/> 1 at its pole, 0 where it meets the shaft.</summary>
    private static (Vector3, Vector3) Cap(Vector3 centre, Vector3 radial, Vector3 outward, float radius, float t)
    {
        float angle = t * MathF.PI * 0.5f;
        var normal = radial * MathF.Cos(angle) + outward * MathF.Sin(angle);
        return (centre + normal * radius, normal);
    }
}
