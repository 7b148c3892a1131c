namespace Olvira.Engine.Navigation;

/// <summary>The open nodes of a <see cref="NavGrid"/> as a graph: straight and diagonal steps (a diagonal only
/// when both side steps are open too), costing their 3D length.</summary>
internal readonly struct NavGridGraph : IPathGraph
{
    private readonly NavGrid grid;

    public NavGridGraph(NavGrid grid) => this.grid = grid;

    public int NodeCount => grid.NodeCount;
    public int MaxNeighbours => NavGrid.Directions;

    public int GetNeighbours(int node, Span<int> neighbours, Span<float> costs)
    {
        int count = 0;
        float h = grid.NodeHeight(node);
        float straight = grid.CellSize, diagonal = grid.CellSize * MathF.Sqrt(2f);
        for (int d = 0; d < NavGrid.Directions; d++)
        {
            int next = grid.OpenLink(node, d);
            if (next < 0) continue;
            bool isDiagonal = (d & 1) == 1;
            if (isDiagonal && (grid.OpenLink(node, d - 1) < 0 || grid.OpenLink(node, (d + 1) & 7) < 0)) continue;
            float flat = isDiagonal ? diagonal : straight;
            float dy = grid.NodeHeight(next) - h;
            neighbours[count] = next;
            costs[count] = MathF.Sqrt(flat * flat + dy * dy);
            count++;
        }
        return count;
    }

    /// <summary>The larger of the octile distance over the floor and the height difference: both are lower bounds.</summary>
    public float Heuristic(int node, int goal)
    {
        float dx = MathF.Abs(grid.NodeXOf(node) - grid.NodeXOf(goal));
        float dz = MathF.Abs(grid.NodeZOf(node) - grid.NodeZOf(goal));
        float octile = MathF.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * MathF.Min(dx, dz);
        return MathF.Max(octile, MathF.Abs(grid.NodeHeight(node) - grid.NodeHeight(goal)));
    }
}
