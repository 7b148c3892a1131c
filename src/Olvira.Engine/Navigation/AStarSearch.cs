namespace Olvira.Engine.Navigation;

/// <summary>A* over any <see cref="IPathGraph"/>. Keeps its work arrays between searches, so a search
/// allocates nothing once the arrays have grown to the graph's size. Among nodes of equal estimate the one
/// farthest from the start comes first: on grids many walks tie, and this follows one of them to the goal
/// instead of opening them all.</summary>
public sealed class AStarSearch
{
    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private int[] stamp = Array.Empty<int>();
    private bool[] closed = Array.Empty<bool>();
    private int[] heapNodes = Array.Empty<int>();
    private float[] heapKeys = Array.Empty<float>();
    private float[] heapCosts = Array.Empty<float>();
    private int[] neighbourBuffer = Array.Empty<int>();
    private float[] costBuffer = Array.Empty<float>();
    private int heapCount;
    private int generation;

    /// <summary>Nodes expanded by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Searches from <paramref name="start"/> to <paramref name="goal"/> and writes the nodes of the
    /// cheapest path, start first, into <paramref name="path"/>. When the goal cannot be reached, writes the
    /// path to the expanded node nearest to it (by the heuristic) and returns false.</summary>
    public bool FindPath<TGraph>(TGraph graph, int start, int goal, List<int> path) where TGraph : IPathGraph
    {
        path.Clear();
        Prepare(graph);
        int best = start;
        float bestHeuristic = graph.Heuristic(start, goal);
        Open(start, -1, 0f, bestHeuristic);
        LastExpanded = 0;
        while (heapCount > 0)
        {
            int node = Pop();
            if (closed[node]) continue;
            closed[node] = true;
            LastExpanded++;
            if (node == goal) { best = goal; break; }
            float h = graph.Heuristic(node, goal);
            if (h < bestHeuristic) { bestHeuristic = h; best = node; }
            int count = graph.GetNeighbours(node, neighbourBuffer, costBuffer);
            for (int i = 0; i < count; i++)
            {
                int next = neighbourBuffer[i];
                float g = cost[node] + costBuffer[i];
                if (stamp[next] == generation && (closed[next] || g >= cost[next])) continue;
                Open(next, node, g, g + graph.Heuristic(next, goal));
            }
        }
        for (int n = best; n != -1; n = parent[n]) path.Add(n);
        path.Reverse();
        return best == goal;
    }

    private void Prepare<TGraph>(TGraph graph) where TGraph : IPathGraph
    {
        int n = graph.NodeCount;
        if (cost.Length < n)
        {
            cost = new float[n];
            parent = new int[n];
            stamp = new int[n];
            closed = new bool[n];
            generation = 0;
        }
        if (neighbourBuffer.Length < graph.MaxNeighbours)
        {
            neighbourBuffer = new int[graph.MaxNeighbours];
            costBuffer = new float[graph.MaxNeighbours];
        }
        if (++generation == int.MaxValue) { Array.Clear(stamp); generation = 1; }
        heapCount = 0;
    }

    private void Open(int node, int from, float g, float f)
    {
        if (stamp[node] != generation) { stamp[node] = generation; closed[node] = false; }
        cost[node] = g;
        parent[node] = from;
        Push(node, f, g);
    }

    private static bool Before(float key, float cost, float otherKey, float otherCost) =>
        key < otherKey || (key == otherKey && cost > otherCost);

    private void Push(int node, float key, float g)
    {
        if (heapCount == heapNodes.Length)
        {
            int size = Math.Max(64, heapNodes.Length * 2);
            Array.Resize(ref heapNodes, size);
            Array.Resize(ref heapKeys, size);
            Array.Resize(ref heapCosts, size);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (!Before(key, g, heapKeys[up], heapCosts[up])) break;
            Move(up, i);
            i = up;
        }
        Set(i, node, key, g);
    }

    private void Move(int from, int to) => Set(to, heapNodes[from], heapKeys[from], heapCosts[from]);

    private void Set(int i, int node, float key, float g)
    {
        heapNodes[i] = node;
        heapKeys[i] = key;
        heapCosts[i] = g;
    }

    private int Pop()
    {
        int top = heapNodes[0];
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount], lastCost = heapCosts[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heapKeys[child + 1], heapCosts[child + 1], heapKeys[child], heapCosts[child])) child++;
            if (!Before(heapKeys[child], heapCosts[child], lastKey, lastCost)) break;
            Move(child, i);
            i = child;
        }
        Set(i, lastNode, lastKey, lastCost);
        return top;
    }
}
