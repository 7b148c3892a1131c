/*
 * Turns a centre, half sizes and a rotation into world axes and world bounds once, so that both
 * queries can reject by bounds before any exact work. TopAt cuts the vertical line with the box's
 * three slabs, each Slab call narrowing one shared interval. Overlaps runs a separating-axis test.
 * When the box is axis aligned, both answer from the bounds alone.
 */
using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>A box prepared for the baker's and the carver's tests: its axes, its world bounds, and the
/// vertical-line and box overlap queries.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 Half;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Min, Max;
    public readonly bool AxisAligned;

    public OrientedBox(Vector3 center, Vector3 half, Quaternion rotation)
    {
        Center = center;
        Half = Vector3.Abs(half);
        rotation = Quaternion.Normalize(rotation);
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // A half turn still passes because of the absolute values. A quarter turn about Y gives
        // AxisX.X near 0 and takes the general path.
        AxisAligned = MathF.Abs(AxisX.X) > 0.99999f && MathF.Abs(AxisY.Y) > 0.99999f && MathF.Abs(AxisZ.Z) > 0.99999f;
        // Sums how far each axis reaches: half sizes (1, 1, 1) turned 45 degrees about Y give
        // 0.707 + 0.707 = 1.414 on X and Z, and 1 on Y.
        var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        Min = center - extent;
        Max = center + extent;
    }

    public OrientedBox(NavBox box) : this(box.Center, box.HalfExtents, box.Rotation) { }

    /// <summary>Where the vertical line through (x, z) leaves the box upwards, and the tilt of that face in degrees.</summary>
    public bool TopAt(float x, float z, out float top, out float slope)
    {
        top = 0; slope = 0;
        if (x < Min.X || x > Max.X || z < Min.Z || z > Max.Z) return false;
        if (AxisAligned) { top = Max.Y; return true; }
        // Starting the line at world height 0 makes the slab parameter equal to world Y, so tMax
        // can be returned as the top directly.
        var offset = new Vector3(x, 0, z) - Center;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        Vector3 exitNormal = Vector3.UnitY;
        if (!Slab(AxisX, Half.X, offset, ref tMin, ref tMax, ref exitNormal)) return false;
        if (!Slab(AxisY, Half.Y, offset, ref tMin, ref tMax, ref exitNormal)) return false;
        if (!Slab(AxisZ, Half.Z, offset, ref tMin, ref tMax, ref exitNormal)) return false;
        top = tMax;
        slope = MathF.Acos(Math.Clamp(exitNormal.Y, -1f, 1f)) * EulerMath.Rad2Deg;
        return true;
    }

    private static bool Slab(Vector3 axis, float half, Vector3 offset, ref float tMin, ref float tMax, ref Vector3 exitNormal)
    {
        float along = Vector3.Dot(offset, axis);
        float speed = axis.Y; // the line runs along +Y
        // A slab parallel to the line cannot bound it: the line is inside for its whole length or
        // misses the box.
        if (MathF.Abs(speed) < 1e-6f) return MathF.Abs(along) <= half;
        float t0 = (-half - along) / speed, t1 = (half - along) / speed;
        if (t0 > t1) (t0, t1) = (t1, t0);
        tMin = MathF.Max(tMin, t0);
        // The nearest far crossing is the exit face. The sign turns its normal upwards, since an
        // axis with negative Y is left through its negative side.
        if (t1 < tMax) { tMax = t1; exitNormal = axis * MathF.Sign(speed); }
        return tMin <= tMax;
    }

    /// <summary>True when this box and the axis-aligned box [min, max] share volume.</summary>
    public bool Overlaps(Vector3 min, Vector3 max)
    {
        if (max.X <= Min.X || min.X >= Max.X || max.Y <= Min.Y || min.Y >= Max.Y || max.Z <= Min.Z || min.Z >= Max.Z) return false;
        if (AxisAligned) return true;
        var otherCenter = (min + max) * 0.5f;
        var otherHalf = (max - min) * 0.5f;
        var d = otherCenter - Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = Vector3.UnitX; axes[1] = Vector3.UnitY; axes[2] = Vector3.UnitZ;
        axes[3] = AxisX; axes[4] = AxisY; axes[5] = AxisZ;
        int count = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                var cross = Vector3.Cross(axes[i], axes[j]);
                // Parallel edges give a cross product near zero. Kept, it would make both sides of
                // the gap test about 0, and 0 >= 0 would report a gap that is not there.
                if (cross.LengthSquared() > 1e-8f) axes[count++] = cross;
            }
        for (int i = 0; i < count; i++)
        {
            var axis = axes[i];
            float ra = MathF.Abs(Vector3.Dot(AxisX, axis)) * Half.X + MathF.Abs(Vector3.Dot(AxisY, axis)) * Half.Y + MathF.Abs(Vector3.Dot(AxisZ, axis)) * Half.Z;
            float rb = MathF.Abs(axis.X) * otherHalf.X + MathF.Abs(axis.Y) * otherHalf.Y + MathF.Abs(axis.Z) * otherHalf.Z;
            if (MathF.Abs(Vector3.Dot(d, axis)) >= ra + rb) return false;
        }
        return true;
    }
}
