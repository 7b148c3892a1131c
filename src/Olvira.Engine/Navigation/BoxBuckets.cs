namespace Olvira.Engine.Navigation;

/// <summary>Boxes sorted into square buckets over the floor plan, so that a cell tests only the boxes near it.</summary>
internal sealed class BoxBuckets
{
    private const float Size = 4f;
    private readonly List<int>[] buckets;
    private readonly float originX, originZ;
    private readonly int countX, countZ;

    /// <summary>Each box goes into every bucket within one bucket of its bounds, so any cell test that reaches
    /// less than a bucket beyond its own cell finds it.</summary>
    public BoxBuckets(OrientedBox[] boxes, float originX, float originZ, float width, float depth)
    {
        this.originX = originX;
        this.originZ = originZ;
        countX = Math.Max(1, (int)MathF.Ceiling(width / Size));
        countZ = Math.Max(1, (int)MathF.Ceiling(depth / Size));
        buckets = new List<int>[countX * countZ];
        for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<int>();
        for (int b = 0; b < boxes.Length; b++)
        {
            int x0 = Clamp((int)MathF.Floor((boxes[b].Min.X - originX) / Size) - 1, countX);
            int x1 = Clamp((int)MathF.Floor((boxes[b].Max.X - originX) / Size) + 1, countX);
            int z0 = Clamp((int)MathF.Floor((boxes[b].Min.Z - originZ) / Size) - 1, countZ);
            int z1 = Clamp((int)MathF.Floor((boxes[b].Max.Z - originZ) / Size) + 1, countZ);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) buckets[z * countX + x].Add(b);
        }
    }

    public List<int> At(float x, float z)
    {
        int bx = Clamp((int)MathF.Floor((x - originX) / Size), countX);
        int bz = Clamp((int)MathF.Floor((z - originZ) / Size), countZ);
        return buckets[bz * countX + bx];
    }

    private static int Clamp(int value, int count) => Math.Clamp(value, 0, count - 1);
}
