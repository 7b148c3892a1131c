/*
 * Answers ray, contact, overlap and nearest-point questions about boxes, spheres and capsules,
 * keeping no state between calls. Spheres and capsules count as round: a segment with a radius.
 * Contact therefore needs just three routines, for two round shapes, a round shape and a box, and
 * two boxes. Box tests against rays, points and round shapes run in the box's local space, and
 * directions are turned back to world space at the end. Out values of a ray or contact test mean
 * something only when it returns true.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Ray and contact tests between world shapes; plain functions over plain data.</summary>
public static class ShapeQueries
{
    /// <summary>
    /// Lengths up to this count as zero, as dividing by them would give no usable direction.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>The first entry of a ray (unit <paramref name="direction"/>) into the shape. A ray that starts
    /// inside a shape does not hit it.</summary>
    public static bool Raycast(in PhysicsShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Box => RaycastBox(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => RaycastSphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => RaycastCapsule(shape, origin, direction, maxDistance, out distance, out normal),
        };

    /// <summary>True when the shapes touch or overlap; <paramref name="normal"/> then pushes <paramref name="a"/>
    /// out of <paramref name="b"/> by <paramref name="depth"/>.</summary>
    public static bool Contact(in PhysicsShape a, in PhysicsShape b, out Vector3 normal, out float depth)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b, out normal, out depth);
        if (a.IsRound) return RoundBox(a, b, out normal, out depth);
        // RoundBox pushes the round shape out of the box, so with the box as a the arguments are
        // swapped and the normal is negated to push a out of b.
        if (b.IsRound)
        {
            bool touching = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return touching;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    /// <summary>
    /// The bounds test comes first to reject distant pairs cheaply before the exact Contact. Shapes
    /// that just touch count as overlapping there.
    /// </summary>
    public static bool Overlaps(in PhysicsShape a, in PhysicsShape b) =>
        a.Bounds.Intersects(b.Bounds) && Contact(a, b, out _, out _);

    /// <summary>The point of the shape nearest <paramref name="point"/> (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(in PhysicsShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            // Clamping moves each outside coordinate to the nearest face and leaves an inside
            // point unchanged.
            var local = Vector3.Clamp(shape.ToLocal(point), -shape.HalfExtents, shape.HalfExtents);
            return shape.Center + shape.ToWorldDirection(local);
        }
        var onSegment = ClosestOnSegment(shape.SegmentA, shape.SegmentB, point);
        var offset = point - onSegment;
        float length = offset.Length();
        // The early return for inside points also keeps a zero length out of the division. With
        // radius 0.5 and a point 2 away from the segment, the result lies 0.5 from the segment
        // towards the point.
        return length <= shape.Radius ? point : onSegment + offset / length * shape.Radius;
    }

    /// <summary>
    /// Slab test: each axis gives an interval of t in which the ray is between two opposite faces,
    /// and the box is hit where all three overlap. For half extents of 1, an origin at x = -3 and
    /// direction +X, t runs from 2 to 4, so the distance is 2 and the normal is -X.
    /// </summary>
    private static bool RaycastBox(in PhysicsShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        // An origin inside the box or on its surface is a miss.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), hi = Component(h, i);
            // A ray parallel to these faces never crosses them: it misses if it starts outside the
            // slab, otherwise this axis sets no limit. It also avoids dividing by nearly zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float entrySign = -1f;
            // For a negative direction the ray enters through the positive face, so the interval
            // is put back in order and the normal's sign flips.
            if (t1 > t2) { (t1, t2) = (t2, t1); entrySign = 1f; }
            if (t1 > tNear) { tNear = t1; axis = i; sign = entrySign; }
            if (t2 < tFar) tFar = t2;
            // The intervals no longer overlap, or the box lies wholly behind the origin.
            if (tNear > tFar || tFar < 0f) return false;
        }
        if (axis < 0 || tNear < 0f || tNear > maxDistance) return false;
        distance = tNear;
        normal = axis switch { 0 => box.AxisX, 1 => box.AxisY, _ => box.AxisZ } * sign;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit direction. For radius 1, centre at the
    /// origin and a ray from x = -3 along +X, c = 8 and b = -3, so the discriminant is 1 and t = 3
    /// - 1 = 2.
    /// </summary>
    private static bool RaycastSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, direction);
        // The origin is outside here, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        float t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>
    /// Takes the nearest of up to three hits: the cylindrical side and a sphere at each end of the
    /// segment.
    /// </summary>
    private static bool RaycastCapsule(in PhysicsShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        float r = capsule.Radius;
        // Tests the whole capsule at once, because an origin within the side but outside both end
        // spheres would otherwise hit an end sphere from within.
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, origin), origin) <= r * r) return false;
        float best = float.PositiveInfinity;
        var ab = b - a;
        float abLength = ab.Length();
        if (abLength > Epsilon)
        {
            // The side: solve |(p - a) x axis| = r for p on the ray.
            var axis = ab / abLength;
            var ao = origin - a;
            // Removing the part along the axis turns the side into a flat ray-against-circle
            // problem.
            var dPerp = direction - axis * Vector3.Dot(direction, axis);
            var oPerp = ao - axis * Vector3.Dot(ao, axis);
            float qa = dPerp.LengthSquared();
            float qb = 2f * Vector3.Dot(dPerp, oPerp);
            float qc = oPerp.LengthSquared() - r * r;
            float disc = qb * qb - 4f * qa * qc;
            // A tiny qa means the ray runs along the axis, so only the end spheres can be hit.
            if (qa > 1e-12f && disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                float along = Vector3.Dot(ao + direction * t, axis);
                // Beyond the segment's ends the infinite cylinder is not part of the capsule; the
                // end spheres answer there.
                if (t >= 0f && along >= 0f && along <= abLength) best = t;
            }
        }
        if (RaycastSphere(a, r, origin, direction, maxDistance, out float ta, out _) && ta < best) best = ta;
        if (RaycastSphere(b, r, origin, direction, maxDistance, out float tb, out _) && tb < best) best = tb;
        // The side hit has not been held to maxDistance before this point.
        if (best > maxDistance) return false;
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - ClosestOnSegment(a, b, point));
        return true;
    }

    /// <summary>
    /// Reduces both shapes to spheres at the nearest points of their segments. Radii of 0.5 each
    /// with points 0.8 apart give a depth of 0.2.
    /// </summary>
    private static bool RoundRound(in PhysicsShape a, in PhysicsShape b, out Vector3 normal, out float depth)
    {
        ClosestBetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var pa, out var pb);
        var delta = pa - pb;
        float length = delta.Length();
        // Segments that meet give no direction, so up is used as the fallback.
        normal = length > Epsilon ? delta / length : Vector3.UnitY;
        depth = a.Radius + b.Radius - length;
        return depth >= 0f;
    }

    private static bool RoundBox(in PhysicsShape round, in PhysicsShape box, out Vector3 normal, out float depth)
    {
        var localA = box.ToLocal(round.SegmentA);
        var localB = box.ToLocal(round.SegmentB);
        var point = DeepestOnSegment(localA, localB, box.HalfExtents);
        float distance = SignedDistance(point, box.HalfExtents, out var localNormal);
        normal = box.ToWorldDirection(localNormal);
        // The distance is negative inside the box, so depth can exceed the radius: radius 0.5 at
        // -0.2 gives 0.7.
        depth = round.Radius - distance;
        return depth >= 0f;
    }

    /// <summary>The point of the segment deepest inside (or nearest to) the box centred at the origin.
    /// The signed distance to a box is convex, so a golden-section search along the segment finds it.</summary>
    private static Vector3 DeepestOnSegment(Vector3 a, Vector3 b, Vector3 half)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-12f) return a;
        // Each pass keeps about 0.618 of the interval and reuses one sample, so it costs one new
        // evaluation. Eighteen passes narrow it to roughly 0.00017 of the segment.
        const float Ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - Ratio * (hi - lo), x2 = lo + Ratio * (hi - lo);
        float f1 = SignedDistance(Vector3.Lerp(a, b, x1), half, out _);
        float f2 = SignedDistance(Vector3.Lerp(a, b, x2), half, out _);
        for (int i = 0; i < 18; i++)
        {
            // By convexity the minimum lies in lo..x2 when f1 is no larger, else in x1..hi. The
            // surviving sample must be moved before its old slot is recomputed.
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = SignedDistance(Vector3.Lerp(a, b, x1), half, out _);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = SignedDistance(Vector3.Lerp(a, b, x2), half, out _);
            }
        }
        float t = (lo + hi) * 0.5f;
        float fa = SignedDistance(a, half, out _), fb = SignedDistance(b, half, out _), ft = SignedDistance(Vector3.Lerp(a, b, t), half, out _);
        // The search only approaches the ends, so they are compared directly and returned exactly
        // when they are at least as deep.
        if (fa <= ft && fa <= fb) return a;
        if (fb <= ft) return b;
        return Vector3.Lerp(a, b, t);
    }

    /// <summary>Signed distance from a point to a box centred at the origin, with the outward direction.</summary>
    private static float SignedDistance(Vector3 p, Vector3 half, out Vector3 outward)
    {
        // Each component is the distance beyond that axis's faces. For half extents of 1, the
        // point (3, 0, 0) gives (2, -1, -1), hence distance 2 along +X.
        var q = Vector3.Abs(p) - half;
        if (q.X > 0f || q.Y > 0f || q.Z > 0f)
        {
            var outside = Vector3.Max(q, Vector3.Zero);
            float length = outside.Length();
            outward = new Vector3(MathF.CopySign(outside.X, p.X), MathF.CopySign(outside.Y, p.Y), MathF.CopySign(outside.Z, p.Z)) / length;
            return length;
        }
        // Inside, the largest component belongs to the nearest face. Ties prefer X, then Y, and a
        // zero coordinate points to the positive side.
        if (q.X >= q.Y && q.X >= q.Z) { outward = new Vector3(p.X < 0f ? -1f : 1f, 0f, 0f); return q.X; }
        if (q.Y >= q.Z) { outward = new Vector3(0f, p.Y < 0f ? -1f : 1f, 0f); return q.Y; }
        outward = new Vector3(0f, 0f, p.Z < 0f ? -1f : 1f);
        return q.Z;
    }

    /// <summary>
    /// Separating-axis test over three face axes of each box and nine edge cross products. One axis
    /// with a gap proves the boxes apart; otherwise the axis of least overlap gives normal and
    /// depth.
    /// </summary>
    private static bool BoxBox(in PhysicsShape a, in PhysicsShape b, out Vector3 normal, out float depth)
    {
        var t = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        Span<Vector3> axesA = stackalloc Vector3[] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[] { b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], a, b, t, ref depth, ref normal)) return false;
            if (!TestAxis(axesB[i], a, b, t, ref depth, ref normal)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float lengthSquared = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise reliably.
                if (lengthSquared < 1e-8f) continue;
                if (!TestAxis(axis / MathF.Sqrt(lengthSquared), a, b, t, ref depth, ref normal)) return false;
            }
        return true;
    }

    /// <summary>
    /// Expects a unit axis, or the overlap would not be a distance. Half-widths of 1 and 1 with
    /// centres 1.5 apart along the axis overlap by 0.5.
    /// </summary>
    private static bool TestAxis(Vector3 axis, in PhysicsShape a, in PhysicsShape b, Vector3 t, ref float depth, ref Vector3 normal)
    {
        float overlap = Projection(a, axis) + Projection(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
        if (overlap < 0f) return false;
        // The small margin lets the earlier axis win near ties, which favours face axes over edge
        // axes and keeps rounding from choosing.
        if (overlap < depth - 1e-6f)
        {
            depth = overlap;
            // t runs from b to a, so the chosen sign makes the normal push a away from b.
            normal = Vector3.Dot(t, axis) < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the width of the box's shadow on the axis.
    /// </summary>
    private static float Projection(in PhysicsShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    /// <summary>
    /// Projects the point and clamps to the ends; a segment of almost no length yields a. From (0,
    /// 0, 0) to (4, 0, 0), the point (5, 1, 0) gives 20 / 16 = 1.25, clamped to 1, the far end.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>
    /// Finds fractions s and t, both within 0..1, along the two segments; a segment of almost no
    /// length is treated as its start point.
    /// </summary>
    private static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments have no single best s, so it starts at 0 and the steps below
                // adjust it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped the old s no longer fits, so it is solved again for that end.
                // For x 0..2 and a parallel segment x 5..7, s = 0 gives t = -2.5, clamped to 0,
                // and s becomes 1.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
