using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>The world's walkable grid, its agents and its obstacles. Each fixed step, after the fixed updates,
/// obstacles update their carving and then every enabled agent moves.</summary>
public sealed class NavigationSystem
{
    private readonly World world;
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavMeshObstacle> obstacles = new();
    private readonly AStarSearch search = new();
    private readonly List<int> nodePath = new();
    private readonly List<int> cornerNodes = new();

    internal NavigationSystem(World world) => this.world = world;

    /// <summary>The last baked grid; null before the first bake.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Nodes expanded by the last path search (for diagnostics and benchmarks).</summary>
    public int LastSearchExpanded => search.LastExpanded;
    /// <summary>Path searches run so far.</summary>
    public int SearchCount { get; private set; }

    /// <summary>Bakes the grid from the enabled, solid colliders of the world's physics (see <see cref="PhysicsNavSource"/>).</summary>
    public NavGrid Bake(NavBakeSettings settings) => Bake(settings, PhysicsNavSource.Collect(world, settings.ExcludedLayers));

    /// <summary>Bakes the grid from plain boxes and makes it the world's grid; carving obstacles carve it again.</summary>
    public NavGrid Bake(NavBakeSettings settings, IReadOnlyList<NavBox> boxes)
    {
        Grid = NavGridBaker.Bake(boxes, settings);
        foreach (var obstacle in obstacles) obstacle.Recarve(Grid);
        return Grid;
    }

    /// <summary>Writes the smoothed corners of a path into <paramref name="corners"/>, starting at
    /// <paramref name="from"/>; false when there is no grid, either end is far from it, or the goal cannot be
    /// reached (the corners then lead to the reachable point nearest the goal).</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Grid == null) return false;
        int start = Grid.FindNearestNode(from, NavMeshAgent.DestinationSearchRadius, openOnly: false);
        int goal = Grid.FindNearestNode(to, NavMeshAgent.DestinationSearchRadius);
        if (start < 0 || goal < 0) return false;
        return BuildPath(start, PointOn(Grid, start, from), goal, PointOn(Grid, goal, to), corners);
    }

    /// <summary>The walkable point nearest <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        hit = position;
        if (Grid == null) return false;
        int node = Grid.FindNearestNode(position, maxDistance);
        if (node < 0) return false;
        hit = PointOn(Grid, node, position);
        return true;
    }

    /// <summary>True when an open path joins the walkable points nearest the two positions (each within
    /// <paramref name="maxSnap"/> of its position).</summary>
    public bool IsReachable(Vector3 from, Vector3 to, float maxSnap = 1f)
    {
        if (Grid == null) return false;
        int start = Grid.FindNearestNode(from, maxSnap);
        int goal = Grid.FindNearestNode(to, maxSnap);
        return start >= 0 && goal >= 0 && Grid.Regions.Of(start) == Grid.Regions.Of(goal)
            && search.FindPath(new NavGridGraph(Grid), start, goal, nodePath);
    }

    /// <summary>The point of <paramref name="node"/> nearest <paramref name="position"/>: the position itself
    /// on the node's surface when it lies over the node's cell, else the cell's centre.</summary>
    internal static Vector3 PointOn(NavGrid grid, int node, Vector3 position)
    {
        if (grid.ColumnAt(position.X, position.Z) != grid.ColumnOfNode(node)) return grid.NodePosition(node);
        return new Vector3(position.X, grid.SurfaceHeight(node, position.X, position.Z), position.Z);
    }

    /// <summary>Searches from <paramref name="startNode"/> to <paramref name="goalNode"/> and pulls the node
    /// chain tight: a corner is kept only where the straight line to the next node leaves the open grid.</summary>
    internal bool BuildPath(int startNode, Vector3 start, int goalNode, Vector3 goal, List<Vector3> corners)
    {
        var grid = Grid!;
        corners.Clear();
        if (!grid.IsOpen(startNode))
        {
            // Standing in a freshly carved cell: leave it by the nearest open one.
            int open = grid.FindNearestNode(start, NavMeshAgent.DestinationSearchRadius);
            if (open >= 0 && open != startNode) { corners.Add(start); startNode = open; start = grid.NodePosition(open); }
        }
        SearchCount++;
        int target = goalNode;
        if (grid.IsOpen(startNode))
        {
            // A goal in another region cannot be reached: head for the nearest point that can, rather than
            // let the search flood every node it can reach to find out.
            int region = grid.Regions.Of(startNode);
            if (grid.Regions.Of(goalNode) != region) target = grid.Regions.NearestIn(region, goalNode);
        }
        bool complete = search.FindPath(new NavGridGraph(grid), startNode, target, nodePath) && target == goalNode;
        if (!complete) goal = grid.NodePosition(nodePath[^1]);
        corners.Add(start);
        cornerNodes.Clear();
        cornerNodes.Add(startNode);
        int anchor = startNode;
        var anchorPoint = start;
        for (int i = 1; i < nodePath.Count; i++)
        {
            var point = i == nodePath.Count - 1 ? goal : grid.NodePosition(nodePath[i]);
            if (grid.LineOfSight(anchor, anchorPoint, nodePath[i], point)) continue;
            anchor = nodePath[i - 1];
            anchorPoint = grid.NodePosition(anchor);
            corners.Add(anchorPoint);
            cornerNodes.Add(anchor);
        }
        if (nodePath.Count > 1 || corners[^1] != goal) { corners.Add(goal); cornerNodes.Add(nodePath[^1]); }
        DropNeedlessCorners(grid, corners);
        return complete;
    }

    /// <summary>The greedy pull keeps the last visible node, which leaves small steps around wall ends: drop
    /// every corner whose neighbours see each other.</summary>
    private void DropNeedlessCorners(NavGrid grid, List<Vector3> corners)
    {
        int first = corners.Count - cornerNodes.Count; // a corner leaving a carved cell has no node
        for (int i = 1; i < cornerNodes.Count - 1;)
        {
            if (grid.LineOfSight(cornerNodes[i - 1], corners[first + i - 1], cornerNodes[i + 1], corners[first + i + 1]))
            {
                cornerNodes.RemoveAt(i);
                corners.RemoveAt(first + i);
            }
            else i++;
        }
    }

    internal void Register(NavMeshAgent agent) { if (!agents.Contains(agent)) agents.Add(agent); }
    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal void Register(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
    }

    internal void Unregister(NavMeshObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (Grid != null) obstacle.Uncarve(Grid);
    }

    internal void FixedStep(float dt)
    {
        var grid = Grid;
        if (grid == null) return;
        float now = (float)world.Time.FixedTime;
        for (int i = 0; i < obstacles.Count; i++) obstacles[i].Refresh(grid, now);
        for (int i = 0; i < agents.Count; i++) agents[i].Step(grid, dt);
    }
}
