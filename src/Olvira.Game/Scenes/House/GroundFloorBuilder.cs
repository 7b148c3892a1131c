/*
 * Furnishes the ground floor of the house scene, room by room, at fixed world positions. Build
 * takes the shared context and runs one method per room; each puts still parts under the kit's
 * static root and moving parts under the context's Moving root. What later steps need is
 * registered in c.Found: ResetDoor lists what the new day closes, Furniture keeps a template and
 * home point, Item and Fixture record places to reach, and a plain Found.Add only makes an object
 * findable by name. HouseBuilder must call this before it wires the scene and bakes navigation,
 * since both use what is gathered here.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using F = Olvira.Game.Scenes.Prefabs.FurniturePrefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>Hall, living room, kitchen, ground bedroom, bathroom with sauna, coffin room and secret room.</summary>
public static class GroundFloorBuilder
{
    /// <summary>
    /// Floor height of this storey. Positions are in world space, so a y of L + 0.9f means 0.9
    /// above this floor; positions inside a group are relative to that group and leave L out.
    /// </summary>
    private const float L = HousePlan.Ground;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        // Anything that swings, slides or gets carried off belongs under m, because that root is
        // never statically batched.
        var m = c.Moving;
        Hall(c, kit, s, m);
        LivingRoom(c, kit, s, m);
        Kitchen(c, kit, s, m);
        Bedroom(c, kit, s, m);
        Bathroom(c, kit, s, m);
        CoffinRoom(c, kit, s, m);
        SecretRoom(c, kit, s, m);
    }

    private static void Hall(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        F.CeilingLamp(kit, s, new Vector3(11.5f, L + 4.5f, 12f), 0.8f);
        StructurePrefabs.Stair(kit, s, new Vector3(14.9f, L, HousePlan.HallStairWell.Z0), 0f, 2.1f, 8f, 5f);
        // Closes the open side of the upward stair: its east face, at x 13.85, meets the edge of
        // the 2.1 wide flight centred on 14.9.
        kit.Box(s, "stairWall", new Vector3(13.8f, L + 2.5f, 5.5f), new Vector3(0.1f, 5f, 8f), Surface.Wallpaper);
        // Down to the cellar: a rail round the well and a small door at its head.
        StructurePrefabs.Stair(kit, s, new Vector3(9.3f, HousePlan.Cellar, HousePlan.CellarStairWell.Z1), 180f, 2.2f, 8f, 5f);
        // Runs from z 6 to 14 along the well's east edge (9.3 + 1.1 = 10.4). The next rail closes
        // the z 14 end, which leaves z 6, where the cellar door stands, as the way in.
        kit.Box(s, "rail", new Vector3(10.45f, L + 0.55f, 10f), new Vector3(0.1f, 1.1f, 8f), Surface.DarkWood);
        kit.Box(s, "rail", new Vector3(9.25f, L + 0.55f, 14.05f), new Vector3(2.5f, 1.1f, 0.1f), Surface.DarkWood);
        kit.Box(s, "cellarStairWall", new Vector3(10.45f, HousePlan.Cellar + 2.5f, 10f), new Vector3(0.1f, 5f, 8f), Surface.Stone);
        // The door hangs at local x 1.1, so its hinge is at world x 10.4 and the 2.2 wide leaf
        // reaches back to 8.2, across the whole well.
        var cellarFrame = kit.Group(m, "cellarDoorFrame", new Vector3(9.3f, L, 6f));
        // Hinged on the east, so it swings open along the rail and clear of the living-room doorway.
        c.ResetDoor(DoorPrefabs.Hinged(kit, cellarFrame.Transform, ObjectNames.CellarDoor, DoorKind.Small with { OpenAngle = -95f }, new Vector3(1.1f, 0, 0), 2.2f, 2.9f, 0.06f, Surface.DarkWood, carves: true), ClipNames.SmallDoorClose);
        // The front door with every lock, the clock, candlesticks, cabinet, hanger, pedestal and mannequin.
        var exit = DoorPrefabs.RoomDoor(kit, m, ObjectNames.ExitDoor, DoorKind.Inner with { ClosedTag = Tags.ExitDoor }, new Vector3(12f, L, 0.1f), true);
        // Registered as a fixture and not through ResetDoor, so this method does not put the front
        // door on the list that a new day closes.
        c.Fixture(exit, Tags.ExitDoor, "Hall");
        ExitLocks.Build(c, new Vector3(12f, L, 0.35f));
        Clock.Build(c, new Vector3(9f, L, 1.2f));
        // Furniture runs this lambda twice: once at the home place under Moving, once at zero
        // under Templates. It must therefore build from p and f, never from a fixed position, or
        // the template would be offset.
        c.Furniture("LjusstakeHall", new Vector3(14.6f, L + 0.92f, 14.5f), 0f, (p, f, y) => F.Candlestick(kit, p, "LjusstakeHall", f), "Hall");
        c.Furniture("LjusstakeHall2", new Vector3(15.2f, L + 0.92f, 14.5f), 0f, (p, f, y) => F.Candlestick(kit, p, "LjusstakeHall2", f), "Hall");
        F.Table(kit, s, "hallTable", new Vector3(14.9f, L, 14.5f), 90f, 1.2f, 0.5f, 0.9f);
        GlassCabinet(c, kit, m, "hallCabinet", new Vector3(8.5f, L, 15.2f), 90f, DoorKind.HallCabinetLeft, DoorKind.HallCabinetRight);
        c.Furniture("Galge", new Vector3(10.8f, L, 0.8f), 0f, (p, f, y) => F.CoatHanger(kit, p, "Galge", f), "Hall");
        c.Furniture("Pedistal", new Vector3(13.5f, L, 11f), 0f, (p, f, y) => F.Pedestal(kit, p, "Pedistal", f), "Hall");
        // The prefabs that take a yaw get y passed on. Where a lambda on this floor drops it, the
        // piece's yaw is 0, so its home point and its look still agree.
        c.Furniture("ManikinDoll", new Vector3(10.9f, L, 8.5f), 0f, (p, f, y) => F.Mannequin(kit, p, "ManikinDoll", f, y), "Hall");
        F.Rug(kit, s, new Vector3(12f, L, 6f), 2.6f, 5f);
    }

    private static void LivingRoom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        c.Furniture("LampaVR", new Vector3(0.8f, L, 15.2f), 0f, (p, f, y) => F.Lamp(kit, p, "LampaVR", f), "LivingRoom");
        c.Furniture("LitetBordVR", new Vector3(3.6f, L, 7f), 0f, (p, f, y) => F.Table(kit, p, "LitetBordVR", f, y, 0.8f, 0.8f, 0.75f), "LivingRoom");
        c.Furniture("TavlaVR", new Vector3(4f, L + 2.4f, 0.16f), 0f, (p, f, y) => F.Painting(kit, p, "TavlaVR", f, y, 1.6f, 1.1f), "LivingRoom");
        F.Sofa(kit, s, "sofa", new Vector3(1.0f, L, 7f), 90f);
        F.Rug(kit, s, new Vector3(3.5f, L, 7f), 3.5f, 4.5f);
        F.Chair(kit, s, "armchair", new Vector3(6.2f, L, 4.5f), -120f);
        F.Shelf(kit, s, "bookcase", new Vector3(7.6f, L, 14f), -90f, 1.8f);
        GlassCabinet(c, kit, m, "livingCabinet", new Vector3(2.5f, L, 0.5f), 0f, DoorKind.LivingCabinetLeft, DoorKind.LivingCabinetRight);
        var drawers = new List<GameObject>();
        // The chest calls back for its three drawers and collects them in the list. The flag r ==
        // 0 marks the first one, which is why drawers[0] is closed with Drawer1Close and the other
        // two with Drawer2Close; change the count, the flag and the clips together.
        F.Chest(kit, m, "livingChest", new Vector3(0.5f, L, 12f), 90f, 3, (t, r, at, size) => DoorPrefabs.Drawer(kit, t, "livingDrawer" + r, r == 0, at, size), drawers);
        c.ResetDoor(drawers[0], ClipNames.Drawer1Close);
        c.ResetDoor(drawers[1], ClipNames.Drawer2Close);
        c.ResetDoor(drawers[2], ClipNames.Drawer2Close);
        WeaponCabinet.Build(c, new Vector3(6.4f, L, 0.3f));
        F.CeilingLamp(kit, s, new Vector3(4f, L + 4.5f, 8f), 0.8f);
        // The crawl hole under the stairs: a low tunnel through the wall into the hall.
        kit.Box(s, "crawlRoof", new Vector3(8.6f, L + HousePlan.CrawlHeight + 0.1f, HousePlan.CrawlHole.At.Y), new Vector3(1.4f, 0.2f, 1.5f), Surface.DarkWood);
        // CrawlHole.At is a point on the floor plan, so its Y is used as world z. The volume
        // stands on the floor, from L to L + 2, and covers x 7.5 to 8.5.
        c.Found.Add(kit.Volume(s, ObjectNames.CrawlHoleTrigger, new Vector3(8f, L + 1f, HousePlan.CrawlHole.At.Y), new Vector3(1f, 2f, 1.2f)));
    }

    private static void Kitchen(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        F.CeilingLamp(kit, s, new Vector3(12f, L + 4.5f, 20f), 0.8f);
        var back = DoorPrefabs.RoomDoor(kit, m, "backDoor", DoorKind.Back, new Vector3(12f, L, 23.9f), true);
        // It also answers the inner door's clips, which the open button and the enemy play by its tag.
        Clips.Attach(back, Clips.Turn(ClipNames.InnerDoorClose, new Vector3(0, 95, 0), Vector3.Zero, 1f), Clips.Rattle(ClipNames.InnerDoorLocked, Vector3.Zero, Vector3.UnitY));
        // Added by name only: the back door gets no entry in ResetDoors or Spots here.
        c.Found.Add(back);
        // The cupboard doors and drawers below are children of the counter, so their x runs along
        // its 6 unit length, from -3 to 3, whatever its yaw.
        var counter = F.Counter(kit, m, "kitchenCounter", new Vector3(8.5f, L, 20f), 90f, 6f).Transform;
        for (int i = 0; i < 4; i++)
        {
            // Hinges fall at -2.9, -1.7, -0.5 and 0.7; the last leaf ends at 1.28, clear of the
            // drawers, which begin at 1.725. Names run from 1 to 4 here and the wall cupboard goes
            // on with 5 and 6, because a repeated name would replace the earlier door in Found.
            var door = DoorPrefabs.Hinged(kit, counter, "kitchenDoor" + (i + 1), DoorKind.Cupboard1, new Vector3(-2.9f + i * 1.2f, 0.08f, 0.26f), 0.58f, 0.7f, 0.04f, Surface.PaleWood);
            c.ResetDoor(door, ClipNames.Cupboard1Close);
        }
        var drawers = new List<GameObject>();
        for (int i = 0; i < 2; i++)
            drawers.Add(DoorPrefabs.Drawer(kit, counter, "kitchenDrawer" + i, i == 0, new Vector3(2.0f + i * 0.6f, 0.75f, 0f), new Vector3(0.55f, 0.2f, 0.5f)));
        c.ResetDoor(drawers[0], ClipNames.Drawer1Close);
        c.ResetDoor(drawers[1], ClipNames.Drawer2Close);
        var wall = kit.Group(m, "wallCupboard", new Vector3(8.4f, L + 2.2f, 18.5f), 90f).Transform;
        kit.Box(wall, "carcass", new Vector3(0, 0.5f, -0.05f), new Vector3(2.4f, 1f, 0.4f), Surface.PaleWood);
        // The doors are a little shorter than the carcass: swung past square they pass into it, and level with
        // its top and bottom they would flicker there.
        c.ResetDoor(DoorPrefabs.Hinged(kit, wall, "kitchenDoor5", DoorKind.Cupboard2, new Vector3(-1.2f, 0.01f, 0.17f), 1.18f, 0.98f, 0.04f, Surface.PaleWood), ClipNames.Cupboard2Close);
        // Mirror of the door before it: the hinge is on the other side, so the angle has to be
        // negative for the leaf to swing out. Two leaves of 1.18 in a width of 2.4 leave a 0.04
        // gap in the middle.
        c.ResetDoor(DoorPrefabs.Hinged(kit, wall, "kitchenDoor6", DoorKind.Cupboard2 with { OpenAngle = -100f }, new Vector3(1.2f, 0.01f, 0.17f), 1.18f, 0.98f, 0.04f, Surface.PaleWood), ClipNames.Cupboard2Close);
        // Fridge with the melon, microwave with the first cogwheel, the plates, the painting.
        var fridge = kit.Group(m, "fridge", new Vector3(15.3f, L, 22.8f), -90f).Transform;
        F.OpenBody(kit, fridge, new Vector3(0, 0.95f, -0.05f), new Vector3(0.8f, 1.9f, 0.7f), kit.Look.Plain(new(0.78f, 0.78f, 0.72f)));
        c.ResetDoor(DoorPrefabs.Hinged(kit, fridge, "kylDoor", DoorKind.Fridge, new Vector3(-0.4f, 0.05f, 0.33f), 0.8f, 1.8f, 0.06f, Surface.Linen), ClipNames.FridgeClose);
        // Lies inside the fridge by position only. Its parent is Items, so the place is given in
        // world space and must be changed by hand if the fridge moves.
        c.Item(c.Items, Tags.Melon, new Vector3(15.3f, L + 0.5f, 22.8f), "Kitchen");
        F.Table(kit, s, "kitchenTable", new Vector3(12.5f, L, 19.5f), 0f, 1.6f, 1f, 0.85f);
        F.Chair(kit, s, "kitchenChair", new Vector3(12.5f, L, 18.5f));
        F.Stove(kit, s, new Vector3(15.4f, L, 17.2f), -90f);
        var micro = kit.Group(m, "microwave", new Vector3(9.2f, L + 0.96f, 22.6f), 90f).Transform;
        F.OpenBody(kit, micro, new Vector3(0, 0.18f, 0), new Vector3(0.5f, 0.36f, 0.38f), kit.Look.Plain(new(0.7f, 0.7f, 0.68f)), 0.03f);
        var microDoor = DoorPrefabs.Hinged(kit, micro, "microdoor", DoorKind.Microwave, new Vector3(-0.25f, 0.02f, 0.2f), 0.4f, 0.32f, 0.03f, Surface.Glass);
        // Fixture overwrites the door's tag with Microwave and records it as a spot to reach; the
        // door is not put on the new-day closing list.
        c.Fixture(microDoor, Tags.Microwave, "Kitchen");
        c.Item(c.Items, Tags.Cogwheel1, new Vector3(9.2f, L + 1.0f, 22.6f), "Kitchen");
        var sparks = kit.Group(micro, ObjectNames.MicrowaveSparks, new Vector3(0, 0.2f, 0.2f));
        kit.Box(sparks.Transform, "spark", Vector3.Zero, new Vector3(0.1f, 0.1f, 0.02f), kit.Look.Glowing(new(0.8f, 0.8f, 1f)));
        // Starts hidden, but is still added to Found so that other code can get it by name and
        // switch it on.
        sparks.SetActive(false);
        c.Found.Add(sparks);
        for (int i = 1; i <= 3; i++)
        {
            string plate = "Tallrik" + i;
            // Plates 1 to 3 lie at x 12.05, 12.5 and 12.95, centred on the kitchen table, and at
            // 0.85, the height of its top.
            c.Furniture(plate, new Vector3(12.5f + (i - 2) * 0.45f, L + 0.85f, 19.5f), 0f, (p, f, y) => F.Plate(kit, p, plate, f), "Kitchen");
        }
        // Hangs 0.16 in from the wall line at x 16; the other paintings on this floor keep the
        // same distance from theirs.
        c.Furniture("TavlaKitchen", new Vector3(15.84f, L + 2.5f, 18.1f), -90f, (p, f, y) => F.Painting(kit, p, "TavlaKitchen", f, y), "Kitchen");
    }

    private static void Bedroom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        c.ResetDoor(DoorPrefabs.RoomDoor(kit, m, "doorRumBV", DoorKind.Inner, new Vector3(16f, L, 20f), false), ClipNames.InnerDoorClose);
        // Its right side lies along the bathroom wall: she looks under it from the room.
        HidingPrefabs.Bed(kit, m, ObjectNames.Bed1, new Vector3(21.5f, L, 17.6f), 90f, ObjectNames.BedCamera1, c.Found, lookFromLeft: true);
        c.Furniture("RumBVLampa", new Vector3(23.3f, L, 16.8f), 0f, (p, f, y) => F.Lamp(kit, p, "RumBVLampa", f, 1.2f), "RumBV");
        // The yaw must come in through y: the live painting is turned by -90, while its template
        // is built with yaw 0.
        c.Furniture("RumBVTavla", new Vector3(23.84f, L + 2.4f, 20f), -90f, (p, f, y) => F.Painting(kit, p, "RumBVTavla", f, y), "RumBV");
        F.Chair(kit, s, "bedroomChair", new Vector3(17.2f, L, 22.8f), 150f);
        F.Rug(kit, s, new Vector3(20f, L, 20.5f), 3f, 2.5f);
        WindowPassage.Build(c);
    }

    private static void Bathroom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        F.CeilingLamp(kit, s, new Vector3(18f, L + 4.5f, 10f), 0.7f);
        // In the corner, clear of the coffin room's door, which she must be able to walk through.
        F.Bathtub(kit, s, new Vector3(22.9f, L, 8.65f), 0f);
        Sauna.Build(c, new Vector3(20.5f, L, 12f));
    }

    private static void CoffinRoom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        var door = DoorPrefabs.RoomDoor(kit, m, "doorCoffinRoom", DoorKind.Inner with { ClosedTag = Tags.InnerDoorLocked }, new Vector3(20f, L, 8f), true);
        // The door's closed tag is InnerDoorLocked, and it is registered by name only, so the
        // new-day list does not include it.
        c.Found.Add(door);
        HidingPrefabs.Coffin(kit, m, ObjectNames.HouseCoffin, new Vector3(19.5f, L, 3.5f), 90f, new Vector3(-153.846f, 0f, 0f), c.Found);
        kit.Box(s, "candleTable", new Vector3(23f, L + 0.45f, 4f), new Vector3(0.6f, 0.9f, 1.2f), Surface.DarkWood);
        // Stands on the candle table, whose top is at 0.45 + 0.45 = 0.9. Built straight under the
        // static root, it has no template or home point, unlike the hall's candlesticks.
        F.Candlestick(kit, s, "coffinCandle", new Vector3(23f, L + 0.9f, 3.6f));
        kit.Lamp(s, new Vector3(23f, L + 1.7f, 4f), 0.75f, 7f);
    }

    private static void SecretRoom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        // A bookcase that swings aside once its button is pressed.
        var frame = kit.Group(m, "secretDoorFrame", new Vector3(4f, L, 16.1f)).Transform;
        // The kind is untagged and names the opening clip in both clip places, so the door has no
        // closing clip of its own and is not given to ResetDoor. The hinge at 0.95 and the 1.9
        // wide leaf cover x 3.05 to 4.95.
        var secret = DoorPrefabs.Hinged(kit, frame, ObjectNames.SecretDoor, new DoorKind(Tags.Untagged, ClipNames.SecretDoorOpen, ClipNames.SecretDoorOpen, null, -75f, 1.5f),
            new Vector3(0.95f, 0, 0), 1.9f, 3.4f, 0.4f, Surface.DarkWood, carves: true);
        // The books are children of the door so that they swing with it. Seen from the hinge the
        // leaf runs towards negative x, so -0.95 is its middle, and z -0.22 sets them on the
        // living-room face of the 0.4 thick leaf.
        for (int i = 0; i < 4; i++)
            kit.Box(secret.Transform, "books", new Vector3(-0.95f, 0.5f + i * 0.8f, -0.22f), new Vector3(1.6f, 0.5f, 0.06f), kit.Look.Plain(new(0.3f + 0.05f * i, 0.12f, 0.1f)));
        c.Found.Add(secret);
        var button = kit.Box(m, "secretDoorButton", new Vector3(6.8f, L + 1.3f, 15.82f), new Vector3(0.15f, 0.15f, 0.1f), Surface.Brass);
        // The room is the one the player stands in to press the button, not the one it opens.
        c.Fixture(button, Tags.SecretDoorButton, "LivingRoom");
        var trigger = kit.Volume(m, ObjectNames.SecretDoorTrigger, new Vector3(4f, L + 1.5f, 17.5f), new Vector3(2f, 3f, 1.5f));
        // Off at first and kept in Found for later. It fills z 16.75 to 18.25, just inside the
        // secret door.
        trigger.SetActive(false);
        c.Found.Add(trigger);
        ShotgunTable.Build(c, new Vector3(4f, L, 21f));
        kit.Lamp(s, new Vector3(4f, L + 3.5f, 20f), 0.75f, 8f);
    }

    /// <summary>A glass cabinet with two doors on a low base, tableware behind the glass.</summary>
    private static void GlassCabinet(HouseContext c, PrefabKit kit, Transform m, string name, Vector3 foot, float yaw,
        DoorKind left, DoorKind right)
    {
        var cabinet = kit.Group(m, name, foot, yaw).Transform;
        kit.Box(cabinet, "back", new Vector3(0, 1.1f, -0.25f), new Vector3(1.4f, 2.2f, 0.05f), Surface.DarkWood);
        foreach (float x in new[] { -0.7f, 0.7f }) kit.Box(cabinet, "side", new Vector3(x, 1.1f, 0), new Vector3(0.05f, 2.2f, 0.5f), Surface.DarkWood);
        kit.Box(cabinet, "top", new Vector3(0, 2.22f, 0), new Vector3(1.5f, 0.06f, 0.55f), Surface.DarkWood);
        kit.Box(cabinet, "base", new Vector3(0, 0.2f, 0), new Vector3(1.4f, 0.4f, 0.5f), Surface.DarkWood);
        for (int i = 0; i < 3; i++)
        {
            // Shelves sit at 0.8, 1.3 and 1.8, with one cup 0.1 above each, stepping from left to
            // right.
            kit.Box(cabinet, "shelf", new Vector3(0, 0.8f + i * 0.5f, 0), new Vector3(1.35f, 0.03f, 0.45f), Surface.DarkWood, Solidity.Visual);
            kit.Shape(cabinet, "cup", Olvira.Engine.Rendering.PrimitiveType.Cylinder, new Vector3(-0.3f + i * 0.3f, 0.9f + i * 0.5f, 0), new Vector3(0.12f, 0.16f, 0.12f), kit.Look.Plain(new(0.75f, 0.73f, 0.68f)));
        }
        // The sign of the angle follows the hinge side, whatever the kind holds: a right-hand kind
        // of 100 or -100 gives -100 either way, so both leaves open outwards. Each is 0.68 wide
        // and hinged at 0.68, so they meet at the centre, and they stand from 0.42 to 2.17,
        // between the base and the top.
        c.ResetDoor(DoorPrefabs.Hinged(kit, cabinet, name + "L", left with { OpenAngle = MathF.Abs(left.OpenAngle) }, new Vector3(-0.68f, 0.42f, 0.26f), 0.68f, 1.75f, 0.03f, Surface.Glass), left.Close);
        c.ResetDoor(DoorPrefabs.Hinged(kit, cabinet, name + "R", right with { OpenAngle = -MathF.Abs(right.OpenAngle) }, new Vector3(0.68f, 0.42f, 0.26f), 0.68f, 1.75f, 0.03f, Surface.Glass), right.Close);
    }
}
