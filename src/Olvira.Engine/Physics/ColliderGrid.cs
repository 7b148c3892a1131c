/*
 * Finds the colliders near a box or along a ray without testing them all. Add, Update and Remove
 * file each proxy under the cells of its bounds, and the owner has to call Update after a shape
 * change. Query and Walk look cells up by packed key and stay within the occupied region. They
 * mark proxies with a fresh stamp, because one proxy can sit in several of the cells they visit.
 * Oversized proxies bypass the cells and are handled first by both.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A uniform hash grid of collider bounds. A collider lives in every cell its bounds touch; one too
/// large for that (a floor, the ground) sits in a short list that every query checks.</summary>
internal sealed class ColliderGrid
{
    /// <summary>
    /// Equals a block of 4 by 4 by 4 cells.
    /// </summary>
    private const int MaxCellsPerProxy = 64;
    private const int MaxCellsPerQuery = 512;
    private readonly float cellSize;
    private readonly float inverseCellSize;
    private readonly Dictionary<long, List<ColliderProxy>> cells = new();
    private readonly List<ColliderProxy> oversized = new();
    private readonly List<ColliderProxy> all = new();
    /// <summary>
    /// Emptied cell lists wait here for reuse, so colliders moving between cells do not allocate a
    /// new list each time.
    /// </summary>
    private readonly Stack<List<ColliderProxy>> spareCells = new();
    /// <summary>
    /// Only grows: removing a proxy does not shrink it. It may cover empty space, but it contains
    /// the bounds of every proxy filed in the cells.
    /// </summary>
    private Bounds occupied;
    private bool hasOccupied;
    /// <summary>
    /// Searches write this number onto the proxies themselves, so they must not be nested: an inner
    /// search would overwrite the marks and the outer one could hand out a proxy twice.
    /// </summary>
    private int stamp;

    public ColliderGrid(float cellSize)
    {
        this.cellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    public IReadOnlyList<ColliderProxy> All => all;

    public void Add(ColliderProxy proxy)
    {
        proxy.Index = all.Count;
        all.Add(proxy);
        Place(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        Unplace(proxy);
        int last = all.Count - 1;
        // The last proxy fills the gap, so nothing has to shift, but the order of All changes. Its
        // Index must follow, or its own removal would take out another proxy.
        var moved = all[last];
        all[proxy.Index] = moved;
        moved.Index = proxy.Index;
        all.RemoveAt(last);
    }

    /// <summary>Called after the proxy's shape changed: moves it to the cells of its new bounds.</summary>
    public void Update(ColliderProxy proxy)
    {
        var b = proxy.Shape.Bounds;
        // With an unchanged cell range the lists are still right; only the occupied region may
        // need to grow. An oversized proxy is filed again each time, so one that shrank can return
        // to the cells.
        if (!proxy.Oversized && CellOf(b.Min.X) == proxy.MinX && CellOf(b.Min.Y) == proxy.MinY && CellOf(b.Min.Z) == proxy.MinZ &&
            CellOf(b.Max.X) == proxy.MaxX && CellOf(b.Max.Y) == proxy.MaxY && CellOf(b.Max.Z) == proxy.MaxZ)
        {
            Grow(b);
            return;
        }
        // Must precede Place, which overwrites the stored cell range and the Oversized flag that
        // Unplace needs.
        Unplace(proxy);
        Place(proxy);
    }

    /// <summary>Candidates whose bounds meet <paramref name="bounds"/>, each once, appended to <paramref name="results"/>.</summary>
    public void Query(in Bounds bounds, List<ColliderProxy> results)
    {
        int mark = ++stamp;
        foreach (var proxy in oversized)
            if (proxy.Shape.Bounds.Intersects(bounds)) results.Add(proxy);
        if (!hasOccupied || !occupied.Intersects(bounds)) return;
        // Cutting the box down to the occupied region keeps a huge query from looping over empty
        // space.
        var b = new Bounds(Vector3.Max(bounds.Min, occupied.Min), Vector3.Min(bounds.Max, occupied.Max));
        int x0 = CellOf(b.Min.X), y0 = CellOf(b.Min.Y), z0 = CellOf(b.Min.Z);
        int x1 = CellOf(b.Max.X), y1 = CellOf(b.Max.Y), z1 = CellOf(b.Max.Z);
        // The cast comes first so that the product is computed in 64 bits. A range of 8 by 8 by 8
        // is 512 and still uses cells; 9 by 9 by 9 is 729 and scans the full list instead,
        // skipping the oversized proxies already added.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > MaxCellsPerQuery)
        {
            foreach (var proxy in all)
                if (!proxy.Oversized && proxy.Shape.Bounds.Intersects(bounds)) results.Add(proxy);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    foreach (var proxy in list)
                    {
                        if (proxy.Stamp == mark) continue;
                        proxy.Stamp = mark;
                        if (proxy.Shape.Bounds.Intersects(bounds)) results.Add(proxy);
                    }
                }
    }

    /// <summary>Walks the cells along a ray (unit <paramref name="direction"/>) nearest first, handing every
    /// candidate to the visitor once, until the next cell starts beyond the visitor's limit.</summary>
    public void Walk<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IProxyVisitor
    {
        int mark = ++stamp;
        float limit = maxDistance;
        // Going first lets a visitor that lowers the limit on a ground hit shorten the cell walk
        // as well.
        foreach (var proxy in oversized) visitor.Visit(proxy, ref limit);
        if (!hasOccupied || !Clip(occupied, origin, direction, limit, out float tStart, out float tEnd)) return;

        var start = origin + direction * tStart;
        // Rounding can put the entry point just outside the occupied region; clamping keeps the
        // first cell inside.
        int x = Math.Clamp(CellOf(start.X), CellOf(occupied.Min.X), CellOf(occupied.Max.X));
        int y = Math.Clamp(CellOf(start.Y), CellOf(occupied.Min.Y), CellOf(occupied.Max.Y));
        int z = Math.Clamp(CellOf(start.Z), CellOf(occupied.Min.Z), CellOf(occupied.Max.Z));
        Axis(start.X, direction.X, x, tStart, out int stepX, out float nextX, out float deltaX);
        Axis(start.Y, direction.Y, y, tStart, out int stepY, out float nextY, out float deltaY);
        Axis(start.Z, direction.Z, z, tStart, out int stepZ, out float nextZ, out float deltaZ);

        while (true)
        {
            if (cells.TryGetValue(Key(x, y, z), out var list))
                foreach (var proxy in list)
                {
                    if (proxy.Stamp == mark) continue;
                    proxy.Stamp = mark;
                    visitor.Visit(proxy, ref limit);
                }
            float next = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            // The next values are ray distances to the nearest cell boundary on each axis. Once
            // the closest lies past the limit or the occupied region, later cells have nothing to
            // add.
            if (next > limit || next > tEnd) return;
            if (nextX <= nextY && nextX <= nextZ) { x += stepX; nextX += deltaX; }
            else if (nextY <= nextZ) { y += stepY; nextY += deltaY; }
            else { z += stepZ; nextZ += deltaZ; }
        }
    }

    private void Axis(float start, float direction, int cell, float tStart, out int step, out float next, out float delta)
    {
        // A ray that does not move along this axis never crosses its boundaries; infinity keeps
        // the axis from being picked and avoids a division by zero.
        if (MathF.Abs(direction) < 1e-12f) { step = 0; next = float.PositiveInfinity; delta = float.PositiveInfinity; return; }
        step = direction > 0f ? 1 : -1;
        // Moving up aims at the cell's upper edge, moving down at its lower one. With cell size 4,
        // cell 2, start 9 and direction 0.5, the edge is 12, reached (12 - 9) / 0.5 = 6 after
        // tStart, and then one more every 8.
        float boundary = (cell + (direction > 0f ? 1 : 0)) * cellSize;
        next = tStart + (boundary - start) / direction;
        delta = cellSize / MathF.Abs(direction);
    }

    private static bool Clip(in Bounds b, Vector3 origin, Vector3 direction, float maxDistance, out float tStart, out float tEnd)
    {
        // Starting at 0 lets an origin inside the box begin at itself, and makes a box behind the
        // ray fail, since its tEnd turns negative.
        tStart = 0f;
        tEnd = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? origin.X : i == 1 ? origin.Y : origin.Z;
            float d = i == 0 ? direction.X : i == 1 ? direction.Y : direction.Z;
            float min = i == 0 ? b.Min.X : i == 1 ? b.Min.Y : b.Min.Z;
            float max = i == 0 ? b.Max.X : i == 1 ? b.Max.Y : b.Max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to this pair of faces, the ray can only hit if it already lies between
                // them.
                if (o < min || o > max) return false;
                continue;
            }
            float t1 = (min - o) / d, t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tStart = MathF.Max(tStart, t1);
            tEnd = MathF.Min(tEnd, t2);
            if (tStart > tEnd) return false;
        }
        return true;
    }

    private void Place(ColliderProxy proxy)
    {
        var b = proxy.Shape.Bounds;
        proxy.MinX = CellOf(b.Min.X); proxy.MinY = CellOf(b.Min.Y); proxy.MinZ = CellOf(b.Min.Z);
        proxy.MaxX = CellOf(b.Max.X); proxy.MaxY = CellOf(b.Max.Y); proxy.MaxZ = CellOf(b.Max.Z);
        long count = (long)(proxy.MaxX - proxy.MinX + 1) * (proxy.MaxY - proxy.MinY + 1) * (proxy.MaxZ - proxy.MinZ + 1);
        // The sum stops being finite as soon as one bound is infinite or NaN, so one check covers
        // all six. Such bounds have no usable cell range.
        proxy.Oversized = count > MaxCellsPerProxy || !float.IsFinite(b.Min.X + b.Max.X + b.Min.Y + b.Max.Y + b.Min.Z + b.Max.Z);
        if (proxy.Oversized) { oversized.Add(proxy); return; }
        Grow(b);
        for (int x = proxy.MinX; x <= proxy.MaxX; x++)
            for (int y = proxy.MinY; y <= proxy.MaxY; y++)
                for (int z = proxy.MinZ; z <= proxy.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                        cells[key] = list = spareCells.Count > 0 ? spareCells.Pop() : new List<ColliderProxy>(4);
                    list.Add(proxy);
                }
    }

    private void Unplace(ColliderProxy proxy)
    {
        // Works from the range stored by Place, not from the current shape, which has already
        // changed when Update calls this.
        if (proxy.Oversized) { oversized.Remove(proxy); return; }
        for (int x = proxy.MinX; x <= proxy.MaxX; x++)
            for (int y = proxy.MinY; y <= proxy.MaxY; y++)
                for (int z = proxy.MinZ; z <= proxy.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list)) continue;
                    list.Remove(proxy);
                    if (list.Count > 0) continue;
                    cells.Remove(key);
                    spareCells.Push(list);
                }
    }

    private void Grow(in Bounds b)
    {
        occupied = hasOccupied ? occupied.Encapsulate(b) : b;
        hasOccupied = true;
    }

    /// <summary>
    /// Floor puts -0.5 in cell -1, where a plain cast would merge it with cell 0. The clamp to one
    /// million keeps indices within the 21 bits Key gives each axis.
    /// </summary>
    private int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate * inverseCellSize, -1e6f, 1e6f));

    /// <summary>
    /// Packs three indices side by side into 63 bits. The mask keeps a negative index from spilling
    /// into its neighbours: -1 becomes 0x1FFFFF. Keys are unique for indices from -1048576 to
    /// 1048575.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
