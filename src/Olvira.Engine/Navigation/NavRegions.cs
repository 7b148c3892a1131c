namespace Olvira.Engine.Navigation;

/// <summary>The connected areas of a grid's open nodes, worked out again after carving changes the grid.
/// Lets a search to a goal no walk reaches (a room behind a carved door) skip flooding the whole grid.</summary>
internal sealed class NavRegions
{
    private readonly NavGrid grid;
    private readonly int[] root;
    private int builtFor = -1;

    public NavRegions(NavGrid grid)
    {
        this.grid = grid;
        root = new int[grid.NodeCount];
    }

    /// <summary>The region of <paramref name="node"/>, or -1 for a carved node.</summary>
    public int Of(int node)
    {
        if (builtFor != grid.Version) Build();
        return root[node];
    }

    /// <summary>The node of <paramref name="region"/> nearest <paramref name="goal"/> by the straight-line
    /// bound: where a search that cannot reach the goal would stop.</summary>
    public int NearestIn(int region, int goal)
    {
        if (builtFor != grid.Version) Build();
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int n = 0; n < root.Length; n++)
        {
            if (root[n] != region) continue;
            float d = grid.StepBound(n, goal);
            if (d < bestDistance) { bestDistance = d; best = n; }
        }
        return best;
    }

    private void Build()
    {
        builtFor = grid.Version;
        for (int n = 0; n < root.Length; n++) root[n] = grid.IsOpen(n) ? n : -1;
        for (int n = 0; n < root.Length; n++)
        {
            if (root[n] < 0) continue;
            // Straight links come in pairs, so +X and +Z see each once; a diagonal step may be open one way
            // only (its side steps can differ at the two ends), so each end checks its own.
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                if (d is 4 or 6) continue;
                int m = grid.OpenLink(n, d);
                if (m < 0) continue;
                if ((d & 1) == 1 && (grid.OpenLink(n, d - 1) < 0 || grid.OpenLink(n, (d + 1) & 7) < 0)) continue;
                Join(n, m);
            }
        }
        for (int n = 0; n < root.Length; n++)
            if (root[n] >= 0) root[n] = Find(n);
    }

    private int Find(int n)
    {
        while (root[n] != n)
        {
            root[n] = root[root[n]];
            n = root[n];
        }
        return n;
    }

    private void Join(int a, int b)
    {
        a = Find(a);
        b = Find(b);
        if (a < b) root[b] = a;
        else if (b < a) root[a] = b;
    }
}
