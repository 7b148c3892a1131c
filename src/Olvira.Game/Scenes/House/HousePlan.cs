using System.Numerics;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.House;

/// <summary>The floor plan of the house as data: four storeys on an 8-unit grid, 24 by 24, the front at z = 0 and
/// the backyard behind z = 24. Builders read it; the tests read it to know where the rooms are.</summary>
public static class HousePlan
{
    /// <summary>
    /// Floor heights, 5 apart. With rooms 4.5 high, 0.5 is left between a ceiling and the next
    /// floor: the cellar ceiling is at -0.5 and the ground floor at 0.
    /// </summary>
    public const float Cellar = -5f, Ground = 0f, Upper = 5f, Attic = 10f;
    public const float RoomHeight = 4.5f, AtticHeight = 3.6f;
    public const float Lining = 0.15f;
    /// <summary>
    /// The height must stay above the 3.0 agent height in HouseBuilder.EnemyGrid, or doorways would
    /// close to the enemies.
    /// </summary>
    public const float DoorWidth = 1.8f, DoorHeight = 3.4f;
    /// <summary>Low enough to stop a standing player (2.76), high enough for a crouched one (1.8).</summary>
    public const float CrawlHeight = 2.1f;

    public static readonly Area Footprint = new(0, 0, 24, 24);
    /// <summary>Stops at the corridor's skirting: the slab goes on under it and the wall, whose feet would otherwise
    /// be seen from the hall, in one plane with the feet of the trim and the attic door.</summary>
    public static readonly Area HallStairWell = new(13.85f, 1.5f, 15.8f, 9.5f);
    public static readonly Area CellarStairWell = new(8f, 6f, 10.5f, 14f);
    /// <summary>Starts clear of the front wall, so the foot of the attic stairs can be stepped onto.</summary>
    public static readonly Area AtticStairWell = new(21.8f, 1.4f, 23.8f, 7.2f);
    public static readonly Area WeakFloor = new(8f, 17f, 16f, 20f);

