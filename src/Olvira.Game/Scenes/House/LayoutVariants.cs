/*
 * Turns fixed tables of positions into item groups that start inactive, so an arrangement is
 * chosen by activating groups and nothing has to be moved. The placement table is filled when the
 * type is initialised: Variant orders one row and Room looks up some of the room names in
 * HousePlan. Build then walks the tables, has Off make each group, and puts the items under it.
 * The variant and piece-set groups are handed on as arrays in Found.Layouts, while the note and
 * battery groups are registered by name. The tables and the names in ObjectNames are matched by
 * index, so a change to one needs the same change in the other.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The five layout variants, the five places of the code note and of the battery, and the three sets
/// of painting-piece places. Everything here starts switched off; the day cycle and the exit door switch one on.</summary>
public static class LayoutVariants
{
    /// <summary>
    /// Floor heights of the storeys, so a y in the tables reads as floor plus height above it: C +
    /// 0.9f lies 0.9 above the cellar floor.
    /// </summary>
    private const float C = HousePlan.Cellar, G = HousePlan.Ground, U = HousePlan.Upper, A = HousePlan.Attic;

    /// <summary>Per variant: where the hammer, screwdriver, teddy, both vases, the dart and the three shotgun parts lie.</summary>
    private static readonly (string Tag, Vector3 At, string Room)[][] Placements =
    {
        Variant(new(2.5f, C + 0.9f, 1.2f), new(8.6f, G + 0.96f, 17.9f), new(20f, A, 10f), new(3.6f, G + 0.75f, 7f), new(4f, U + 0.7f, 12f), new(12f, C, 3.5f), new(18f, A, 6f), 0, new(22f, U, 18f)),
        Variant(new(6.5f, C + 0.7f, 13f), new(8.6f, G + 0.96f, 19.1f), new(12f, A, 20f), new(7.3f, G + 0.02f, 14f), new(1.8f, U, 14f), new(14f, A, 12f), new(22f, A, 16f), 1, new(19f, U, 22.5f)),
        Variant(new(1.5f, C, 12f), new(8.6f, G + 0.96f, 20.3f), new(16f, A, 22f), new(3.6f, G + 0.75f, 7f), new(4f, U + 0.7f, 12f), new(4f, C, 20.5f), new(11f, A, 4f), 0, new(22.5f, U, 22f)),
        Variant(new(10f, C, 20.5f), new(8.6f, G + 0.96f, 21.5f), new(22f, A, 4f), new(1f, G, 2f), new(6.5f, U, 9f), new(18f, A, 12f), new(14f, A, 22f), 1, new(17.5f, U, 19f)),
        Variant(new(13.5f, C + 0.85f, 3f), new(12.8f, G + 0.85f, 19.3f), new(10f, A, 14f), new(3.6f, G + 0.75f, 7f), new(4f, U + 0.7f, 12f), new(20f, C, 18.5f), new(20f, A, 20f), 0, new(21f, U, 17.5f)),
    };

    /// <summary>Which of a variant's kinds each of its groups holds: index into the placement row.</summary>
    private static readonly int[][][] GroupKinds =
    {
        new[] { new[] { 0 }, new[] { 1 }, new[] { 2 }, new[] { 3, 4 }, new[] { 5, 6, 7, 8 } },
        new[] { new[] { 0, 1 }, new[] { 2, 3, 4 }, new[] { 5, 6, 7, 8 } },
        new[] { new[] { 0 }, new[] { 1 }, new[] { 2 }, new[] { 3, 4 }, new[] { 5, 6, 7, 8 } },
        new[] { new[] { 0 }, new[] { 1 }, new[] { 2 }, new[] { 3, 4 }, new[] { 5, 6, 7, 8 } },
        new[] { new[] { 0, 1 }, new[] { 2 }, new[] { 3, 4 }, new[] { 5, 6, 7, 8 } },
    };

    /// <summary>
    /// Index i is place number i + 1. Room names are written by hand here, not looked up from the
    /// position, so they must be changed along with it.
    /// </summary>
    private static readonly (Vector3 At, string Room)[] CodeNotePlaces =
    {
        (new(12.8f, G + 0.85f, 19.8f), "Kitchen"), (new(6.2f, G + 0.02f, 9f), "LivingRoom"), (new(2f, U + 0.02f, 1.5f), "SR1"),
        (new(36.3f, 0.9f, 43f), "Garage"), (new(13.5f, C + 0.85f, 2.6f), "CellarStairFoot"),
    };

    private static readonly (Vector3 At, string Room)[] BatteryPlaces =
    {
        (new(14.9f, G + 0.9f, 13.8f), "Hall"), (new(14.5f, A + 1f, 3f), "AtticLoft"), (new(1.5f, U, 15f), "SR3"),
        (new(34.8f, 0.77f, 30f), "Shed"), (new(20f, C + 1f, 20f), "PotatoCellar"),
    };

    /// <summary>
    /// One row per set and one entry per piece: column p is where piece "tb" + (p + 1) lies, so the
    /// order within a row matters.
    /// </summary>
    private static readonly (Vector3 At, string Room)[][] PieceSets =
    {
        new[] { (new Vector3(6.5f, G, 15f), "LivingRoom"), (new Vector3(23f, G, 22f), "RumBV"), (new Vector3(7f, U, 1f), "SR1"), (new Vector3(6f, C, 9f), "Workshop") },
        new[] { (new Vector3(10.5f, G, 14f), "Hall"), (new Vector3(15f, G, 23f), "Kitchen"), (new Vector3(6f, U, 15f), "SR3"), (new Vector3(21f, C, 6.5f), "GuillotineRoom") },
        new[] { (new Vector3(18f, G, 1.5f), "CoffinRoom"), (new Vector3(18f, G, 15f), "Bathroom"), (new Vector3(10f, A, 8f), "AtticLoft"), (new Vector3(14f, C, 21f), "BoilerRoom") },
    };

    public static void Build(HouseContext c)
    {
        var variants = new GameObject[Placements.Length][];
        for (int v = 0; v < Placements.Length; v++)
        {
            // ObjectNames.LayoutGroups needs at least as many names for this variant as GroupKinds
            // has groups, or the lookup below runs out of range.
            variants[v] = new GameObject[GroupKinds[v].Length];
            for (int g = 0; g < GroupKinds[v].Length; g++)
            {
                var group = variants[v][g] = Off(c, ObjectNames.LayoutGroups[v][g]);
                // For v = 1, g = 0 the kinds are 0 and 1, so hammer and screwdriver share one
                // group and appear together.
                foreach (int kind in GroupKinds[v][g])
                {
                    var (tag, at, room) = Placements[v][kind];
                    c.Item(group.Transform, tag, at, room);
                }
            }
        }
        // The 5 is fixed here, so both place tables must keep at least five entries; a sixth would
        // be ignored.
        for (int i = 0; i < 5; i++)
        {
            c.Item(Off(c, ObjectNames.CodeNotePlace(i + 1)).Transform, Tags.CodeNote, CodeNotePlaces[i].At, CodeNotePlaces[i].Room, 30f);
            c.Item(Off(c, ObjectNames.BatteryPlace(i + 1)).Transform, Tags.Battery, BatteryPlaces[i].At, BatteryPlaces[i].Room);
        }
        var pieceSets = new GameObject[PieceSets.Length];
        for (int set = 0; set < PieceSets.Length; set++)
        {
            var group = pieceSets[set] = Off(c, ObjectNames.PieceSet(set + 1));
            // These tags match the pieces that UpperFloorBuilder.Corridor sets into the painting
            // frame.
            for (int p = 0; p < 4; p++) c.Item(group.Transform, "tb" + (p + 1), PieceSets[set][p].At, PieceSets[set][p].Room, p * 40f);
        }
        c.Found.Layouts = new Days.HouseLayouts(variants, pieceSets);
    }

    /// <summary>
    /// Makes an inactive group at the origin, so positions from the tables hold unchanged beneath
    /// it. It is registered in Found because its name is how later steps reach it.
    /// </summary>
    private static GameObject Off(HouseContext c, string name)
    {
        var group = c.Kit.Group(c.Items, name, Vector3.Zero);
        group.SetActive(false);
        c.Found.Add(group);
        return group;
    }

    /// <summary>
    /// The order of this row is what GroupKinds indexes: 0 hammer, 1 screwdriver, 2 teddy, 3 and 4
    /// the vases, 5 dart, 6 to 8 the shotgun parts. The second part takes a slot instead of a
    /// position: slot 0 gives x 33.9 and slot 1 gives x 34.0. Rooms given as text stay the same
    /// wherever the item is moved.
    /// </summary>
    private static (string, Vector3, string)[] Variant(Vector3 hammer, Vector3 screwdriver, Vector3 teddy, Vector3 vase, Vector3 vase2,
        Vector3 dart, Vector3 part1, int gloveBoxSlot, Vector3 part3) => new[]
    {
        (Tags.Hammer, hammer, Room(hammer)), (Tags.Screwdriver, screwdriver, Room(screwdriver)), (Tags.Teddy, teddy, "AtticLoft"),
        (Tags.Vase, vase, "LivingRoom"), (Tags.Vase2, vase2, "SR3"), (Tags.Dart, dart, Room(dart)),
        (Tags.ShotgunPart1, part1, "AtticLoft"), (Tags.ShotgunPart2, new Vector3(33.9f + gloveBoxSlot * 0.1f, 1.12f, 45.3f), "Garage"),
        (Tags.ShotgunPart3, part3, "StoreRoom"),
    };

    /// <summary>
    /// Takes the first room in the plan's list that contains the point, so on a shared edge the
    /// list order decides. The half unit below the floor lets items at floor level pass despite
    /// rounding; the top is exclusive.
    /// </summary>
    private static string Room(Vector3 at) => HousePlan.Rooms
        .Where(r => at.Y >= r.Level - 0.5f && at.Y < r.Level + r.Height && at.X >= r.Area.X0 && at.X <= r.Area.X1 && at.Z >= r.Area.Z0 && at.Z <= r.Area.Z1)
        .Select(r => r.Name).DefaultIfEmpty("Outside").First();
}
