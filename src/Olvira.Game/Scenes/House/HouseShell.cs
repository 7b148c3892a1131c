/*
 * Turns the house plan into static boxes and walls under the kit's static root. Build goes through
 * the rooms for slabs and linings, through the openings for windows and door trim, and then adds
 * the siding and the roof around the footprint. The plan's list of openings drives both the gaps
 * in the walls and the pieces set into them, so an opening moved in the plan moves in all of them
 * together. Nothing is kept between calls, so a second call would build a second shell.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>Builds the static shell from the plan: slabs, lined walls with their openings, skirting, trim,
/// windows, the outside walls and the roof.</summary>
public static class HouseShell
{
    /// <summary>
    /// Thickness of floors and ceilings. A ground floor ceiling fills 4.5 to 4.75 and the upper
    /// floor's slab 4.75 to 5, so the two meet without a gap.
    /// </summary>
    private const float Slab = 0.25f;
    private const float Siding = 0.2f;

    public static void Build(PrefabKit kit)
    {
        var root = kit.StaticRoot;
        foreach (var room in HousePlan.Rooms) BuildRoom(kit, root, room);
        foreach (var opening in HousePlan.Openings) BuildOpening(kit, root, opening);
        BuildOutsideWalls(kit, root);
        BuildRoof(kit, root);
    }

    private static void BuildRoom(PrefabKit kit, Transform root, RoomPlan room)
    {
        var a = room.Area;
        float level = room.Level;
        // The slab hangs below the level, so its top is the walking surface. Holes are cut out by
        // splitting the room's rectangle into pieces; Center.Y of an area is the plan's z.
        foreach (var piece in a.Minus(HousePlan.HolesAt(level)))
            kit.Box(root, "floor", new Vector3(piece.Center.X, level - Slab * 0.5f, piece.Center.Y), new Vector3(piece.Width, Slab, piece.Depth), room.Floor, Solidity.Floor);
        float ceiling = level + room.Height;
        // A ceiling needs the holes of the floor above it, or stairs would end at a closed slab.
        // Storeys are 5 apart and HolesAt compares levels exactly, so a storey at another spacing
        // would get no holes here. The attic has nothing above it.
        var above = room.Level == HousePlan.Attic ? Array.Empty<Area>() : HousePlan.HolesAt(level + 5f);
        foreach (var piece in a.Minus(above))
            kit.Box(root, "ceiling", new Vector3(piece.Center.X, ceiling + Slab * 0.5f, piece.Center.Y), new Vector3(piece.Width, Slab, piece.Depth), room.Ceiling);

        float t = HousePlan.Lining;
        // West, east, south, north linings, each inside the room's own rectangle.
        Lined(kit, root, room, new Vector3(a.X0 + t * 0.5f, level, a.Z0), false, a.Depth, a.X0);
        Lined(kit, root, room, new Vector3(a.X1 - t * 0.5f, level, a.Z0), false, a.Depth, a.X1);
        // The start is the lining's centre plane, half a thickness inside the room, while the last
        // argument stays on the grid line, where the openings are listed.
        Lined(kit, root, room, new Vector3(a.X0, level, a.Z0 + t * 0.5f), true, a.Width, a.Z0);
        Lined(kit, root, room, new Vector3(a.X0, level, a.Z1 - t * 0.5f), true, a.Width, a.Z1);
    }

    /// <summary>
    /// Builds one wall lining with its gaps and, below the attic, its skirting. A doorway between
    /// two rooms lies on the line of both, so each room cuts its own lining for it.
    /// </summary>
    private static void Lined(PrefabKit kit, Transform root, RoomPlan room, Vector3 start, bool alongX, float length, float line)
    {
        float origin = alongX ? start.X : start.Z;
        // Gaps are measured from the wall's start. The upper door at z = 12 on x = 8 becomes 3.1
        // to 4.9 in SR3, which starts at z = 8, but 11.1 to 12.9 in the corridor, which starts at
        // 0. FanGap at x = 8 matches no lining, as the attic's walls stand at 0 and 24.
        var gaps = HousePlan.Openings
            .Where(o => o.Level == room.Level && o.AlongX == alongX && MathF.Abs(o.Line - line) < 0.01f
                        && o.Along > origin && o.Along < origin + length)
            .Select(o => new WallGap(o.Along - origin - o.Width * 0.5f, o.Along - origin + o.Width * 0.5f, o.Sill, o.Sill + o.Height))
            .ToList();
        StructurePrefabs.Wall(kit, root, start, alongX, length, room.Height, HousePlan.Lining, room.Walls, gaps);
        if (room.Level != HousePlan.Attic)
        {
            // Points from the wall towards the middle of the room, whichever side the wall is on.
            var inward = alongX ? new Vector3(0, 0, MathF.Sign(room.Area.Center.Y - line)) : new Vector3(MathF.Sign(room.Area.Center.X - line), 0, 0);
            StructurePrefabs.Skirting(kit, root, start + inward * 0.1f + Vector3.UnitY * 0f, alongX, length, gaps);
        }
    }

    /// <summary>
    /// Dresses an opening by its kind: a window gets its window piece, a full-height doorway its
    /// trim, and a crawl hole, 2.1 high against the 3.4 required, stays a bare gap.
    /// </summary>
    private static void BuildOpening(PrefabKit kit, Transform root, OpeningPlan o)
    {
        var foot = new Vector3(o.At.X, o.Level, o.At.Y);
        if (o.IsWindow)
        {
            // Outside walls lie on 0 or 24, so a coordinate of 0 faces the negative direction and
            // the other the positive.
            float outward = (o.AlongX ? o.At.Y : o.At.X) <= 0.01f ? -1f : 1f;
            StructurePrefabs.Window(kit, root, foot + Vector3.UnitY * (o.Sill + o.Height * 0.5f), o.AlongX, o.Width, o.Height, outward);
        }
        else if (o.Height >= HousePlan.DoorHeight)
        {
            // Trim spans both linings, 0.3 in all, and 0.5 on an outside door, where it must also
            // pass through the siding.
            StructurePrefabs.DoorTrim(kit, root, foot, o.AlongX, o.Width, o.Height, 2 * HousePlan.Lining + (o.Outside ? Siding : 0f));
            if (o.Outside) Threshold(kit, root, o, foot);
        }
    }

    /// <summary>The slabs stop at the footprint and the ground starts beyond the siding: a sill bridges the gap,
    /// as wide as the trim so that the jambs stand on it.</summary>
    private static void Threshold(PrefabKit kit, Transform root, OpeningPlan o, Vector3 foot)
    {
        const float Beyond = 0.3f;
        float outward = (o.AlongX ? o.At.Y : o.At.X) <= 0.01f ? -1f : 1f;
        float depth = HousePlan.Lining + Siding + Beyond;
        var across = o.AlongX ? Vector3.UnitZ : Vector3.UnitX;
        // With a depth of 0.65 and a shift of 0.175, the sill runs from the lining's inner face,
        // 0.15 inside the line, to 0.5 outside it. Its top is level with the floor.
        var center = foot + across * (outward * (Siding + Beyond - HousePlan.Lining) * 0.5f) - Vector3.UnitY * 0.05f;
        float width = o.Width + 2 * StructurePrefabs.TrimWidth;
        var size = o.AlongX ? new Vector3(width, 0.1f, depth) : new Vector3(depth, 0.1f, width);
        kit.Box(root, "threshold", center, size, Surface.DarkWood, Solidity.Floor);
    }

    /// <summary>
    /// Each side is a single wall from y = 0 to 13.6 covering the three storeys above the cellar,
    /// so gaps are taken from all levels and their heights are absolute. The upper window at x = 4
    /// in front opens from 6.2 to 7.8.
    /// </summary>
    private static void BuildOutsideWalls(PrefabKit kit, Transform root)
    {
        var f = HousePlan.Footprint;
        float top = HousePlan.Attic + HousePlan.AtticHeight;
        var outside = HousePlan.Openings.Where(o => o.Outside).ToList();
        List<WallGap> Gaps(bool alongX, float line, float origin) => outside
            .Where(o => o.AlongX == alongX && MathF.Abs(o.Line - line) < 0.01f)
            .Select(o => new WallGap(o.Along - origin - o.Width * 0.5f, o.Along - origin + o.Width * 0.5f, o.Level + o.Sill, o.Level + o.Sill + o.Height))
            .ToList();
        float h = Siding * 0.5f;
        // Front and back run one siding thickness past each end to close the corners, leaving the
        // side walls at the plain depth. The origin given to Gaps must be the wall's own start, or
        // the gaps slide along it.
        StructurePrefabs.Wall(kit, root, new Vector3(f.X0 - Siding, 0, f.Z0 - h), true, f.Width + 2 * Siding, top, Siding, Surface.Siding, Gaps(true, f.Z0, f.X0 - Siding));
        StructurePrefabs.Wall(kit, root, new Vector3(f.X0 - Siding, 0, f.Z1 + h), true, f.Width + 2 * Siding, top, Siding, Surface.Siding, Gaps(true, f.Z1, f.X0 - Siding));
        StructurePrefabs.Wall(kit, root, new Vector3(f.X0 - h, 0, f.Z0), false, f.Depth, top, Siding, Surface.Siding, Gaps(false, f.X0, f.Z0));
        StructurePrefabs.Wall(kit, root, new Vector3(f.X1 + h, 0, f.Z0), false, f.Depth, top, Siding, Surface.Siding, Gaps(false, f.X1, f.Z0));
        // A stone plinth where the house meets the ground.
        kit.Box(root, "plinth", new Vector3(f.Center.X, 0.3f, f.Z0 - 0.3f), new Vector3(f.Width + 0.8f, 0.6f, 0.2f), Surface.Stone, Solidity.Visual);
    }

    private static void BuildRoof(PrefabKit kit, Transform root)
    {
        var f = HousePlan.Footprint;
        // 13.85, the top of the attic's ceiling slab.
        float eaves = HousePlan.Attic + HousePlan.AtticHeight + 0.25f;
        const float pitch = 0.5f;
        // Half the width plus an overhang of 1, so 13; the slope, 13 / cos 0.5, is about 14.8
        // long.
        float half = f.Width * 0.5f + 1f;
        float slope = half / MathF.Cos(pitch);
        foreach (float side in new[] { -1f, 1f })
        {
            var center = new Vector3(f.Center.X + side * half * 0.5f, eaves + MathF.Tan(pitch) * half * 0.5f, f.Center.Y);
            // The turn, in radians, takes the opposite sign on each side, so the outer edges drop
            // to the eaves and the inner ones meet over the middle, about 7.1 higher.
            kit.Box(root, "roof", center, new Vector3(slope, 0.3f, f.Depth + 2f), Surface.Roof, Solidity.Solid,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * pitch));
        }
        // Gable ends, stepped so they read as a triangle of boards.
        for (int i = 0; i < 6; i++)
        {
            // The six steps narrow evenly: 24, 20, 16, 12, 8 and 4 wide.
            float w = f.Width * (1f - i / 6f);
            // Each step is about 1.18 high, so adding 0.6 puts the box's centre half a step up;
            // the extra 0.01 of height below covers the seams.
            float y = eaves + i * (MathF.Tan(pitch) * half / 6f) + 0.6f;
            foreach (float z in new[] { f.Z0 - 0.1f, f.Z1 + 0.1f })
                kit.Box(root, "gable", new Vector3(f.Center.X, y, z), new Vector3(w, MathF.Tan(pitch) * half / 6f + 0.01f, 0.2f), Surface.Siding, Solidity.Visual);
        }
    }
}
