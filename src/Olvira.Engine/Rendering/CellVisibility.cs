using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Rendering;

/// <summary>Rooms as cells and their doorways, windows and stair wells as portals, so a frame draws only the
/// rooms that can be seen from the camera's room through the openings on screen. Everything outside every
/// cell is one more cell, the outside. A scene without cells is drawn whole. Built from the scene's plan when it
/// loads. A moving opaque thing that fills an opening flat (a shut door) closes its portal while it does; the
/// moment it turns or moves out of the opening's plane (the door opens even a little) the portal is open.</summary>
public sealed class CellVisibility
{
    /// <summary>Cells a scene may have; bit 0 of a mask is the outside.</summary>
    public const int MaxCells = 63;
    public const ulong Everything = ulong.MaxValue;
    public const ulong Outside = 1UL;
    /// <summary>A thing this close to a cell may show in it: it spans the slabs and walls between cells.</summary>
    private const float Reach = 0.6f;
    private const int MaxDepth = 12;
    /// <summary>From outside, an opening is looked through only while it covers this share of the screen: a window
    /// across the yard shows little of the room behind it, and the house there is its outer shell.</summary>
    public const float OutsideOpeningShare = 0.01f;

    private readonly List<Bounds> cells = new();
    private readonly List<(Bounds Opening, int A, int B)> portals = new();
    private readonly List<(int Portal, MeshRenderer Renderer, Bounds Local)> blockers = new();
    private bool[] closed = Array.Empty<bool>();
    private Bounds extent;
    /// <summary>Changes whenever cells or openings are added or cleared, so that what was worked out from them is worked out again.</summary>
    public int Version { get; private set; }
    // Per frame: the widest piece of screen each cell was entered through (x0, y0, x1, y1 in -1..1).
    private readonly Vector4[] entered = new Vector4[MaxCells + 1];
    private ulong visible = Everything;
    private Sight sight;

    public int CellCount => cells.Count;
    public int PortalCount => portals.Count;
    public int BlockerCount => blockers.Count;
    public bool IsEmpty => cells.Count == 0;

    public void Clear()
    {
        cells.Clear();
        portals.Clear();
        blockers.Clear();
        Version++;
    }

    /// <summary>A room: the box of space it encloses.</summary>
    public void AddCell(Bounds box)
    {
        if (cells.Count == MaxCells) throw new InvalidOperationException($"A scene can have at most {MaxCells} visibility cells.");
        cells.Add(box);
        extent = cells.Count == 1 ? box : extent.Encapsulate(box);
        Version++;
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
        Version++;
        if (closed.Length < portals.Count) Array.Resize(ref closed, portals.Count * 2);
        return true;
    }

