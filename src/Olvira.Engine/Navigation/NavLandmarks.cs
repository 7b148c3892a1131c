namespace Olvira.Engine.Navigation;

/// <summary>Walking distances from a few well-spread nodes, measured once at bake time. By the triangle
/// inequality |d(L, goal) - d(L, n)| never exceeds the walk from n to the goal, so the largest of these is a
/// heuristic that stays admissible and, unlike the straight line, knows that the way up leads round by the
/// stairs. Carving only lengthens walks, so it keeps holding after obstacles carve.</summary>
internal sealed class NavLandmarks
{
    /// <summary>Landmarks per grid: each adds a sweep to the bake and a term to every estimate.</summary>
    public const int MaxCount = 8;
    /// <summary>What the distances hold for a node no walk joins to the landmark: two such nodes differ by
    /// nothing, and any other difference with it is huge (their walk is too).</summary>
    private const float Unreached = float.MaxValue;

    // Node-major, MaxCount to a node; the lanes of landmarks a small grid does without stay 0.
    private readonly float[] distance;

    public NavLandmarks(NavGrid grid, NavRegions regions)
    {
        int count = grid.NodeCount;
        distance = new float[count * MaxCount];
        var sweep = new NavDistanceSweep(grid);
        var column = new float[count];
        var nearest = new float[count];
        var eligible = LargeRegions(grid, regions);
        int next = FirstOf(eligible);
        if (next >= 0)
        {
            // The node farthest from any start is a good first landmark; each next one is the node farthest
            // from those chosen so far.
            sweep.Run(next, column);
            next = Farthest(column, eligible);
        }
        Array.Fill(nearest, float.PositiveInfinity);
        for (int lane = 0; lane < MaxCount && next >= 0 && nearest[next] > 0f; lane++)
        {
            sweep.Run(next, column);
            for (int n = 0; n < count; n++)
            {
                distance[n * MaxCount + lane] = float.IsPositiveInfinity(column[n]) ? Unreached : column[n];
                nearest[n] = MathF.Min(nearest[n], column[n]);
            }
            next = Farthest(nearest, eligible);
        }
    }

    /// <summary>A lower bound of the walk from <paramref name="node"/> to <paramref name="goal"/>.</summary>
    public float LowerBound(int node, int goal)
    {
        int a = node * MaxCount, b = goal * MaxCount;
        float best = 0f;
        for (int i = 0; i < MaxCount; i++) best = MathF.Max(best, MathF.Abs(distance[b + i] - distance[a + i]));
        return best;
    }

    /// <summary>Landmarks go to regions big enough to need them; small islands (a table top) make do with the
    /// straight line.</summary>
    private static bool[] LargeRegions(NavGrid grid, NavRegions regions)
    {
        int count = grid.NodeCount;
        var size = new int[count];
        for (int n = 0; n < count; n++)
            if (regions.Of(n) >= 0) size[regions.Of(n)]++;
        int least = Math.Max(1, count / 64);
        var eligible = new bool[count];
        for (int n = 0; n < count; n++) eligible[n] = regions.Of(n) >= 0 && size[regions.Of(n)] >= least;
        return eligible;
    }

    private static int FirstOf(bool[] eligible)
    {
        for (int n = 0; n < eligible.Length; n++)
            if (eligible[n]) return n;
        return -1;
    }

    /// <summary>The eligible node with the largest distance; an unreached one (a large region no landmark
    /// serves yet) wins outright.</summary>
    private static int Farthest(float[] distances, bool[] eligible)
    {
        int best = -1;
        float bestDistance = -1f;
        for (int n = 0; n < distances.Length; n++)
            if (eligible[n] && distances[n] > bestDistance) { bestDistance = distances[n]; best = n; }
        return best;
    }
}