    /// <summary>
    /// On each storey the areas fill the 24 by 24 footprint without overlap, so growing one room
    /// means shrinking its neighbour. Names must stay unique because Room returns the first match,
    /// and builders pass the same names as text, such as "GuillotineRoom". Only the attic gives its
    /// own height.
    /// </summary>
    public static readonly RoomPlan[] Rooms =
    {
        // Cellar.
        new("CellarStairFoot", Cellar, new Area(8, 0, 16, 16), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("Workshop", Cellar, new Area(0, 0, 8, 16), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("GuillotineRoom", Cellar, new Area(16, 0, 24, 8), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("CageRoom", Cellar, new Area(16, 8, 24, 16), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("CradleCorner", Cellar, new Area(0, 16, 8, 24), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("BoilerRoom", Cellar, new Area(8, 16, 16, 24), Surface.Concrete, Surface.Stone, Surface.Plaster),
        new("PotatoCellar", Cellar, new Area(16, 16, 24, 24), Surface.Concrete, Surface.Stone, Surface.Plaster),
        // Ground floor.
        new("LivingRoom", Ground, new Area(0, 0, 8, 16), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("Hall", Ground, new Area(8, 0, 16, 16), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("Kitchen", Ground, new Area(8, 16, 16, 24), Surface.Tiles, Surface.Plaster, Surface.Plaster),
        new("SecretRoom", Ground, new Area(0, 16, 8, 24), Surface.FloorPlanks, Surface.Stone, Surface.Plaster),
        new("CoffinRoom", Ground, new Area(16, 0, 24, 8), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("Bathroom", Ground, new Area(16, 8, 24, 16), Surface.Tiles, Surface.Tiles, Surface.Plaster),
        new("RumBV", Ground, new Area(16, 16, 24, 24), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        // Upper floor.
        new("SR1", Upper, new Area(0, 0, 8, 8), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("SR3", Upper, new Area(0, 8, 8, 16), Surface.FloorPlanks, Surface.NurseryWallpaper, Surface.Plaster),
        new("LinenRoom", Upper, new Area(0, 16, 8, 24), Surface.FloorPlanks, Surface.Plaster, Surface.Plaster),
        new("Corridor", Upper, new Area(8, 0, 16, 24), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("AtticStairs", Upper, new Area(16, 0, 24, 8), Surface.FloorPlanks, Surface.PaleWood, Surface.Plaster),
        new("SR2", Upper, new Area(16, 8, 24, 16), Surface.FloorPlanks, Surface.Wallpaper, Surface.Plaster),
        new("StoreRoom", Upper, new Area(16, 16, 24, 24), Surface.FloorPlanks, Surface.PaleWood, Surface.Plaster),
        // Attic: one room, split by the fan wall.
        new("AtticLoft", Attic, new Area(0, 0, 24, 24), Surface.FloorPlanks, Surface.PaleWood, Surface.DarkWood, AtticHeight),
    };

    /// <summary>
    /// The point is the middle of the opening, with z stored in the vector's Y. The flag says that
    /// the wall runs along x: the front door at (12, 0) lies in the wall z = 0 and passes true,
    /// while a door at (8, 4) lies in the wall x = 8 and passes false.
    /// </summary>
    private static OpeningPlan Door(float level, float x, float z, bool alongX) => new(level, new Vector2(x, z), alongX, DoorWidth, DoorHeight);
    /// <summary>
    /// The opening begins 1.2 above the floor and is 1.6 high, so its top is at 2.8.
    /// </summary>
    private static OpeningPlan Window(float level, float x, float z, bool alongX) => new(level, new Vector2(x, z), alongX, 1.6f, 1.6f, 1.2f, Outside: true);
    /// <summary>
    /// At 2.1 high it is too low for the enemy's 3.0 grid agent, which keeps these routes out of
    /// the baked paths.
    /// </summary>
    private static OpeningPlan Crawl(float level, float x, float z, bool alongX) => new(level, new Vector2(x, z), alongX, 1.3f, CrawlHeight);

    /// <summary>
    /// Door leaves Outside unset, so the two doors in the outer walls switch it on in a copy.
    /// </summary>
    public static readonly OpeningPlan FrontDoor = Door(Ground, 12, 0, true) with { Outside = true };
    public static readonly OpeningPlan BackDoor = Door(Ground, 12, 24, true) with { Outside = true };
    /// <summary>
    /// Built directly because it is lower and larger than Window allows: it runs from 0.9 to 2.6
    /// above the floor, between RumBV and the backyard.
    /// </summary>
    public static readonly OpeningPlan PassageWindow = new(Ground, new Vector2(20, 24), true, 1.8f, 1.7f, 0.9f, Outside: true);
    public static readonly OpeningPlan CrawlHole = Crawl(Ground, 8, 2.6f, false);
    /// <summary>
    /// Joins the corridor and SR2 beside their door. It covers z 9.35 to 10.65 and the door starts
    /// at 11.1, so 0.45 of wall remains between them.
    /// </summary>
    public static readonly OpeningPlan Duct = Crawl(Upper, 16, 10f, false);
    public static readonly OpeningPlan AtticOpening = Door(Upper, 19.5f, 8, true);
    /// <summary>
    /// The attic is a single room, so this opening lies in a wall at x = 8 that no room border
    /// marks.
    /// </summary>
    public static readonly OpeningPlan FanGap = new(Attic, new Vector2(8, 12), false, 1.6f, 3.4f);

    /// <summary>
    /// Static fields are set in the order they are written, so the named openings must stay above
    /// this list; below it, they would be copied in before they had a value.
    /// </summary>
    public static readonly OpeningPlan[] Openings =
    {
        // Cellar.
        Door(Cellar, 8, 4, false), Door(Cellar, 16, 4, false), Door(Cellar, 16, 12, false),
        Door(Cellar, 4, 16, true), Door(Cellar, 12, 16, true), Door(Cellar, 16, 20, false),
        // Ground.
        FrontDoor, BackDoor, PassageWindow, CrawlHole,
        Door(Ground, 8, 4.9f, false), Door(Ground, 12, 16, true), Door(Ground, 20, 8, true),
        Door(Ground, 16, 12, false), Door(Ground, 16, 20, false), Door(Ground, 4, 16, true),
        Window(Ground, 4, 0, true), Window(Ground, 0, 10, false), Window(Ground, 20, 0, true),
        Window(Ground, 24, 10, false), Window(Ground, 15, 24, true), Window(Ground, 0, 20, false),
        // Upper.
        Duct, AtticOpening,
        Door(Upper, 8, 4, false), Door(Upper, 8, 12, false), Door(Upper, 8, 22, false),
        Door(Upper, 16, 4, false), Door(Upper, 16, 12f, false), Door(Upper, 16, 22.5f, false),
        Window(Upper, 4, 0, true), Window(Upper, 0, 4, false), Window(Upper, 0, 12, false),
        Window(Upper, 24, 12, false), Window(Upper, 24, 20, false), Window(Upper, 12, 0, true), Window(Upper, 20, 24, true),
        // Attic.
        FanGap,
    };

    /// <summary>Gaps in the floor slabs: stair wells and the weak boards of the corridor.</summary>
    public static IEnumerable<Area> HolesAt(float level) => level switch
    {
        Ground => new[] { CellarStairWell },
        Upper => new[] { HallStairWell, WeakFloor },
        Attic => new[] { AtticStairWell },
        _ => Array.Empty<Area>(),
    };

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown name throws InvalidOperationException
    /// instead of returning null.
    /// </summary>
    public static RoomPlan Room(string name) => Rooms.First(r => r.Name == name);

    /// <summary>The room a point stands in (strictly inside its walls, from its floor to its ceiling); null on a
    /// wall line and outside the house.</summary>
    public static RoomPlan? RoomAt(Vector3 p) => Rooms.FirstOrDefault(r =>
        p.X > r.Area.X0 && p.X < r.Area.X1 && p.Z > r.Area.Z0 && p.Z < r.Area.Z1 && p.Y >= r.Level - 0.5f && p.Y < r.Level + r.Height);
}
