/*
 * Checks that the grid's own search graph gives paths as cheap as a search that knows only the
 * straight-line bound, while expanding far fewer nodes. PlainGraph is that reference: it takes its
 * steps from NavGridGraph and swaps the heuristic. The path tests run AStarSearch over it and
 * compare the results, on open grids and on grids where Carve or a NavMeshObstacle has closed
 * nodes. The last test looks at the baked links alone.
 */
using System.Numerics;
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

public class LandmarkPathTests
{
    /// <summary>The grid's own steps with only the straight-line bound: the search the landmarks must match.</summary>
    private readonly struct PlainGraph : IPathGraph
    {
        private readonly NavGrid grid;
        public PlainGraph(NavGrid grid) => this.grid = grid;
        public int NodeCount => grid.NodeCount;
        public int MaxNeighbours => NavGrid.Directions;
        public int GetNeighbours(int node, Span<int> neighbours, Span<float> costs) => new NavGridGraph(grid).GetNeighbours(node, neighbours, costs);
        public float Heuristic(int node, int goal) => grid.StepBound(node, goal);
    }

    /// <summary>
    /// Baked once and only read here; the tests that carve work on a grid of their own, because a
    /// carve changes the grid.
    /// </summary>
    private static readonly NavGrid House = NavGridBaker.Bake(NavTestHouse.ThreeFloors(), NavTestHouse.Settings);

