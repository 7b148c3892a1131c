using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>Turns boxes into a walkable grid. Each column gets a node for every walkable top face that has
/// the agent's height free above it; nodes are linked to neighbours within the climb limit, and nodes closer
/// than the agent's radius to a wall or an edge are removed.</summary>
public static class NavGridBaker
{
    private const float SameHeight = 0.01f;

    public static NavGrid Bake(IReadOnlyList<NavBox> boxes, NavBakeSettings settings)
    {
        if (settings.CellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(settings), "Cell size must be positive.");
        var prepared = new OrientedBox[boxes.Count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < boxes.Count; i++)
        {
            prepared[i] = new OrientedBox(boxes[i]);
            if (boxes[i].Kind != NavBoxKind.Walkable) continue;
            min = Vector2.Min(min, new Vector2(prepared[i].Min.X, prepared[i].Min.Z));
            max = Vector2.Max(max, new Vector2(prepared[i].Max.X, prepared[i].Max.Z));
        }
        float cell = settings.CellSize;
        if (min.X > max.X) return new NavGrid(settings, 0, 0, 0, 0, new int[1], Array.Empty<float>(), Array.Empty<int>());
        float originX = MathF.Floor(min.X / cell) * cell, originZ = MathF.Floor(min.Y / cell) * cell;
        int sizeX = Math.Max(1, (int)MathF.Ceiling((max.X - originX) / cell));
        int sizeZ = Math.Max(1, (int)MathF.Ceiling((max.Y - originZ) / cell));
        var buckets = new BoxBuckets(prepared, originX, originZ, sizeX * cell, sizeZ * cell);

        var columnStart = new int[sizeX * sizeZ + 1];
        var heights = new List<float>();
        var candidates = new List<float>();
        for (int iz = 0; iz < sizeZ; iz++)
            for (int ix = 0; ix < sizeX; ix++)
            {
                int column = iz * sizeX + ix;
                columnStart[column] = heights.Count;
                float x = originX + (ix + 0.5f) * cell, z = originZ + (iz + 0.5f) * cell;
                var near = buckets.At(x, z);
                candidates.Clear();
                foreach (int b in near)
                    if (boxes[b].Kind == NavBoxKind.Walkable && prepared[b].TopAt(x, z, out float top, out float slope) && slope <= settings.MaxSlope)
                        candidates.Add(top);
                candidates.Sort();
                for (int k = 0; k < candidates.Count; k++)
                {
                    float h = candidates[k];
                    if (k + 1 < candidates.Count && candidates[k + 1] - h < SameHeight) continue;
                    if (HasHeadroom(prepared, near, x, z, h, settings)) heights.Add(h);
                }
            }
        columnStart[^1] = heights.Count;
        var heightArray = heights.ToArray();
        var links = Link(columnStart, heightArray, sizeX, sizeZ, settings.MaxClimb);
        return Erode(settings, originX, originZ, sizeX, sizeZ, columnStart, heightArray, links);
    }

    /// <summary>Nothing lies on the surface at the cell's centre within a climb above it, and no solid box is in
    /// the cell's footprint between a climb above the surface (so the next stair step does not count) and the
    /// agent's height. Where two treads overlap the lower one is covered: agents stand on the upper one, and a
    /// column holding both is linked up by one and down by the other, so the both-ways rule would cut the stair.</summary>
    private static bool HasHeadroom(OrientedBox[] boxes, List<int> near, float x, float z, float h, NavBakeSettings settings)
    {
        const float Probe = 0.01f, Lift = 0.02f;
        float half = settings.CellSize * 0.5f;
        var buriedLow = new Vector3(x - Probe, h + Lift, z - Probe);
        var buriedHigh = new Vector3(x + Probe, h + settings.MaxClimb, z + Probe);
        var low = new Vector3(x - half, h + settings.MaxClimb, z - half);
        var high = new Vector3(x + half, h + settings.AgentHeight, z + half);
        foreach (int b in near)
            if (boxes[b].Overlaps(buriedLow, buriedHigh) || boxes[b].Overlaps(low, high)) return false;
        return true;
    }

