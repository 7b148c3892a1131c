using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Scenes.House;

/// <summary>The house's rooms as visibility cells and every opening of the plan (doorways, windows, crawl holes,
/// stair wells) as a portal, so a frame draws only the rooms in sight. Read from the plan, so a room or an
/// opening added there is seen through without more work.</summary>
public static class HouseVisibility
{
    /// <summary>Half the depth of a portal across its wall or slab: enough to span the wall and its linings.</summary>
    private const float HalfDepth = 0.35f;
    private const float SlabDepth = 0.5f;

    public static void Register(World world)
    {
        var visibility = world.Rendering.Visibility;
        foreach (var room in HousePlan.Rooms)
            visibility.AddCell(new Bounds(new Vector3(room.Area.X0, room.Level, room.Area.Z0), new Vector3(room.Area.X1, room.Level + room.Height, room.Area.Z1)));
        foreach (var opening in HousePlan.Openings) visibility.AddPortal(Portal(opening));
        foreach (float level in new[] { HousePlan.Cellar, HousePlan.Ground, HousePlan.Upper, HousePlan.Attic })
            foreach (var hole in HousePlan.HolesAt(level))
                visibility.AddPortal(new Bounds(new Vector3(hole.X0, level - SlabDepth - 0.1f, hole.Z0), new Vector3(hole.X1, level + 0.1f, hole.Z1)));
    }

    private static Bounds Portal(OpeningPlan opening)
    {
        float bottom = opening.Level + opening.Sill, top = bottom + opening.Height;
        float from = opening.Along - opening.Width * 0.5f, to = opening.Along + opening.Width * 0.5f;
        return opening.AlongX
            ? new Bounds(new Vector3(from, bottom, opening.Line - HalfDepth), new Vector3(to, top, opening.Line + HalfDepth))
            : new Bounds(new Vector3(opening.Line - HalfDepth, bottom, from), new Vector3(opening.Line + HalfDepth, top, to));
    }
}
