/*
 * Furnishes the cellar in one pass. Fixed scenery hangs under the kit's static root, while doors,
 * traps and the cradle hang under the context's moving root. Build places the open area itself,
 * hands the bench corner to Workshop, and leaves the guillotine, cage and apparitions to their own
 * builders. Objects wanted later are passed to the context, which receives them through Found,
 * ResetDoor or Furniture.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using F = Olvira.Game.Scenes.Prefabs.FurniturePrefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>Stair foot, workshop, guillotine room, cage room, the cradle's dark corner, boiler and potato cellar.</summary>
public static class CellarBuilder
{
    /// <summary>
    /// Floor height of the cellar. Positions given under the two roots add it; positions inside a
    /// group, such as the cradle's parts, are local and leave it out.
    /// </summary>
    private const float L = HousePlan.Cellar;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        var m = c.Moving;
        F.CeilingLamp(kit, s, new Vector3(13f, L + 4.5f, 6f), 0.8f);
        F.Table(kit, s, "oldTable", new Vector3(13.5f, L, 3f), 0f, 1.6f, 0.9f, 0.85f);
        F.Shelf(kit, s, "jarShelf", new Vector3(15.6f, L, 10f), -90f);
        Workshop(c, kit, s, m);
        Guillotine.Build(c, new Vector3(20f, L, 4f));
        Cage.Build(c, new Vector3(16f, L, 8f));
        // The cradle in its dark corner: no lamp, only what leaks from the workshop.
        var cradle = kit.Group(m, "cradle", new Vector3(2f, L, 22f)).Transform;
        // Boxes are placed by their centre: 0.6 with a height of 0.4 puts the basket between 0.4
        // and 0.8, so the sheet at 0.81 just covers its rim.
        kit.Box(cradle, "basket", new Vector3(0, 0.6f, 0), new Vector3(0.8f, 0.4f, 1.2f), Surface.PaleWood);
        foreach (float z in new[] { -0.5f, 0.5f }) kit.Box(cradle, "rocker", new Vector3(0, 0.2f, z), new Vector3(0.9f, 0.08f, 0.1f), Surface.PaleWood, Solidity.Visual);
        kit.Box(cradle, "sheet", new Vector3(0, 0.81f, 0), new Vector3(0.7f, 0.04f, 1.1f), Surface.Linen, Solidity.Visual);
        ApparitionSet.Build(c, new Vector3(3.5f, L, 21f), 200f);
        // A child of the cradle, so it follows if the cradle is moved; it reaches 0.2 past the
        // basket on each side.
        c.Found.Spot(kit.Volume(cradle, ObjectNames.Cradle, new Vector3(0, 1f, 0), new Vector3(1.2f, 1.2f, 1.6f)), "CradleCorner");
        var trapA = BearTrapPrefab.Build(kit, m, "bearTrapPlaced1", new Vector3(4f, L, 18.5f));
        var trapB = BearTrapPrefab.Build(kit, m, "bearTrapPlaced2", new Vector3(12f, L, 12.5f));
        c.Found.Add(trapA);
        c.Found.Add(trapB);
        F.CeilingLamp(kit, s, new Vector3(12f, L + 4.5f, 20f), 0.7f);
        kit.Box(s, "boiler", new Vector3(14.5f, L + 1.2f, 22.5f), new Vector3(1.6f, 2.4f, 1.4f), kit.Look.Plain(new Color(0.2f, 0.16f, 0.12f)), Solidity.Solid);
        F.Crate(kit, s, "potatoCrate", new Vector3(20f, L, 20f), 1f);
        F.Crate(kit, s, "potatoCrate2", new Vector3(22.5f, L, 22.5f), 0.8f);
        F.CeilingLamp(kit, s, new Vector3(20f, L + 4.5f, 20f), 0.6f);
    }

    private static void Workshop(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        c.ResetDoor(DoorPrefabs.RoomDoor(kit, m, "workshopDoor", DoorKind.Small, new Vector3(8f, L, 4f), false), ClipNames.SmallDoorClose);
        kit.Box(s, "bench", new Vector3(2.5f, L + 0.45f, 1.0f), new Vector3(4f, 0.9f, 1.2f), Surface.PaleWood);
        kit.Box(s, "pegboard", new Vector3(2.5f, L + 2f, 0.2f), new Vector3(3.5f, 1.5f, 0.05f), Surface.PaleWood, Solidity.Visual);
        F.Shelf(kit, s, "toolShelf", new Vector3(0.45f, L, 8f), 90f);
        F.Lamp(kit, s, "workLamp", new Vector3(6.8f, L, 1f), 1f);
        // The callback receives parent, foot and yaw, and builds the piece from them; the yaw is
        // dropped here. The name is written twice and must match.
        c.Furniture("WoodenBox", new Vector3(6.5f, L, 13f), 0f, (p, f, y) => F.Crate(kit, p, "WoodenBox", f), "Workshop");
        // Height 0.9 is the top of the bench, so a change to the bench's height has to be repeated
        // here.
        c.Furniture("LjusstakeCellar", new Vector3(1.5f, L + 0.9f, 1f), 0f, (p, f, y) => F.Candlestick(kit, p, "LjusstakeCellar", f), "Workshop");
        Cables.Cable(c, Tags.CableCellar, ObjectNames.CutCableCellar, new Vector3(5f, L + 2f, 0.25f), "Workshop");
    }
}
