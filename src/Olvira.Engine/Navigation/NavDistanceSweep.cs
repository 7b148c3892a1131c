namespace Olvira.Engine.Navigation;

/// <summary>Walking distances (in step costs) from one node to every other over all of a grid's links, carving
/// ignored: never longer than a real walk, which is what landmark bounds need. A diagonal counts when either
/// end has both side steps, so the distances are the same both ways.</summary>
/// <remarks>A bucket queue one straight step wide replaces the heap: no step is shorter than a bucket, so a
/// bucket's nodes cannot improve each other and each is final when its bucket comes up.</remarks>
internal sealed class NavDistanceSweep
{
    private readonly NavGrid grid;
    private readonly int[][] buckets;
    private readonly int[] counts;
    private readonly bool[] done;
    private readonly float inverseWidth;
    private int pending;

    public NavDistanceSweep(NavGrid grid)
    {
        this.grid = grid;
        const float Width = NavGrid.StraightStep;
        float rise = grid.Settings.MaxClimb / grid.CellSize * Width;
        float longest = MathF.Sqrt(NavGrid.DiagonalStep * NavGrid.DiagonalStep + rise * rise) + 1f;
        inverseWidth = 1f / Width;
        int count = (int)MathF.Ceiling(longest / Width) + 2;
        buckets = new int[count][];
        for (int i = 0; i < count; i++) buckets[i] = new int[64];
        counts = new int[count];
        done = new bool[grid.NodeCount];
    }

    /// <summary>Writes the distance from <paramref name="source"/> to every node, +infinity where none leads.</summary>
    public void Run(int source, float[] distance)
    {
        Array.Fill(distance, float.PositiveInfinity);
        Array.Clear(done);
        distance[source] = 0f;
        Add(0, source);
        for (int k = 0; pending > 0; k++)
        {
            int b = k % buckets.Length;
            // Rounding can put a node into the bucket being read; reading the count afresh still visits it.
            for (int j = 0; j < counts[b]; j++)
            {
                int n = buckets[b][j];
                if (done[n]) continue;
                done[n] = true;
                float dn = distance[n];
                for (int d = 0; d < NavGrid.Directions; d++)
                {
                    int m = grid.Link(n, d);
                    if (m < 0) continue;
                    float next = dn + grid.StepCost(n, d, m);
                    if (next >= distance[m]) continue;
                    if ((d & 1) == 1 && !grid.ClearCorner(n, d) && !grid.ClearCorner(m, (d + 4) & 7)) continue;
                    distance[m] = next;
                    Add(Math.Max(k, (int)(next * inverseWidth)), m);
                }
            }
            pending -= counts[b];
            counts[b] = 0;
        }
    }

    private void Add(int bucket, int node)
    {
        int b = bucket % buckets.Length;
        if (counts[b] == buckets[b].Length) Array.Resize(ref buckets[b], counts[b] * 2);
        buckets[b][counts[b]++] = node;
        pending++;
    }
}
