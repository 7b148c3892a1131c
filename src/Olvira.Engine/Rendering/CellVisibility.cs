using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Rendering;

/// <summary>Rooms as cells and their doorways, windows and stair wells as portals, so a frame draws only the
/// rooms that can be seen from the camera's room through the openings on screen. Everything outside every
/// cell is one more cell, the outside. A scene without cells is drawn whole. Built from the scene's plan when it
/// loads; the portals ignore doors, so an open door never hides the room behind it.</summary>
public sealed class CellVisibility
{
    /// <summary>Cells a scene may have; bit 0 of a mask is the outside.</summary>
    public const int MaxCells = 63;
    public const ulong Everything = ulong.MaxValue;
    public const ulong Outside = 1UL;
    /// <summary>A thing this close to a cell may show in it: it spans the slabs and walls between cells.</summary>
    private const float Reach = 0.6f;
    private const int MaxDepth = 12;

    private readonly List<Bounds> cells = new();
    private readonly List<(Bounds Opening, int A, int B)> portals = new();
    private Bounds extent;
    // Per frame: the widest piece of screen each cell was entered through (x0, y0, x1, y1 in -1..1).
    private readonly Vector4[] entered = new Vector4[MaxCells + 1];
    private ulong visible;

    public int CellCount => cells.Count;
    public int PortalCount => portals.Count;
    public bool IsEmpty => cells.Count == 0;

    public void Clear()
    {
        cells.Clear();
        portals.Clear();
    }

    /// <summary>A room: the box of space it encloses.</summary>
    public void AddCell(Bounds box)
    {
        if (cells.Count == MaxCells) throw new InvalidOperationException($"A scene can have at most {MaxCells} visibility cells.");
        cells.Add(box);
        extent = cells.Count == 1 ? box : extent.Encapsulate(box);
    }

    /// <summary>An opening: a thin box across a wall or a floor, joining the cells (or the outside) on its two
    /// sides; false when both sides are the same cell, which needs no portal.</summary>
    public bool AddPortal(Bounds opening)
    {
        var size = opening.Size;
        var across = size.X <= size.Y && size.X <= size.Z ? Vector3.UnitX : size.Y <= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        float step = Vector3.Dot(size, across) * 0.5f + Reach;
        int a = CellAt(opening.Center - across * step), b = CellAt(opening.Center + across * step);
        if (a == b) return false;
        portals.Add((opening, a, b));
        return true;
    }

    /// <summary>The cell number (1 up) holding a point, or 0 outside every cell.</summary>
    public int CellAt(Vector3 point)
    {
        for (int i = 0; i < cells.Count; i++) if (cells[i].Contains(point)) return i + 1;
        return 0;
    }

    /// <summary>The cells a thing may show in: those within reach of its bounds, and the outside as well when
    /// part of it is beyond the cells (an outer wall, the roof) or in no cell's reach.</summary>
    public ulong CellsOf(BoundingSphere bounds) =>
        IsEmpty ? Everything : CellsOf(Bounds.FromCenterExtents(bounds.Center, new Vector3(bounds.Radius)));

    /// <summary>The same for a box, tighter for long things such as walls.</summary>
    public ulong CellsOf(in Bounds box)
    {
        if (IsEmpty) return Everything;
        ulong mask = 0;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].Expanded(Reach).Intersects(box)) mask |= 1UL << (i + 1);
        bool inside = extent.Contains(box.Min) && extent.Contains(box.Max);
        for (int corner = 0; corner < 8 && inside; corner++) inside = InReach(Corner(box, corner));
        return inside ? mask : mask | Outside;
    }

    private bool InReach(Vector3 point)
    {
        foreach (var cell in cells) if (cell.Expanded(Reach).Contains(point)) return true;
        return false;
    }

    private static Vector3 Corner(in Bounds box, int corner) => new((corner & 1) == 0 ? box.Min.X : box.Max.X,
        (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);

    /// <summary>The cells seen from the eye this frame. An eye inside a wall or a slab sees everything.</summary>
    public ulong Visible(Vector3 eye, in Matrix4x4 view, float fieldOfView, float aspect, float nearClip)
    {
        if (IsEmpty) return Everything;
        int start = CellAt(eye);
        if (start == 0 && extent.Contains(eye)) return Everything;
        visible = 0;
        Array.Clear(entered, 0, cells.Count + 1);
        float tanY = MathF.Tan(fieldOfView * EulerMath.Deg2Rad * 0.5f);
        Visit(start, new Vector4(-1, -1, 1, 1), 0, -1, view, tanY, tanY * aspect, nearClip);
        return visible;
    }

    private void Visit(int cell, Vector4 window, int depth, int through, in Matrix4x4 view, float tanY, float tanX, float near)
    {
        ulong bit = 1UL << cell;
        var before = entered[cell];
        if ((visible & bit) != 0 && Covers(before, window)) return;
        entered[cell] = (visible & bit) != 0 ? Union(before, window) : window;
        visible |= bit;
        if (depth == MaxDepth) return;
        for (int p = 0; p < portals.Count; p++)
        {
            if (p == through) continue;
            var (opening, a, b) = portals[p];
            if (a != cell && b != cell) continue;
            var seen = Intersect(window, OnScreen(opening, view, tanY, tanX, near));
            if (seen.X >= seen.Z || seen.Y >= seen.W) continue;
            Visit(a == cell ? b : a, seen, depth + 1, p, view, tanY, tanX, near);
        }
    }

    /// <summary>The screen rectangle an opening covers, taken across the middle of its wall or slab: nothing when
    /// it is wholly behind the eye, the whole screen when it reaches round the eye.</summary>
    private static Vector4 OnScreen(in Bounds opening, in Matrix4x4 view, float tanY, float tanX, float near)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var size = opening.Size;
        var middle = opening.Center;
        // Flatten the box onto its thinnest axis.
        var plane = size.X <= size.Y && size.X <= size.Z ? new Bounds(opening.Min with { X = middle.X }, opening.Max with { X = middle.X })
            : size.Y <= size.Z ? new Bounds(opening.Min with { Y = middle.Y }, opening.Max with { Y = middle.Y })
            : new Bounds(opening.Min with { Z = middle.Z }, opening.Max with { Z = middle.Z });
        int behind = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            var seen = Vector3.Transform(Corner(plane, corner), view);
            if (seen.Z <= near) { behind++; continue; }
            var onScreen = new Vector2(seen.X / (seen.Z * tanX), seen.Y / (seen.Z * tanY));
            min = Vector2.Min(min, onScreen);
            max = Vector2.Max(max, onScreen);
        }
        if (behind == 8) return Vector4.Zero;
        return behind > 0 ? new Vector4(-1, -1, 1, 1) : new Vector4(min.X, min.Y, max.X, max.Y);
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));
    private static Vector4 Union(Vector4 a, Vector4 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
    private static bool Covers(Vector4 outer, Vector4 inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.Z >= inner.Z && outer.W >= inner.W;
}