    public static TheoryData<string, Vector3, Vector3, bool> Cases => new()
    {
        { "house", new(2, 0, 4), new(8, 9, 2), false },          // cellar to attic
        { "house", new(18, 9, 7), new(1, 0, 7), false },         // attic to the cellar's far end
        { "house", new(12, 4.5f, 6), new(12, 4.5f, 2.5f), false }, // round the ground-floor wall
        { "house", new(2, 0, 4), new(8, 9, 2), true },           // a block carved across the cellar
        { "lanes", new(10, 0, 2.5f), new(10, 0, 7.5f), false },
        { "lanes", new(2, 0, 2.5f), new(18, 0, 2.5f), true },    // the lower lane carved shut: over the top
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Paths_are_as_short_as_plain_search_finds_and_never_cross_a_carved_node(string fixture, Vector3 from, Vector3 to, bool carved)
    {
        var grid = NavGridBaker.Bake(fixture == "house" ? NavTestHouse.ThreeFloors() : NavTestHouse.TwoLanes(), NavTestHouse.Settings);
        // The house block spans y -1 to 1, so it touches the cellar only and leaves z 5-8 open;
        // the lane block runs up to the wall at z 4.8 and shuts the lower lane.
        if (carved) Carve(grid, fixture == "house" ? (new Vector3(5, -1, 0), new Vector3(6, 1, 5)) : (new Vector3(9.5f, -1, 0), new Vector3(10.5f, 1, 4.8f)));
        int start = grid.FindNearestNode(from, 1f), goal = grid.FindNearestNode(to, 1f);
        var landmark = new List<int>();
        var plain = new List<int>();
        var search = new AStarSearch();
        bool found = search.FindPath(new NavGridGraph(grid), start, goal, landmark);
        Assert.Equal(search.FindPath(new PlainGraph(grid), start, goal, plain), found);

        // Costs are compared and not node lists, since different routes can tie for the shortest.
        Assert.Equal(Cost(grid, plain), Cost(grid, landmark));
        Assert.True(new NavGridGraph(grid).Heuristic(start, goal) <= Cost(grid, landmark));
        Assert.All(landmark, n => Assert.True(grid.IsOpen(n), $"walks the carved node at {grid.NodePosition(n)}"));
    }

    [Fact]
    public void The_bound_holds_between_every_pair_of_sampled_nodes_and_prunes_the_search_across_floors()
    {
        var search = new AStarSearch();
        var path = new List<int>();
        var graph = new NavGridGraph(House);
        // The strides of 97 and 389 sample the pairs of nodes, as searching between all of them
        // would take far longer.
        for (int a = 0; a < House.NodeCount; a += 97)
            for (int b = 13; b < House.NodeCount; b += 389)
            {
                search.FindPath(graph, a, b, path);
                Assert.True(graph.Heuristic(a, b) <= Cost(House, path), $"{House.NodePosition(a)} to {House.NodePosition(b)}");
            }
        int start = House.FindNode(new(2, 0, 4)), goal = House.FindNode(new(8, 9, 2));
        search.FindPath(graph, start, goal, path);
        // LastExpanded describes the latest search, so it must be read before the plain search
        // replaces it.
        int landmark = search.LastExpanded;
        search.FindPath(new PlainGraph(House), start, goal, path);
        // The plain search must expand more than four times as many nodes: 1000 against 4001
        // passes, 1000 against 4000 fails.
        Assert.True(landmark * 4 < search.LastExpanded, $"{landmark} expanded against {search.LastExpanded} without landmarks");
    }

    [Fact]
    public void A_goal_walled_off_by_carving_ends_the_path_where_a_full_search_would_and_opens_again()
    {
        var world = new World();
        var boxes = new List<NavBox>
        {
            NavBox.FromMinMax(new(0, -0.3f, 0), new(20, 0, 10)),
            NavBox.FromMinMax(new(15, 0, 0), new(15.2f, 3, 4), NavBoxKind.Blocking),   // a wall with a doorway at z 4-6
            NavBox.FromMinMax(new(15, 0, 6), new(15.2f, 3, 10), NavBoxKind.Blocking),
        };
        world.Navigation.Bake(NavTestHouse.Settings, boxes);
        // Centred on z 5 and 2 wide, the door spans z 4 to 6, which is just the gap between the
        // two walls.
        var door = world.CreateObject("door", new Vector3(15.1f, 1, 5)).AddComponent<NavMeshObstacle>();
        door.Size = new Vector3(0.2f, 2f, 2f);
        door.Carving = true;
        world.Step(0.02f);
        var corners = new List<Vector3>();
        var from = new Vector3(2, 0, 5);
        var goal = new Vector3(18, 0, 5);

        Assert.False(world.Navigation.FindPath(from, goal, corners));
        Assert.False(world.Navigation.IsReachable(from, goal));
        var grid = world.Navigation.Grid!;
        int end = grid.FindNode(corners[^1]);
        var full = new List<int>();
        new AStarSearch().FindPath(new PlainGraph(grid), grid.FindNode(from), grid.FindNode(goal), full);
        // Several nodes can be equally near the goal, so the distance left is compared and not the
        // end node itself.
        Assert.Equal(grid.StepBound(full[^1], grid.FindNode(goal)), grid.StepBound(end, grid.FindNode(goal)));

        door.Carving = false;
        world.Step(0.02f);
        Assert.True(world.Navigation.FindPath(from, goal, corners));
        Assert.Equal(goal.X, corners[^1].X, 3);
    }

    [Fact]
    public void Every_link_is_walkable_both_ways_even_over_a_plank_lying_above_the_floor()
    {
        var boxes = NavTestHouse.TwoLanes();
        boxes.Add(NavBox.FromMinMax(new(4, 0.05f, 6), new(8, 0.2f, 9)));   // a low plank: it covers the floor under it, and its edges step up
        var grid = NavGridBaker.Bake(boxes, NavTestHouse.Settings);
        for (int n = 0; n < grid.NodeCount; n++)
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                int m = grid.Link(n, d);
                // Adding 4 and keeping the low three bits gives the opposite of eight directions:
                // 1 becomes 5, and 6 becomes 10 & 7 = 2. A negative link means there is no
                // neighbour that way.
                if (m >= 0) Assert.Equal(n, grid.Link(m, (d + 4) & 7));
            }
    }

    private static void Carve(NavGrid grid, (Vector3 Min, Vector3 Max) box)
    {
        for (int n = 0; n < grid.NodeCount; n++)
        {
            var p = grid.NodePosition(n);
            // The limits are inclusive, and the y range is what keeps a carve to one floor where
            // several lie above each other.
            if (p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z)
                grid.AddCarve(n, 1);
        }
    }

    /// <summary>
    /// Finds, for each pair of nodes in the path, the direction whose link joins them and adds that
    /// step's cost. A path of one node, or none, costs 0.
    /// </summary>
    private static float Cost(NavGrid grid, List<int> path)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++)
            for (int d = 0; d < NavGrid.Directions; d++)
                if (grid.Link(path[i - 1], d) == path[i]) { total += grid.StepCost(path[i - 1], d, path[i]); break; }
        return total;
    }
}