    private static int[] Link(int[] columnStart, float[] heights, int sizeX, int sizeZ, float maxClimb)
    {
        var links = new int[heights.Length * NavGrid.Directions];
        Array.Fill(links, -1);
        for (int c = 0; c < sizeX * sizeZ; c++)
        {
            int ix = c % sizeX, iz = c / sizeX;
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                for (int d = 0; d < NavGrid.Directions; d++)
                {
                    int nx = ix + NavGrid.DX[d], nz = iz + NavGrid.DZ[d];
                    if (nx < 0 || nz < 0 || nx >= sizeX || nz >= sizeZ) continue;
                    int other = nz * sizeX + nx;
                    int best = -1;
                    float bestStep = maxClimb;
                    for (int m = columnStart[other]; m < columnStart[other + 1]; m++)
                    {
                        float step = MathF.Abs(heights[m] - heights[n]);
                        if (step <= bestStep) { bestStep = step; best = m; }
                    }
                    links[n * NavGrid.Directions + d] = best;
                }
        }
        // Keep a link only when its neighbour links back, so every walk can be walked back the same way
        // (landmark distances rely on it).
        for (int n = 0; n < heights.Length; n++)
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                int m = links[n * NavGrid.Directions + d];
                if (m >= 0 && links[m * NavGrid.Directions + ((d + 4) & 7)] != n) links[n * NavGrid.Directions + d] = -1;
            }
        return links;
    }

    /// <summary>Removes nodes nearer than the agent's radius to a missing neighbour (a wall, a hole or an edge),
    /// measured by a chamfer distance spread through the links. The spread stops at the radius: farther nodes
    /// are kept whatever their distance.</summary>
    private static NavGrid Erode(NavBakeSettings settings, float originX, float originZ, int sizeX, int sizeZ,
        int[] columnStart, float[] heights, int[] links)
    {
        int count = heights.Length;
        float keepFrom = settings.AgentRadius / settings.CellSize - 1e-4f;
        var distance = new float[count];
        var queue = new PriorityQueue<int, float>();
        for (int n = 0; n < count; n++)
        {
            bool edge = false;
            for (int d = 0; d < NavGrid.Directions && !edge; d++) edge = links[n * NavGrid.Directions + d] < 0;
            distance[n] = edge ? 0.5f : float.PositiveInfinity;
            if (edge) queue.Enqueue(n, distance[n]);
        }
        while (queue.TryDequeue(out int n, out float dist) && dist < keepFrom)
        {
            if (dist > distance[n]) continue;
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                int m = links[n * NavGrid.Directions + d];
                if (m < 0) continue;
                float next = dist + ((d & 1) == 1 ? MathF.Sqrt(2f) : 1f);
                if (next < distance[m]) { distance[m] = next; queue.Enqueue(m, next); }
            }
        }
        var remap = new int[count];
        var keptHeights = new List<float>(count);
        var keptStart = new int[columnStart.Length];
        for (int c = 0; c < sizeX * sizeZ; c++)
        {
            keptStart[c] = keptHeights.Count;
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
            {
                bool keep = distance[n] >= keepFrom;
                remap[n] = keep ? keptHeights.Count : -1;
                if (keep) keptHeights.Add(heights[n]);
            }
        }
        keptStart[^1] = keptHeights.Count;
        var keptLinks = new int[keptHeights.Count * NavGrid.Directions];
        for (int n = 0; n < count; n++)
        {
            if (remap[n] < 0) continue;
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                int m = links[n * NavGrid.Directions + d];
                keptLinks[remap[n] * NavGrid.Directions + d] = m < 0 ? -1 : remap[m];
            }
        }
        return new NavGrid(settings, originX, originZ, sizeX, sizeZ, keptStart, keptHeights.ToArray(), keptLinks);
    }
}
