using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;

namespace Olvira.Playthrough;

/// <summary>The escape bot's map of where a player can walk: the house's walkable grid, with doors counted as open
/// (the bot opens them on its way) except the ones a player can never pass, searched with A* and pulled tight.</summary>
internal sealed class WalkPlanner
{
    private readonly NavGrid grid;
    private readonly HashSet<int> blocked = new();

    /// <summary>Nodes where furniture and other solid things stand, which the walkable grid leaves out: found once
    /// per house by testing a standing body at every node.</summary>
    public static HashSet<int> Furnished(World world, NavGrid grid, int playerLayer)
    {
        var found = new HashSet<int>();
        var hits = new Collider[16];
        for (int node = 0; node < grid.NodeCount; node++)
        {
            var foot = grid.NodePosition(node);
            foreach (float up in new[] { 1.0f })
            {
                int n = world.Physics.OverlapSphere(foot + new Vector3(0f, up, 0f), 0.25f, hits, ~(1 << playerLayer), QueryTriggers.Ignore);
                for (int i = 0; i < n; i++)
                    if (Blocks(hits[i])) { found.Add(node); break; }
            }
        }
        return found;
    }

    public static readonly HashSet<string> Gates = new() { "fanBlock", "garageDoor", "PlankaVind", "PlankaVind2", "PlankaVind3" };

    private static bool Blocks(Collider collider)
    {
        if (collider.IsTrigger) return false;
        var obj = collider.GameObject;
        if (obj.GetComponentInParent<Olvira.Game.House.Door>() != null) return false;
        // Gates that open on the way (planks, the fan, the garage door) are the bot's to track while they stay shut.
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (Gates.Contains(t.GameObject.Name)) return false;
        return Olvira.Game.Items.ItemCatalogue.ForTag(obj.Tag) == null;
    }

    public WalkPlanner(NavGrid grid, IEnumerable<Bounds> shut, IEnumerable<Bounds> openLeaves, HashSet<int> furnished)
    {
        this.grid = grid;
        blocked.UnionWith(furnished);
        Block(shut, 0.45f);
        Block(openLeaves, 0.45f);
    }

    private void Block(IEnumerable<Bounds> all, float margin)
    {
        foreach (var bounds in all)
            for (int node = 0; node < grid.NodeCount; node++)
            {
                var p = grid.NodePosition(node);
                if (MathF.Abs(p.X - bounds.Center.X) < bounds.Extents.X + margin && MathF.Abs(p.Z - bounds.Center.Z) < bounds.Extents.Z + margin
                    && bounds.Min.Y < p.Y + 2.8f && bounds.Max.Y > p.Y + 0.3f) blocked.Add(node);
            }
    }

    /// <summary>The walkable point nearest the position within the distance, or null.</summary>
    public Vector3? Sample(Vector3 position, float maxDistance)
    {
        int node = grid.FindNearestNode(position, maxDistance, openOnly: false);
        if (blocked.Contains(node)) return null;
        return node < 0 ? null : grid.NodePosition(node);
    }

    /// <summary>Corners from the start (left out) to the goal; empty when the goal cannot be reached.</summary>
    public List<Vector3> Path(Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        int start = grid.FindNearestNode(from, 1.5f, openOnly: false);
        // A body standing where a door has since swung steps off to the nearest free spot first.
        if (start >= 0 && blocked.Contains(start)) start = NearestFree(grid.NodePosition(start));
        int goal = grid.FindNearestNode(to, 1.5f, openOnly: false);
        // A goal on furniture (a bed to hide under) is reached at the free spot beside it.
        if (goal >= 0 && blocked.Contains(goal)) goal = NearestFree(grid.NodePosition(goal));
        if (start < 0 || goal < 0) return corners;
        var nodes = Search(start, goal);
        if (nodes.Count == 0) return corners;
        if (nodes.Count == 1) { corners.Add(to); return corners; }
        int anchor = 0;
        for (int i = 1; i < nodes.Count; i++)
        {
            bool lastNode = i == nodes.Count - 1;
            if (!lastNode && Clear(nodes[anchor], nodes[i + 1])
                && MathF.Abs(grid.NodeHeight(nodes[i + 1]) - grid.NodeHeight(nodes[anchor])) < 0.2f) continue;
            corners.Add(grid.NodePosition(nodes[i]));
            anchor = i;
        }
        corners[^1] = new Vector3(to.X, corners[^1].Y, to.Z);
        return corners;
    }

    private int NearestFree(Vector3 at)
    {
        int best = -1;
        float bestDistance = 1.5f;
        for (int node = 0; node < grid.NodeCount; node++)
        {
            if (blocked.Contains(node)) continue;
            float d = Vector3.Distance(grid.NodePosition(node), at);
            if (d < bestDistance) (best, bestDistance) = (node, d);
        }
        return best;
    }

    /// <summary>A straight walk between two nodes stays on open ground and off every blocked node.</summary>
    private bool Clear(int from, int to)
    {
        var a = grid.NodePosition(from);
        var b = grid.NodePosition(to);
        if (!grid.LineOfSight(from, a, to, b)) return false;
        int samples = (int)(Vector3.Distance(a, b) / 0.15f) + 1;
        for (int k = 1; k < samples; k++)
        {
            int node = grid.FindNearestNode(Vector3.Lerp(a, b, k / (float)samples), 0.3f, openOnly: false);
            if (node < 0 || blocked.Contains(node)) return false;
        }
        return true;
    }

    private List<int> Search(int start, int goal)
    {
        var cost = new Dictionary<int, float> { [start] = 0f };
        var from = new Dictionary<int, int>();
        var open = new PriorityQueue<int, float>();
        var target = grid.NodePosition(goal);
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out int node, out _))
        {
            if (node == goal) break;
            var at = grid.NodePosition(node);
            for (int d = 0; d < 8; d++)
            {
                int next = grid.Link(node, d);
                if (next < 0) continue;
                var p = grid.NodePosition(next);
                if (blocked.Contains(next)) continue;
                float c = cost[node] + Vector3.Distance(at, p);
                if (cost.TryGetValue(next, out float known) && known <= c) continue;
                cost[next] = c;
                from[next] = node;
                open.Enqueue(next, c + Vector3.Distance(p, target));
            }
        }
        var path = new List<int>();
        if (!cost.ContainsKey(goal)) return path;
        for (int n = goal; ; n = from[n])
        {
            path.Add(n);
            if (n == start) break;
        }
        path.Reverse();
        return path;
    }
}
