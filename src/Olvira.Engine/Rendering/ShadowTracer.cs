/*
 * Tells whether a segment meets any of a set of triangles, testing only those whose enclosing
 * boxes it passes through. The constructor stores the triangles and has Build divide them
 * recursively at the places Split picks, which fills a flat node array and sorts the triangle
 * numbers in the shared order array. Blocked then walks the nodes with its own stack, using
 * Crosses to skip boxes and Hits to test the triangles of a leaf. Nothing writes to the fields
 * after construction, which is what lets threads query together.
 */
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Answers whether anything blocks a segment, over a fixed set of world-space triangles (the walls,
/// floors, furniture and shut doors a bake sees), through a bounding-volume tree. Built once, then read from
/// many threads at once.</summary>
internal sealed class ShadowTracer
{
    private const int LeafSize = 4;
    /// <summary>
    /// Bounds the stack in Blocked as well as the recursion in Build: a walk leaves at most one
    /// waiting sibling per level, so the MaxDepth * 2 slots suffice.
    /// </summary>
    private const int MaxDepth = 64;
    /// <summary>
    /// Each triangle is kept as its first corner and the edges from it to the second and third, the
    /// form Hits works with.
    /// </summary>
    private readonly Vector3[] corners;
    private readonly Vector3[] edgesA;
    private readonly Vector3[] edgesB;
    private readonly Node[] nodes;
    /// <summary>
    /// Triangle numbers, permuted so that each node covers one unbroken run; the corner and edge
    /// arrays stay in input order and are reached through it.
    /// </summary>
    private readonly int[] order;

    private struct Node
    {
        public Vector3 Min, Max;
        /// <summary>A leaf's first triangle in <see cref="order"/>, or an inner node's second child (its first follows it).</summary>
        public int Start;
        /// <summary>Triangles of a leaf; 0 for an inner node.</summary>
        public int Count;
    }

    /// <param name="triangles">Three corners per triangle, in world space.</param>
    public ShadowTracer(IReadOnlyList<Vector3> triangles)
    {
        // Whole triangles only: 7 corners give 2 triangles and the last corner is ignored.
        int count = triangles.Count / 3;
        corners = new Vector3[count];
        edgesA = new Vector3[count];
        edgesB = new Vector3[count];
        var centres = new Vector3[count];
        order = new int[count];
        for (int t = 0; t < count; t++)
        {
            var a = triangles[t * 3];
            corners[t] = a;
            edgesA[t] = triangles[t * 3 + 1] - a;
            edgesB[t] = triangles[t * 3 + 2] - a;
            centres[t] = (a + triangles[t * 3 + 1] + triangles[t * 3 + 2]) / 3f;
            order[t] = t;
        }
        var built = new List<Node>(Math.Max(1, count / 2));
        // An empty set builds no root, and Blocked answers false for it at once.
        if (count > 0) Build(built, centres, 0, count, 0);
        nodes = built.ToArray();
    }

    public int TriangleCount => corners.Length;

    /// <summary>Whether a triangle crosses the segment from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> for <paramref name="length"/>.</summary>
    public bool Blocked(Vector3 origin, Vector3 direction, float length)
    {
        if (nodes.Length == 0) return false;
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> stack = stackalloc int[MaxDepth * 2];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (!Crosses(node.Min, node.Max, origin, inverse, length)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                // Pushed last, so the first child, stored right after its parent, is visited next.
                stack[top++] = index + 1;
                continue;
            }
            // Any hit settles the answer, so the nearest one is not sought.
            for (int i = node.Start; i < node.Start + node.Count; i++)
                if (Hits(order[i], origin, direction, length)) return true;
        }
        return false;
    }

    /// <summary>A direction along a box's side divides by almost nothing rather than nothing, so no slab test sees 0 / 0.</summary>
    private static float Inverse(float component) => 1f / (MathF.Abs(component) > 1e-12f ? component : 1e-12f);

    /// <summary>
    /// Adds the node for a run of the order array, then its subtrees, and returns its index. The
    /// run must not be empty, or its box would be inside out.
    /// </summary>
    private int Build(List<Node> built, Vector3[] centres, int start, int count, int depth)
    {
        int index = built.Count;
        var (min, max) = BoxOf(start, count);
        // Goes in as a leaf before its children, so the first child lands at index + 1; it stays a
        // leaf if no split follows.
        built.Add(new Node { Min = min, Max = max, Start = start, Count = count });
        if (count <= LeafSize || depth >= MaxDepth - 1) return index;
        int split = Split(centres, start, count, min, max);
        if (split <= start || split >= start + count) return index;
        Build(built, centres, start, split - start, depth + 1);
        int second = Build(built, centres, split, start + count - split, depth + 1);
        // The second child's index is known only once the whole first subtree is in the list, so
        // the node is replaced here.
        built[index] = new Node { Min = min, Max = max, Start = second, Count = 0 };
        return index;
    }

    /// <summary>Parts the triangles where the two halves' boxes cost least to cross (the surface-area rule, over a
    /// few bins of the centres per axis); returns where the second half starts, or no split when none pays.</summary>
    private int Split(Vector3[] centres, int start, int count, Vector3 min, Vector3 max)
    {
        const int Bins = 12;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++) { low = Vector3.Min(low, centres[order[i]]); high = Vector3.Max(high, centres[order[i]]); }
        // The cost of leaving the run whole; a split must come out cheaper than this.
        float bestCost = count * Area(min, max);
        int bestAxis = -1, bestBin = 0;
        Span<int> counts = stackalloc int[Bins];
        Span<Vector3> binLow = stackalloc Vector3[Bins], binHigh = stackalloc Vector3[Bins];
        Span<float> rightCost = stackalloc float[Bins];
        for (int axis = 0; axis < 3; axis++)
        {
            float from = low[axis], extent = high[axis] - from;
            // Centres that coincide on this axis cannot be parted and would divide by almost zero.
            // If that holds on all three axes, the run stays one leaf, even above LeafSize.
            if (extent < 1e-6f) continue;
            counts.Clear();
            binLow.Fill(new Vector3(float.MaxValue));
            binHigh.Fill(new Vector3(float.MinValue));
            for (int i = start; i < start + count; i++)
            {
                int t = order[i];
                // With centres from 0 to 6, one at 2 falls in bin 2 / 6 * 12 = 4; the one at 6
                // would give 12 and is held to 11.
                int bin = Math.Min(Bins - 1, (int)((centres[t][axis] - from) / extent * Bins));
                counts[bin]++;
                var (a, b) = TriangleBox(t);
                binLow[bin] = Vector3.Min(binLow[bin], a);
                binHigh[bin] = Vector3.Max(binHigh[bin], b);
            }
            var accLow = new Vector3(float.MaxValue);
            var accHigh = new Vector3(float.MinValue);
            int accCount = 0;
            for (int bin = Bins - 1; bin > 0; bin--)
            {
                accLow = Vector3.Min(accLow, binLow[bin]); accHigh = Vector3.Max(accHigh, binHigh[bin]); accCount += counts[bin];
                // Cost of everything from this bin up. An empty side counts as 0, since the area
                // of its inside-out box is infinite and 0 times that is not a number.
                rightCost[bin] = accCount == 0 ? 0f : accCount * Area(accLow, accHigh);
            }
            accLow = new Vector3(float.MaxValue);
            accHigh = new Vector3(float.MinValue);
            accCount = 0;
            for (int bin = 0; bin < Bins - 1; bin++)
            {
                accLow = Vector3.Min(accLow, binLow[bin]); accHigh = Vector3.Max(accHigh, binHigh[bin]); accCount += counts[bin];
                float cost = (accCount == 0 ? 0f : accCount * Area(accLow, accHigh)) + rightCost[bin + 1];
                // Both sides must hold triangles, so the returned split lies strictly inside the
                // run.
                if (accCount > 0 && accCount < count && cost < bestCost) (bestCost, bestAxis, bestBin) = (cost, axis, bin);
            }
        }
        if (bestAxis < 0) return start;
        float origin = low[bestAxis], span = high[bestAxis] - origin;
        int left = start, right = start + count - 1;
        while (left <= right)
        {
            // Must match the binning above exactly, or the halves would differ from those that
            // were costed.
            int bin = Math.Min(Bins - 1, (int)((centres[order[left]][bestAxis] - origin) / span * Bins));
            if (bin <= bestBin) { left++; continue; }
            (order[left], order[right]) = (order[right], order[left]);
            // left stays put, because the triangle just swapped in has not been tested yet.
            right--;
        }
        return left;
    }

    private (Vector3 Min, Vector3 Max) BoxOf(int start, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            var (a, b) = TriangleBox(order[i]);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return (min, max);
    }

    private (Vector3 Min, Vector3 Max) TriangleBox(int t)
    {
        var a = corners[t];
        return (Vector3.Min(a, Vector3.Min(a + edgesA[t], a + edgesB[t])), Vector3.Max(a, Vector3.Max(a + edgesA[t], a + edgesB[t])));
    }

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        // Half the surface area, enough because costs are only compared: a 1 by 2 by 3 box gives 2
        // + 6 + 3 = 11.
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private static bool Crosses(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverse, float length)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // Entry is the latest of the three slab entries and exit the earliest of the exits,
        // clamped to 0..length. Along +X from 0, a box from 2 to 4 is crossed at length 3 (2 <= 3)
        // but not at length 1 (2 > 1).
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float leave = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, length));
        return enter <= leave;
    }

    /// <summary>The segment against one triangle, from both sides.</summary>
    private bool Hits(int t, Vector3 origin, Vector3 direction, float length)
    {
        var e1 = edgesA[t];
        var e2 = edgesB[t];
        var p = Vector3.Cross(direction, e2);
        float determinant = Vector3.Dot(e1, p);
        // The segment runs parallel to the triangle, or the triangle has no area; either counts as
        // no hit.
        if (MathF.Abs(determinant) < 1e-9f) return false;
        float inverse = 1f / determinant;
        var s = origin - corners[t];
        float u = Vector3.Dot(s, p) * inverse;
        // u and v are the shares of the two edges that lead from the first corner to the hit;
        // inside means both are at least 0 and their sum at most 1.
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return false;
        float distance = Vector3.Dot(e2, q) * inverse;
        // A true distance only because the direction has unit length. Touching exactly at either
        // end does not block.
        return distance > 0f && distance < length;
    }
}
