/*
 * Checks on a tiny hand-made graph that the search prefers a cheaper chain of steps to a direct
 * edge, and that a failed search still leaves a partial path in the list.
 */
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

public class AStarSearchTests
{
    /// <summary>Nodes on a line with one expensive shortcut: 0-1-2-3 costs 3, 0-3 directly costs 5.</summary>
    private readonly struct LineGraph : IPathGraph
    {
        public int NodeCount => 5;
        public int MaxNeighbours => 3;

        public int GetNeighbours(int node, Span<int> neighbours, Span<float> costs)
        {
            // Node 4 counts in NodeCount but has no edges: node 3 stops short of it and it lists
            // none itself.
            int count = 0;
            if (node > 0 && node < 4) { neighbours[count] = node - 1; costs[count++] = 1; }
            if (node < 3) { neighbours[count] = node + 1; costs[count++] = 1; }
            if (node == 0) { neighbours[count] = 3; costs[count++] = 5; }
            return count;
        }

        /// <summary>
        /// No edge costs less than the distance it covers (the shortcut costs 5 for 3), so this
        /// never overestimates.
        /// </summary>
        public float Heuristic(int node, int goal) => Math.Abs(goal - node);
    }

    [Fact]
    public void Finds_the_cheapest_chain_and_stops_nearest_an_unreachable_goal()
    {
        var search = new AStarSearch();
        var path = new List<int>();
        Assert.True(search.FindPath(new LineGraph(), 0, 3, path));
        Assert.Equal(new[] { 0, 1, 2, 3 }, path);
        Assert.False(search.FindPath(new LineGraph(), 0, 4, path));   // node 4 has no way in
        Assert.Equal(new[] { 0, 1, 2, 3 }, path);
        Assert.True(search.FindPath(new LineGraph(), 2, 2, path));
        Assert.Equal(new[] { 2 }, path);
    }
}
