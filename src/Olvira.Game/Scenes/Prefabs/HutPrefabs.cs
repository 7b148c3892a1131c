using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Which wall of a hut has the doorway: the front runs along x through the corner, the side along z.</summary>
public enum HutSide
{
    Front,
    Side,
}

/// <summary>The shell of a small outbuilding (shed, garage, playhouse): four walls, one with a doorway, a roof
/// overhanging by 0.3 m and a floor slab.</summary>
public static class HutPrefabs
{
    public const float RoofOverhang = 0.6f;
    public const float RoofThickness = 0.2f;

    /// <param name="size">Width along x, height of the walls, depth along z.</param>
    public static void Shell(PrefabKit kit, Transform parent, Vector3 corner, Vector3 size, float wallThickness, Surface walls,
        HutSide doorSide, WallGap doorway, Surface floor, float floorThickness)
    {
        var (width, height, depth) = (size.X, size.Y, size.Z);
        var front = doorSide == HutSide.Front ? new[] { doorway } : Array.Empty<WallGap>();
        var side = doorSide == HutSide.Side ? new[] { doorway } : Array.Empty<WallGap>();
        StructurePrefabs.Wall(kit, parent, corner, true, width, height, wallThickness, walls, front);
        StructurePrefabs.Wall(kit, parent, corner + new Vector3(0, 0, depth), true, width, height, wallThickness, walls, Array.Empty<WallGap>());
        StructurePrefabs.Wall(kit, parent, corner, false, depth, height, wallThickness, walls, side);
        StructurePrefabs.Wall(kit, parent, corner + new Vector3(width, 0, 0), false, depth, height, wallThickness, walls, Array.Empty<WallGap>());
        kit.Box(parent, "roof", corner + new Vector3(width * 0.5f, height + RoofThickness * 0.5f, depth * 0.5f),
            new Vector3(width + RoofOverhang, RoofThickness, depth + RoofOverhang), Surface.Roof);
        kit.Box(parent, "floor", corner + new Vector3(width * 0.5f, floorThickness * 0.5f, depth * 0.5f),
            new Vector3(width, floorThickness, depth), floor, Solidity.Floor);
    }
}
