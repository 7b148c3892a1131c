namespace Olvira.Engine.Navigation;

/// <summary>The open nodes of a <see cref="NavGrid"/> as a graph: straight and diagonal steps (a diagonal only
/// when both side steps are open too), costing their 3D length in the grid's whole-number step costs.</summary>
internal readonly struct NavGridGraph : IPathGraph
{
    private readonly NavGrid grid;

    public NavGridGraph(NavGrid grid) => this.grid = grid;

    public int NodeCount => grid.NodeCount;
    public int MaxNeighbours => NavGrid.Directions;

    public int GetNeighbours(int node, Span<int> neighbours, Span<float> costs)
    {
        int count = 0;
        for (int d = 0; d < NavGrid.Directions; d++)
        {
            int next = grid.OpenLink(node, d);
            if (next < 0) continue;
            if ((d & 1) == 1 && (grid.OpenLink(node, d - 1) < 0 || grid.OpenLink(node, (d + 1) & 7) < 0)) continue;
            neighbours[count] = next;
            costs[count] = grid.StepCost(node, d, next);
            count++;
        }
        return count;
    }

    /// <summary>The straight-line bound, raised by the landmarks' bound where the way leads round.</summary>
    public float Heuristic(int node, int goal) => MathF.Max(grid.StepBound(node, goal), grid.Landmarks.LowerBound(node, goal));
}
