using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>A baked walkable grid: square columns of cells, each column holding the walkable heights found in
/// it. A node is one walkable cell at one height, linked to up to eight neighbours within the climb limit.
/// Obstacles carve nodes (block them) without changing the links.</summary>
public sealed class NavGrid
{
    internal const int Directions = 8;
    // Direction d steps (DX[d], DZ[d]); even directions are straight, odd ones diagonal.
    internal static readonly int[] DX = { 1, 1, 0, -1, -1, -1, 0, 1 };
    internal static readonly int[] DZ = { 0, 1, 1, 1, 0, -1, -1, -1 };

    private readonly int[] columnStart;
    private readonly int[] columnOf;
    private readonly int[] cellX;
    private readonly int[] cellZ;
    private readonly float[] nodeX;
    private readonly float[] nodeZ;
    private readonly float[] height;
    private readonly int[] links;
    private readonly int[] carve;

    internal NavGrid(NavBakeSettings settings, float originX, float originZ, int sizeX, int sizeZ,
        int[] columnStart, float[] height, int[] links)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        OriginX = originX;
        OriginZ = originZ;
        SizeX = sizeX;
        SizeZ = sizeZ;
        this.columnStart = columnStart;
        this.height = height;
        this.links = links;
        NodeCount = height.Length;
        columnOf = new int[NodeCount];
        cellX = new int[NodeCount];
        cellZ = new int[NodeCount];
        riseScale = StraightStep / CellSize;
        nodeX = new float[NodeCount];
        nodeZ = new float[NodeCount];
        carve = new int[NodeCount];
        for (int c = 0; c < sizeX * sizeZ; c++)
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
            {
                columnOf[n] = c;
                cellX[n] = c % sizeX;
                cellZ[n] = c / sizeX;
                nodeX[n] = originX + (c % sizeX + 0.5f) * CellSize;
                nodeZ[n] = originZ + (c / sizeX + 0.5f) * CellSize;
            }
        Regions = new NavRegions(this);
        Landmarks = new NavLandmarks(this, Regions);
    }

    public NavBakeSettings Settings { get; }
    public int NodeCount { get; }
    public float CellSize { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public int SizeX { get; }
    public int SizeZ { get; }
    /// <summary>Grows whenever carving opens or blocks a node.</summary>
    public int Version { get; private set; }

    public Vector3 NodePosition(int node) => new(nodeX[node], height[node], nodeZ[node]);
    public float NodeHeight(int node) => height[node];
    public bool IsOpen(int node) => carve[node] == 0;

    /// <summary>The neighbour in direction <paramref name="direction"/> (0 = +X, counter-clockwise seen from above
    /// in steps of 45 degrees), or -1.</summary>
    public int Link(int node, int direction) => links[node * Directions + direction];

    public int ColumnAt(float x, float z)
    {
        int ix = (int)MathF.Floor((x - OriginX) / CellSize);
        int iz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return ix < 0 || iz < 0 || ix >= SizeX || iz >= SizeZ ? -1 : iz * SizeX + ix;
    }

    internal int ColumnOfNode(int node) => columnOf[node];

    /// <summary>The node whose surface is under <paramref name="position"/> (the highest one not more than a climb
    /// above it, else the lowest), or -1 outside the walkable cells.</summary>
    public int FindNode(Vector3 position)
    {
        int c = ColumnAt(position.X, position.Z);
        return c < 0 ? -1 : NodeInColumn(c, position.Y);
    }

    private int NodeInColumn(int column, float y)
    {
        int start = columnStart[column], end = columnStart[column + 1];
        if (start == end) return -1;
        int best = -1;
        for (int n = start; n < end; n++)
            if (height[n] <= y + Settings.MaxClimb && (best < 0 || height[n] > height[best])) best = n;
        return best >= 0 ? best : start;
    }

    /// <summary>The node nearest <paramref name="position"/> within <paramref name="maxDistance"/>, or -1.</summary>
    public int FindNearestNode(Vector3 position, float maxDistance, bool openOnly = true)
    {
        int direct = FindNode(position);
        if (direct >= 0 && (!openOnly || IsOpen(direct)) && MathF.Abs(height[direct] - position.Y) <= maxDistance) return direct;
        int cx = (int)MathF.Floor((position.X - OriginX) / CellSize);
        int cz = (int)MathF.Floor((position.Z - OriginZ) / CellSize);
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        int best = -1;
        float bestDistance = maxDistance * maxDistance;
        for (int r = 0; r <= rings; r++)
        {
            float ringDistance = MathF.Max(0, r - 1) * CellSize;
            if (best >= 0 && ringDistance * ringDistance > bestDistance) break;
            for (int iz = cz - r; iz <= cz + r; iz++)
            {
                if (iz < 0 || iz >= SizeZ) continue;
                bool edgeRow = iz == cz - r || iz == cz + r;
                for (int ix = cx - r; ix <= cx + r; ix += edgeRow ? 1 : 2 * r)
                {
                    if (ix >= 0 && ix < SizeX)
                    {
                        int c = iz * SizeX + ix;
                        for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                        {
                            if (openOnly && !IsOpen(n)) continue;
                            float d = Vector3.DistanceSquared(NodePosition(n), position);
                            if (d <= bestDistance) { bestDistance = d; best = n; }
                        }
                    }
                    if (r == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary>The walkable surface height at (x, z) near <paramref name="node"/>, blended between the
    /// centres of the neighbouring cells so that agents climb stairs and ramps smoothly.</summary>
    public float SurfaceHeight(int node, float x, float z)
    {
        float h = height[node];
        float u = (x - nodeX[node]) / CellSize, v = (z - nodeZ[node]) / CellSize;
        int sx = u >= 0 ? 0 : 4, sz = v >= 0 ? 2 : 6;
        int diagonal = sx == 0 ? (sz == 2 ? 1 : 7) : (sz == 2 ? 3 : 5);
        u = MathF.Min(MathF.Abs(u), 1f);
        v = MathF.Min(MathF.Abs(v), 1f);
        float hx = HeightOr(Link(node, sx), h), hz = HeightOr(Link(node, sz), h);
        float hxz = HeightOr(Link(node, diagonal), (hx + hz) * 0.5f);
        return h * (1 - u) * (1 - v) + hx * u * (1 - v) + hz * (1 - u) * v + hxz * u * v;
    }

    private float HeightOr(int node, float fallback) => node < 0 ? fallback : height[node];

    /// <summary>Follows the straight line from a point in <paramref name="fromNode"/> to a point in
    /// <paramref name="toNode"/> over linked open nodes; true when it arrives at <paramref name="toNode"/>.</summary>
    public bool LineOfSight(int fromNode, Vector3 from, int toNode, Vector3 to)
    {
        float gx = (from.X - OriginX) / CellSize, gz = (from.Z - OriginZ) / CellSize;
        float ex = (to.X - OriginX) / CellSize, ez = (to.Z - OriginZ) / CellSize;
        int ix = columnOf[fromNode] % SizeX, iz = columnOf[fromNode] / SizeX;
        int tx = columnOf[toNode] % SizeX, tz = columnOf[toNode] / SizeX;
        float dx = ex - gx, dz = ez - gz;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0, stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float deltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float maxX = stepX > 0 ? (ix + 1 - gx) * deltaX : stepX < 0 ? (gx - ix) * deltaX : float.PositiveInfinity;
        float maxZ = stepZ > 0 ? (iz + 1 - gz) * deltaZ : stepZ < 0 ? (gz - iz) * deltaZ : float.PositiveInfinity;
        int dirX = stepX > 0 ? 0 : 4, dirZ = stepZ > 0 ? 2 : 6;
        int node = fromNode;
        int limit = Math.Abs(tx - ix) + Math.Abs(tz - iz) + 2;
        for (int guard = 0; guard < limit && (ix != tx || iz != tz); guard++)
        {
            const float Tie = 1e-5f;
            // Once level with the target in one axis, only the other axis moves (guards against rounding).
            bool moveX = ix != tx, moveZ = iz != tz;
            if (moveX && moveZ && MathF.Abs(maxX - maxZ) < Tie)
            {
                // Through a corner: both side cells must be open too, so the line never cuts a wall's corner.
                int a = OpenLink(node, dirX), b = OpenLink(node, dirZ);
                if (a < 0 || b < 0) return false;
                node = OpenLink(a, dirZ);
                if (node < 0 || node != OpenLink(b, dirX)) return false;
                ix += stepX; iz += stepZ; maxX += deltaX; maxZ += deltaZ;
            }
            else if (moveX && (!moveZ || maxX < maxZ)) { node = OpenLink(node, dirX); ix += stepX; maxX += deltaX; }
            else { node = OpenLink(node, dirZ); iz += stepZ; maxZ += deltaZ; }
            if (node < 0) return false;
        }
        return node == toNode;
    }

    /// <summary>Whether both straight steps beside the diagonal <paramref name="direction"/> are linked, carving
    /// ignored.</summary>
    internal bool ClearCorner(int node, int direction) =>
        links[node * Directions + direction - 1] >= 0 && links[node * Directions + ((direction + 1) & 7)] >= 0;

    internal int OpenLink(int node, int direction)
    {
        int next = links[node * Directions + direction];
        return next >= 0 && carve[next] == 0 ? next : -1;
    }

    internal NavRegions Regions { get; }
    internal NavLandmarks Landmarks { get; }

    /// <summary>What a walk costs the search, in steps of 1/408 of a straight step. Whole numbers keep sums
    /// exact, so equally long walks tie exactly and the search can break the tie; 577 / 408 is the square
    /// root of two to within two parts in a million.</summary>
    internal const float StraightStep = 408f, DiagonalStep = 577f;

    private readonly float riseScale;

    /// <summary>The cost of the step from <paramref name="node"/> in <paramref name="direction"/> to
    /// <paramref name="next"/>: its 3D length rounded up, so no bound below ever exceeds it.</summary>
    internal float StepCost(int node, int direction, int next)
    {
        float flat = (direction & 1) == 1 ? DiagonalStep : StraightStep;
        float rise = (height[next] - height[node]) * riseScale;
        return rise == 0f ? flat : MathF.Ceiling(MathF.Sqrt(flat * flat + rise * rise));
    }

    /// <summary>The larger of the octile distance over the floor and the height difference, in step costs:
    /// both are lower bounds of the walk between the two nodes.</summary>
    internal float StepBound(int a, int b)
    {
        int dx = Math.Abs(cellX[a] - cellX[b]), dz = Math.Abs(cellZ[a] - cellZ[b]);
        float octile = StraightStep * Math.Max(dx, dz) + (DiagonalStep - StraightStep) * Math.Min(dx, dz);
        return MathF.Max(octile, MathF.Floor(MathF.Abs(height[a] - height[b]) * riseScale));
    }

    internal int ColumnStart(int column) => columnStart[column];
    internal int ColumnEnd(int column) => columnStart[column + 1];

    internal void AddCarve(int node, int amount)
    {
        bool wasOpen = carve[node] == 0;
        carve[node] += amount;
        if (wasOpen != (carve[node] == 0)) Version++;
    }
}
