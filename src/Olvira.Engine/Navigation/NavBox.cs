using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>An oriented box of the geometry a grid is baked from, in world space.</summary>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation, NavBoxKind Kind)
{
    public static NavBox Axis(Vector3 center, Vector3 size, NavBoxKind kind = NavBoxKind.Walkable) =>
        new(center, size * 0.5f, Quaternion.Identity, kind);

    /// <summary>An axis-aligned box from its two corners.</summary>
    public static NavBox FromMinMax(Vector3 min, Vector3 max, NavBoxKind kind = NavBoxKind.Walkable) =>
        new((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity, kind);
}