    /// <summary>Finds the moving opaque renderers at an opening (doors, shut or open when the scene loads);
    /// each frame those that fill it flat close its portal.</summary>
    public void FindBlockers(IEnumerable<MeshRenderer> renderers)
    {
        blockers.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.Static || renderer.Mesh == null || renderer.Materials.Any(m => m.Transparent)) continue;
            renderer.WorldMatrix(out var bounds);
            var around = Bounds.FromCenterExtents(bounds.Center, new Vector3(bounds.Radius));
            for (int p = 0; p < portals.Count; p++)
                if (around.Intersects(portals[p].Opening) && bounds.Radius * 2f >= MathF.Max(portals[p].Opening.Size.Y, MathF.Min(portals[p].Opening.Size.X, portals[p].Opening.Size.Z)) * 0.9f)
                    blockers.Add((p, renderer, renderer.Mesh.Box));
        }
    }

    private void ClosePortals()
    {
        Array.Clear(closed);
        foreach (var (portal, renderer, local) in blockers)
            if (!closed[portal] && renderer.IsActiveAndEnabled && Fills(WorldBox(local, renderer.WorldMatrix(out _)), portals[portal].Opening))
                closed[portal] = true;
    }

    /// <summary>True when a box covers nine tenths of an opening across and stays within its depth.</summary>
    private static bool Fills(in Bounds box, in Bounds opening)
    {
        var size = opening.Size;
        int across = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        if (Axis(box.Min, across) < Axis(opening.Min, across) - 0.05f || Axis(box.Max, across) > Axis(opening.Max, across) + 0.05f) return false;
        float covered = 1f, whole = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            if (axis == across) continue;
            covered *= MathF.Max(0f, MathF.Min(Axis(box.Max, axis), Axis(opening.Max, axis)) - MathF.Max(Axis(box.Min, axis), Axis(opening.Min, axis)));
            whole *= Axis(opening.Max, axis) - Axis(opening.Min, axis);
        }
        return covered >= whole * 0.9f;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>The box round a local box where it is placed.</summary>
    public static Bounds WorldBox(in Bounds local, in Matrix4x4 placement)
    {
        var first = Vector3.Transform(local.Min, placement);
        var min = first;
        var max = first;
        for (int corner = 1; corner < 8; corner++)
        {
            var point = Vector3.Transform(Corner(local, corner), placement);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box round a mesh where it is placed.</summary>
    public static Bounds WorldBox(Mesh mesh, in Matrix4x4 placement) => WorldBox(mesh.Box, placement);

    /// <summary>The cell number (1 up) holding a point, or 0 outside every cell.</summary>
    public int CellAt(Vector3 point)
    {
        for (int i = 0; i < cells.Count; i++) if (cells[i].Contains(point)) return i + 1;
        return 0;
    }

    /// <summary>The cells a box may show in: those within reach of it, both sides of an opening it stands in, and the
    /// outside as well when part of it is beyond the cells (an outer wall, the roof) or in no cell's reach.
    /// Everything when there are no cells.</summary>
    public ulong CellsOf(in Bounds box)
    {
        if (IsEmpty) return Everything;
        ulong mask = 0;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].Expanded(Reach).Intersects(box)) mask |= 1UL << (i + 1);
        // What stands in an opening (a door in its frame, a pane in its window) is seen from both its sides.
        foreach (var (opening, a, b) in portals)
            if (opening.Intersects(box)) mask |= (1UL << a) | (1UL << b);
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
        visible = Everything;
        if (IsEmpty) return Everything;
        int start = CellAt(eye);
        if (start == 0 && extent.Contains(eye)) return Everything;
        visible = 0;
        Array.Clear(entered, 0, cells.Count + 1);
        ClosePortals();
        float tanY = MathF.Tan(fieldOfView * EulerMath.Deg2Rad * 0.5f);
        // The whole screen spans 2 x 2 in these units.
        float smallest = start == 0 ? OutsideOpeningShare * 4f : 0f;
        sight = new Sight(view, tanY, tanY * aspect, nearClip, smallest);
        Visit(start, new Vector4(-1, -1, 1, 1), 0, -1, sight);
        return visible;
    }

    /// <summary>After <see cref="Visible"/>: whether a box that shows in <paramref name="cells"/> can be seen through the
    /// openings those cells were seen through this frame, so a yard seen through a small window is drawn only
    /// behind that window.</summary>
    public bool InSight(in Bounds box, ulong cells)
    {
        if (visible == Everything) return true;
        ulong seen = cells & visible;
        if (seen == 0) return false;
        var onScreen = ScreenBox(box);
        for (; seen != 0; seen &= seen - 1)
        {
            var window = entered[BitOperations.TrailingZeroCount(seen)];
            if (onScreen.X < window.Z && onScreen.Z > window.X && onScreen.Y < window.W && onScreen.W > window.Y) return true;
        }
        return false;
    }

    /// <summary>The screen rectangle round a box; the whole screen when part of it is at or behind the near plane.</summary>
    private Vector4 ScreenBox(in Bounds box)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(Corner(box, corner), sight.View);
            if (point.Z <= sight.Near) return new Vector4(-1, -1, 1, 1);
            Include(point, sight.TanX, sight.TanY, ref min, ref max, ref any);
        }
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How the eye sees this frame: its view, the slopes of its frustum, its near plane and the least
    /// piece of screen an opening must show to be looked through.</summary>
    private readonly record struct Sight(Matrix4x4 View, float TanY, float TanX, float Near, float SmallestArea);

    private void Visit(int cell, Vector4 window, int depth, int through, in Sight sight)
    {
        ulong bit = 1UL << cell;
        var before = entered[cell];
        if ((visible & bit) != 0 && Covers(before, window)) return;
        entered[cell] = (visible & bit) != 0 ? Union(before, window) : window;
        visible |= bit;
        if (depth == MaxDepth) return;
        for (int p = 0; p < portals.Count; p++)
        {
            if (p == through || closed[p]) continue;
            var (opening, a, b) = portals[p];
            if (a != cell && b != cell) continue;
            var seen = Intersect(window, OnScreen(opening, sight.View, sight.TanY, sight.TanX, sight.Near));
            if (seen.X >= seen.Z || seen.Y >= seen.W || (seen.Z - seen.X) * (seen.W - seen.Y) < sight.SmallestArea) continue;
            Visit(a == cell ? b : a, seen, depth + 1, p, sight);
        }
    }

    /// <summary>The screen rectangle an opening covers, taken across the middle of its wall or slab and cut off
    /// at the near plane: nothing when it is wholly behind the eye.</summary>
    private static Vector4 OnScreen(in Bounds opening, in Matrix4x4 view, float tanY, float tanX, float near)
    {
        var size = opening.Size;
        int across = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        int u = across == 0 ? 1 : 0, v = across == 2 ? 1 : 2;
        var middle = opening.Center;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            // Round the rectangle: (min, min), (max, min), (max, max), (min, max).
            var point = middle;
            Set(ref point, u, (i == 1 || i == 2) ? Axis(opening.Max, u) : Axis(opening.Min, u));
            Set(ref point, v, i >= 2 ? Axis(opening.Max, v) : Axis(opening.Min, v));
            corners[i] = Vector3.Transform(point, view);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            if (a.Z > near) Include(a, tanX, tanY, ref min, ref max, ref any);
            // Where an edge passes the near plane, its crossing point bounds the part in front.
            if ((a.Z > near) != (b.Z > near)) Include(Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z)) with { Z = near }, tanX, tanY, ref min, ref max, ref any);
        }
        return any ? new Vector4(min.X, min.Y, max.X, max.Y) : Vector4.Zero;
    }

    private static void Include(Vector3 seen, float tanX, float tanY, ref Vector2 min, ref Vector2 max, ref bool any)
    {
        var onScreen = new Vector2(seen.X / (seen.Z * tanX), seen.Y / (seen.Z * tanY));
        min = Vector2.Min(min, onScreen);
        max = Vector2.Max(max, onScreen);
        any = true;
    }

    private static void Set(ref Vector3 point, int axis, float value)
    {
        if (axis == 0) point.X = value;
        else if (axis == 1) point.Y = value;
        else point.Z = value;
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));
    private static Vector4 Union(Vector4 a, Vector4 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
    private static bool Covers(Vector4 outer, Vector4 inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.Z >= inner.Z && outer.W >= inner.W;
}
