namespace Olvira.Engine.Navigation;

/// <summary>The connected areas of a grid's open nodes, worked out again after carving changes the grid.
/// Lets a search to a goal no walk reaches (a room behind a carved door) skip flooding the whole grid.</summary>
internal sealed class NavRegions
{
    private const int Unlabelled = int.MaxValue;
    private readonly NavGrid grid;
    private readonly int[] label;
    private readonly int[] stack;
    private int builtFor = -1;

    public NavRegions(NavGrid grid)
    {
        this.grid = grid;
        label = new int[grid.NodeCount];
        stack = new int[grid.NodeCount];
    }

    /// <summary>The region of <paramref name="node"/>, or -1 for a carved node.</summary>
    public int Of(int node)
    {
        if (builtFor != grid.Version) Build();
        return label[node];
    }

    /// <summary>The node of <paramref name="region"/> nearest <paramref name="goal"/> by the straight-line
    /// bound: where a search that cannot reach the goal would stop.</summary>
    public int NearestIn(int region, int goal)
    {
        if (builtFor != grid.Version) Build();
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int n = 0; n < label.Length; n++)
        {
            if (label[n] != region) continue;
            float d = grid.StepBound(n, goal);
            if (d < bestDistance) { bestDistance = d; best = n; }
        }
        return best;
    }

    private void Build()
    {
        builtFor = grid.Version;
        for (int n = 0; n < label.Length; n++) label[n] = grid.IsOpen(n) ? Unlabelled : -1;
        for (int seed = 0; seed < label.Length; seed++)
        {
            if (label[seed] != Unlabelled) continue;
            label[seed] = seed;
            int count = 0;
            stack[count++] = seed;
            while (count > 0)
            {
                int n = stack[--count];
                for (int d = 0; d < NavGrid.Directions; d++)
                {
                    int m = grid.OpenLink(n, d);
                    if (m < 0 || label[m] != Unlabelled) continue;
                    // A diagonal may be open one way only (its side steps can differ at the two ends); either
                    // way joins the two nodes.
                    if ((d & 1) == 1 && !OpenCorner(n, d) && !OpenCorner(m, (d + 4) & 7)) continue;
                    label[m] = seed;
                    stack[count++] = m;
                }
            }
        }
    }

    private bool OpenCorner(int node, int direction) =>
        grid.OpenLink(node, direction - 1) >= 0 && grid.OpenLink(node, (direction + 1) & 7) >= 0;
}
