/*
 * Furnishes the upper storey: Build runs one method per room, then places the linen room, store
 * room and attic access itself, and Corridor ends by calling WeakFloor. Fixed scenery goes under
 * the kit's static root, while doors, drawers, planks and volumes go under c.Moving. Building an
 * object is not enough for other code to reach it: it is also passed to Found.Add, ResetDoor,
 * Fixture, Furniture or Item, or the prefab is given c.Found. HouseWiring later fetches several of
 * these objects by name, so names and registration must survive a change here.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using F = Olvira.Game.Scenes.Prefabs.FurniturePrefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The player's bedroom, the other bedrooms, the nursery, the corridor with its weak floor, the store
/// room beyond it, and the way up to the attic.</summary>
public static class UpperFloorBuilder
{
    /// <summary>
    /// Floor height of this storey. Heights below are written as offsets from it, so the storey
    /// moves as one when the plan changes.
    /// </summary>
    private const float L = HousePlan.Upper;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        var m = c.Moving;
        PlayerBedroom(c, kit, s, m);
        Bedroom2(c, kit, s, m);
        Nursery(c, kit, s, m);
        Corridor(c, kit, s, m);
        // The linen room: locked from the third day on.
        c.Found.Add(DoorPrefabs.RoomDoor(kit, m, "doorLinenRoom", DoorKind.Inner, new Vector3(8f, L, 22f), false));
        var drawers = new List<GameObject>();
        // The chest calls the lambda for its drawers and fills the list, which is indexed right
        // after. The flag r == 0 marks the top-numbered drawer as the different one, and the
        // closing clips follow it: Drawer1Close for index 0, Drawer2Close for the others. Change
        // flag and clip together.
        F.Chest(kit, m, "linenChest", new Vector3(0.5f, L, 20f), 90f, 3, (t, r, at, size) => DoorPrefabs.Drawer(kit, t, "linenDrawer" + r, r == 0, at, size), drawers);
        c.ResetDoor(drawers[0], ClipNames.Drawer1Close);
        c.ResetDoor(drawers[1], ClipNames.Drawer2Close);
        c.ResetDoor(drawers[2], ClipNames.Drawer2Close);
        F.CeilingLamp(kit, s, new Vector3(4f, L + 4.5f, 20f), 0.6f);
        // Store room beyond the hole.
        c.Found.Add(DoorPrefabs.RoomDoor(kit, m, "storeRoomDoor", DoorKind.Inner, new Vector3(16f, L, 22.5f), false));
        F.Shelf(kit, s, "storeShelf", new Vector3(23.6f, L, 20f), -90f, 2f);
        F.Crate(kit, s, "storeCrate", new Vector3(18f, L, 17f), 0.9f);
        c.Item(c.Items, Tags.WeaponKey, new Vector3(20f, L + 0.01f, 21f), "StoreRoom");
        F.CeilingLamp(kit, s, new Vector3(20f, L + 4.5f, 20f), 0.65f);
        // Attic stairs, the attic door (locks itself) and the nailed opening from SR2.
        StructurePrefabs.Stair(kit, s, new Vector3(22.8f, L, HousePlan.AtticStairWell.Z0), 0f, 1.9f, HousePlan.AtticStairWell.Depth, 5f);
        // Runs from z 2.5 to 7.2 and from the floor up to L + 5, closing off the side of the
        // stairs.
        kit.Box(s, "atticStairWall", new Vector3(21.75f, L + 2.5f, 4.85f), new Vector3(0.1f, 5f, 4.7f), Surface.PaleWood);
        // The with expression copies DoorKind.Inner and changes the closed tag on the copy, so the
        // other inner doors keep theirs.
        c.Found.Add(DoorPrefabs.RoomDoor(kit, m, "atticDoor", DoorKind.Inner with { ClosedTag = Tags.InnerDoorLocked }, new Vector3(16f, L, 4f), false));
        var opening = HousePlan.AtticOpening;
        string[] names = { ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3 };
        // Nailed over the bedroom's face of the wall, not into it: a plank that starts inside the two linings of
        // the wall is pushed from one into the other for ever and falls through every floor once it is let go.
        float face = opening.At.Y + HousePlan.Lining + 0.05f;
        // Centres lie 0.8, 1.8 and 2.8 above the floor, tilted by -0.1, 0 and 0.1 radians, so the
        // outer two lean opposite ways and the middle one is level.
        for (int i = 0; i < 3; i++)
        {
            var plank = kit.Box(m, names[i], new Vector3(opening.At.X, L + 0.8f + i * 1.0f, face), new Vector3(2.3f, 0.25f, 0.08f), Surface.PaleWood, Solidity.Solid,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i - 1) * 0.1f));
            // Kinematic bodies ignore gravity, which holds the plank on the wall until something
            // clears the flag.
            plank.AddComponent<Rigidbody>().IsKinematic = true;
            // The three planks share one tag but have separate names, so they can be handled alike
            // and still be told apart.
            c.Fixture(plank, Tags.AtticPlank, "SR2");
        }
        // Lies on the other side of the wall from the planks, reaching from 0.2 to 1.0 before the
        // opening's line and 3 high from the floor.
        c.Found.Add(kit.Volume(m, ObjectNames.AtticStop, new Vector3(opening.At.X, L + 1.5f, opening.At.Y - 0.6f), new Vector3(1.8f, 3f, 0.8f)));
        F.CeilingLamp(kit, s, new Vector3(19f, L + 4.5f, 4f), 0.55f);
    }

    private static void PlayerBedroom(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        // Doors passed to ResetDoor come with the name of their closing clip, which has to suit
        // the door's kind. The linen, store room and attic doors are registered through Found
        // alone.
        c.ResetDoor(DoorPrefabs.RoomDoor(kit, m, ObjectNames.FirstBedroomDoor, DoorKind.Inner, new Vector3(8f, L, 4f), false), ClipNames.InnerDoorClose);
        HidingPrefabs.Bed(kit, m, ObjectNames.Bed2, new Vector3(2.2f, L, 5.6f), 0f, ObjectNames.BedCamera2, c.Found);
        // Furniture receives the place and turn and hands them to the lambda along with the
        // parent, so the lambda must build from its own arguments and not repeat the numbers.
        c.Furniture("ChairSR1", new Vector3(6.3f, L, 1.4f), 200f, (p, f, y) => F.Chair(kit, p, "ChairSR1", f, y), "SR1");
        c.Furniture("TavlaSR1", new Vector3(4f, L + 2.5f, 7.84f), 180f, (p, f, y) => F.Painting(kit, p, "TavlaSR1", f, y), "SR1");
        var drawers = new List<GameObject>();
        F.Chest(kit, m, "nightstand", new Vector3(0.5f, L, 3.6f), 90f, 2, (t, r, at, size) => DoorPrefabs.Drawer(kit, t, "nightDrawer" + r, r == 0, at, size), drawers, 0.6f);
        c.ResetDoor(drawers[0], ClipNames.Drawer1Close);
        c.ResetDoor(drawers[1], ClipNames.Drawer2Close);
        // The note waits in the nightstand's drawer and slides out with it.
        var drawer = drawers[0].Transform;
        // The position is given in house coordinates although the parent is the drawer, hence the
        // drawer's own position is added. This has to come after the chest has filled the list.
        c.Item(drawer, Tags.Message, drawer.Position + new Vector3(0f, -0.06f, 0f), "SR1", 20f);
        var wardrobe = new List<GameObject>();
        HidingPrefabs.Wardrobe(kit, m, "wardrobeSR1", new Vector3(6.8f, L, 6.9f), 180f, 1, wardrobe);
        c.ResetDoor(wardrobe[0], ClipNames.WardrobeClose);
        F.Lamp(kit, s, "SR1Lamp", new Vector3(0.9f, L, 0.9f), 1.4f);
        // The room the player wakes in: a dim bulb overhead, so the way to the door is never pitch-black.
        F.CeilingLamp(kit, s, new Vector3(4.5f, L + 4.5f, 4.5f), 0.45f);
        F.Rug(kit, s, new Vector3(4f, L, 4f), 2.5f, 2f);
    }

    private static void Bedroom2(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        c.ResetDoor(DoorPrefabs.RoomDoor(kit, m, ObjectNames.SecondBedroomDoor, DoorKind.Inner, new Vector3(16f, L, 12f), false), ClipNames.InnerDoorClose);
        HidingPrefabs.Bed(kit, m, ObjectNames.Bed3, new Vector3(21.8f, L, 14.4f), 90f, ObjectNames.BedCamera3, c.Found);
        c.Furniture("LampaSR2", new Vector3(23.2f, L, 9f), 0f, (p, f, y) => F.Lamp(kit, p, "LampaSR2", f, 1f), "SR2");
        var doors = new List<GameObject>();
        // Asks for two doors, and both are registered below; the wardrobe in the first bedroom
        // asks for one. The count and the indexes used afterwards must agree.
        HidingPrefabs.Wardrobe(kit, m, "wardrobeSR2", new Vector3(23.4f, L, 11.5f), -90f, 2, doors);
        c.ResetDoor(doors[0], ClipNames.WardrobeClose);
        c.ResetDoor(doors[1], ClipNames.WardrobeClose);
        // Shares the wardrobe's x and z, so it must move with it. It spans from 0.2 to 2.8 above
        // the floor.
        c.Found.Add(kit.Volume(m, ObjectNames.WardrobeTrigger, new Vector3(23.4f, L + 1.5f, 11.5f), new Vector3(0.7f, 2.6f, 1.6f)));
        // The safe stands on a low chest, so its door and what lies inside are at hand.
        kit.Box(s, "safeStand", new Vector3(17f, L + 0.45f, 15.45f), new Vector3(1f, 0.9f, 0.9f), Surface.DarkWood);
        // Stands on the top of the stand, 0.9 above the floor. The half turn flips local x and z,
        // so the front at local z 0.42 faces the room at z 14.98.
        var safe = kit.Group(m, "safe", new Vector3(17f, L + 0.9f, 15.4f), 180f).Transform;
        F.OpenBody(kit, safe, new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1f, 0.8f), kit.Look.Plain(new(0.15f, 0.17f, 0.16f)), 0.08f);
        // The door fits the body's opening: walls of 0.08 in a height of 1 leave 0.84, starting
        // 0.08 up. The hinge at local x -0.42 comes out at x 17.42 after the half turn.
        var safeDoor = DoorPrefabs.Hinged(kit, safe, "safedoor", DoorKind.Safe, new Vector3(-0.42f, 0.08f, 0.42f), 0.84f, 0.84f, 0.06f, Surface.Metal, swingsOut: true);
        c.Fixture(safeDoor, Tags.Safe, "SR2");
        // Parented to the items and not to the safe, so this is a house position: 0.3 above the
        // base of the safe and within its body. Moving the safe does not move the pliers.
        c.Item(c.Items, Tags.Pliers, new Vector3(17f, L + 1.2f, 15.4f), "SR2");
        // The duct to the corridor: a low tunnel on the bedroom's side of the wall, so the corridor by the stair
        // head keeps its full height and a player coming up the stairs never walks into it.
        CrawlTunnel.Build(c, "ductRoof", ObjectNames.CrawlDuct, new Vector3(16.7f, L, HousePlan.Duct.At.Y), Surface.Metal);
        // Where a crouching player lies in the duct, looking out to the corridor: a spot to photograph it from.
        c.Found.Add(kit.Point(m, "ductInside", new Vector3(16.9f, L - 0.6f, HousePlan.Duct.At.Y), -90f));
        F.Rug(kit, s, new Vector3(19.5f, L, 12f), 2.5f, 3f);
    }

    private static void Nursery(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        c.ResetDoor(DoorPrefabs.RoomDoor(kit, m, "doorSR3", DoorKind.Inner, new Vector3(8f, L, 12f), false), ClipNames.InnerDoorClose);
        c.Furniture("LitetBordSR3", new Vector3(4f, L, 12f), 0f, (p, f, y) => F.Table(kit, p, "LitetBordSR3", f, y, 0.8f, 0.8f, 0.7f), "SR3");
        c.Furniture("TavlaSR3", new Vector3(0.16f, L + 2.4f, 12f), 90f, (p, f, y) => F.Painting(kit, p, "TavlaSR3", f, y), "SR3");
        var drawers = new List<GameObject>();
        // Both drawers get false for the flag, unlike the other chests, and so both use
        // Drawer2Close.
        F.Chest(kit, m, "toyChest", new Vector3(4f, L, 15.5f), 180f, 2, (t, r, at, size) => DoorPrefabs.Drawer(kit, t, "toyDrawer" + r, false, at, size), drawers);
        c.ResetDoor(drawers[0], ClipNames.Drawer2Close);
        c.ResetDoor(drawers[1], ClipNames.Drawer2Close);
        // The parts are placed relative to this group, so its turn of 40 degrees carries them
        // together.
        var rocking = kit.Group(s, "rockingHorse", new Vector3(1.8f, L, 9.5f), 40f).Transform;
        kit.Box(rocking, "body", new Vector3(0, 0.7f, 0), new Vector3(0.3f, 0.35f, 0.9f), Surface.PaleWood);
        kit.Box(rocking, "head", new Vector3(0, 1f, 0.45f), new Vector3(0.2f, 0.45f, 0.25f), Surface.PaleWood, Solidity.Visual);
        kit.Box(rocking, "rocker", new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.08f, 1.3f), Surface.DarkWood, Solidity.Visual);
        F.CeilingLamp(kit, s, new Vector3(4f, L + 4.5f, 12f), 0.8f);
    }

    private static void Corridor(HouseContext c, PrefabKit kit, Transform s, Transform m)
    {
        kit.Box(s, "stairRail", new Vector3(13.8f, L + 0.55f, 5.5f), new Vector3(0.1f, 1.1f, 8f), Surface.DarkWood);
        F.CeilingLamp(kit, s, new Vector3(11f, L + 4.5f, 8f), 0.75f);
        F.CeilingLamp(kit, s, new Vector3(11f, L + 4.5f, 21.5f), 0.6f);
        // Hangs the pictures at z 14.4, 15.3 and 16.2, each 0.16 off the wall line at x 8.
        for (int i = 1; i <= 3; i++)
        {
            // Declared inside the loop so each lambda captures its own name, even if it were run
            // after the loop has moved on.
            string name = "LitenTavla" + i;
            c.Furniture(name, new Vector3(8.16f, L + 2.3f, 13.5f + i * 0.9f), 90f, (p, f, y) => F.Painting(kit, p, name, f, y, 0.5f, 0.4f), "Corridor");
        }
        // Parent of the board and the four pieces, so switching this one object shows or hides the
        // whole painting. It hangs 0.16 off the wall line at x 16, turned to face the corridor.
        var frame = kit.Group(m, ObjectNames.Painting, new Vector3(15.84f, L + 2.4f, 14f), -90f);
        var board = kit.Box(frame.Transform, "tavelbitar", new Vector3(0, 0, 0.04f), new Vector3(1.4f, 1.1f, 0.06f), Surface.Brass, Solidity.Solid);
        c.Fixture(board, Tags.PaintingFrame, "Corridor");
        for (int i = 1; i <= 4; i++)
        {
            var piece = ItemPrefabs.Hand(kit, frame.Transform, "tb" + i, ObjectNames.FramePiece(i));
            // Sets the pieces out in two rows: 1 and 2 above, 3 and 4 below, with odd numbers at
            // negative x. The board's front is at z 0.07, so 0.08 puts them just before it.
            piece.Transform.LocalPosition = new Vector3(i % 2 == 0 ? 0.3f : -0.3f, i > 2 ? -0.25f : 0.25f, 0.08f);
            piece.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
            c.Found.Add(piece);
        }
        // Switched off only after its children are in place; it is still registered, so it can be
        // found and shown later.
        frame.SetActive(false);
        c.Found.Add(frame);
        // A child of m and not of the frame, so it stays active while the painting is hidden. It
        // covers x 13.25 to 15.75, the floor in front of the frame.
        c.Found.Add(kit.Volume(m, ObjectNames.PaintingTrigger, new Vector3(14.5f, L + 1.5f, 14f), new Vector3(2.5f, 3f, 2.5f)));
        WeakFloor(c, kit, m);
    }

    /// <summary>
    /// Builds the boards that can give way, the two volumes around them, and the plank that bridges
    /// the hole, as a solid one and a see-through preview. HouseWiring.WireHand hands the preview,
    /// the laid plank and the hole trigger to the player's hand.
    /// </summary>
    private static void WeakFloor(HouseContext c, PrefabKit kit, Transform m)
    {
        var hole = HousePlan.WeakFloor;
        var boards = kit.Group(m, "weakFloor", Vector3.Zero);
        boards.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        for (int i = 1; i <= 4; i++)
        {
            // Centre of board i when the hole is cut into four equal strips: for a depth of 4 the
            // centres lie 0.5, 1.5, 2.5 and 3.5 from Z0. Each board is 0.02 shorter than its
            // strip, which leaves a narrow gap, and its top is level with the floor at L.
            float z = hole.Z0 + (i - 0.5f) * hole.Depth / 4f;
            var bit = kit.Box(boards.Transform, ObjectNames.WeakFloorBoard(i), new Vector3(hole.Center.X, L - 0.12f, z), new Vector3(hole.Width, 0.24f, hole.Depth / 4f - 0.02f), Surface.FloorPlanks, Solidity.Floor);
            bit.Name = ObjectNames.WeakFloorBoard(i);
            // Keeps the board in place like the attic planks: it stays up until the flag is
            // cleared.
            bit.AddComponent<Rigidbody>().IsKinematic = true;
            c.Found.Add(bit);
        }
        // Covers just the middle 1.2 of the hole's length, up to 1 above the floor, so stepping
        // onto the first edge is not yet inside it.
        c.Found.Add(kit.Volume(m, ObjectNames.WeakFloorTrigger, new Vector3(hole.Center.X, L + 0.5f, hole.Center.Y), new Vector3(hole.Width, 1f, 1.2f)));
        // Covers the 1.6 of floor before the hole's Z0 edge and ends at that edge, so it is
        // entered while still on firm ground.
        c.Found.Add(kit.Volume(m, ObjectNames.HoleTrigger, new Vector3(hole.Center.X, L + 1f, hole.Z0 - 0.8f), new Vector3(hole.Width, 2f, 1.6f)));
        // Longer than the hole by 1.2, so when centred it rests 0.6 on the floor at either end.
        // Its top is 0.01 above the floor, which keeps the two surfaces from coinciding.
        var laid = kit.Box(m, ObjectNames.LaidPlank, new Vector3(12f, L - 0.03f, hole.Center.Y), new Vector3(1.2f, 0.08f, hole.Depth + 1.2f), Surface.PaleWood, Solidity.Floor);
        laid.Name = ObjectNames.LaidPlank;
        laid.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        // Inactive from the start, so the hole has no bridge until this object is switched on.
        laid.SetActive(false);
        c.Found.Add(laid);
        // Takes its position from the laid plank and repeats its size, so the preview shows
        // exactly where the plank will lie. Change both sizes together, and keep this after the
        // laid plank is built.
        var ghost = kit.Box(m, ObjectNames.HighlightedPlank, laid.Transform.Position, new Vector3(1.2f, 0.08f, hole.Depth + 1.2f), kit.Look.SeeThrough(new(0.9f, 0.85f, 0.6f, 0.35f)));
        ghost.SetActive(false);
        c.Found.Add(ghost);
    }
}
