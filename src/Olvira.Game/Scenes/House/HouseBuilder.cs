using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>Builds the house scene "Scene": the shell, each storey, the grounds, the layout variants, the
/// player, both enemies and the game controller; then wires the subsystems' components.</summary>
public static class HouseBuilder
{
    /// <summary>Patrol points over every storey and the backyard, "Nav1" … "Nav16".</summary>
    public static readonly Vector3[] PatrolPoints =
    {
        new(12, HousePlan.Cellar, 9), new(4, HousePlan.Cellar, 8), new(21.5f, HousePlan.Cellar, 10), new(12, HousePlan.Ground, 11),
        new(4, HousePlan.Ground, 10), new(12, HousePlan.Ground, 20.5f), new(20, HousePlan.Ground, 21), new(18, HousePlan.Ground, 11),
        new(12, HousePlan.Ground, 3.5f), new(11, HousePlan.Upper, 12), new(4.5f, HousePlan.Upper, 2.5f), new(19, HousePlan.Upper, 11),
        new(4, HousePlan.Upper, 10), new(16, HousePlan.Attic, 14), new(12, 0, 38), new(24, 0, 48),
    };

    /// <summary>Which way each patrol point faces (degrees about y): into its room, for views from it.</summary>
    private static readonly float[] PatrolFacing = { 180, 200, 330, 0, 200, 60, 150, 90, 30, 180, 45, 110, 20, 230, 20, 300 };

    /// <summary>
    /// The index decides the name: entry 0 becomes EnemyRestart(1), so reordering the list moves
    /// the named points.
    /// </summary>
    private static readonly Vector3[] RestartPoints =
    {
        new(12, HousePlan.Cellar, 20), new(18, HousePlan.Attic, 10), new(16, 0, 34), new(3, HousePlan.Ground, 4),
    };

    /// <summary>The enemy's grid: a tall agent, so crawl spaces and the duct stay the player's.</summary>
    public static readonly NavBakeSettings EnemyGrid = new() { CellSize = 0.25f, AgentRadius = 0.4f, AgentHeight = 3.0f, MaxClimb = 0.45f };

    public static HouseObjects Build(World world)
    {
        var c = new HouseContext(world);
        var kit = c.Kit;
        HouseShell.Build(kit);
        CellarBuilder.Build(c);
        GroundFloorBuilder.Build(c);
        UpperFloorBuilder.Build(c);
        AtticBuilder.Build(c);
        OutsideBuilder.Build(c);
        LayoutVariants.Build(c);
        CreakingFloors(c);
        Points(c);
        Templates(c);
        var controller = kit.Group(null, ObjectNames.GameController, Vector3.Zero);
        c.Found.Add(controller);
        EnemySpawn.Build(c, ObjectNames.FirstEnemy, c.Found.Get(ObjectNames.EnemyStart).Transform.Position, new Color(0.588f, 0.588f, 0.588f));
        EnemySpawn.Build(c, ObjectNames.SecondEnemy, c.Found.Get(ObjectNames.EnemyStart1).Transform.Position, new Color(0.588f, 0.588f, 0.588f));
        var player = WirePlayer.Build(c, new Vector3(2.2f, HousePlan.Upper, 5.6f));
        HudAnchors(c);
        var enemyView = kit.Group(null, "olviraCameraHolder", Vector3.Zero);
        enemyView.Tag = Tags.EnemyCamera;
        kit.Group(enemyView.Transform, "olviraView", Vector3.Zero).AddComponent<Camera>().Enabled = false;
        HouseLighting.Apply(world, bright: GameSettings.Of(world).BrightHouse);
        HouseVisibility.Register(world);
        HouseWiring.Wire(c, player);
        c.Found.NavBoxes = kit.NavBoxes;
        world.Navigation.Bake(EnemyGrid, kit.NavBoxes);
        return c.Found;
    }

    private static void Points(HouseContext c)
    {
        var kit = c.Kit;
        var points = kit.Group(null, "navPoints", Vector3.Zero).Transform;
        for (int i = 0; i < PatrolPoints.Length; i++)
            c.Found.Spot(kit.Point(points, ObjectNames.PatrolPoint(i + 1), PatrolPoints[i], PatrolFacing[i]), "patrol");
        // Both start (and wake each morning) a long walk from the player's bed: one in the cellar, one in the
        // kitchen at the back, so a morning's danger comes from her rounds of the house, not from a start
        // beside his door.
        c.Found.Add(kit.Point(points, ObjectNames.EnemyStart, new Vector3(12, HousePlan.Cellar, 5)));
        c.Found.Add(kit.Point(points, ObjectNames.EnemyStart1, new Vector3(11, HousePlan.Ground, 19)));
        for (int i = 0; i < RestartPoints.Length; i++) c.Found.Add(kit.Point(points, ObjectNames.EnemyRestart(i + 1), RestartPoints[i]));
        c.Found.Add(kit.Point(points, ObjectNames.ObjectResetPoint, new Vector3(12, HousePlan.Ground + 1f, 12)));
        c.Found.Add(kit.Point(points, ObjectNames.TeddyHome, new Vector3(20, HousePlan.Attic, 10)));
    }

    /// <summary>The word that an enemy is gone, for normal, easy, hard and extreme: how long she stays down.</summary>
    private static readonly string[] EnemyGoneWords =
    {
        "She is gone - for a while",
        "She is gone - for a long while",
        "She is gone - but not for long",
        "She is gone - and already hunting again",
    };

    /// <summary>The screen objects other components find by name that the player's own controls do not make.</summary>
    private static void HudAnchors(HouseContext c)
    {
        var kit = c.Kit;
        var hud = kit.Group(null, ObjectNames.Hud, Vector3.Zero).Transform;
        foreach (var name in new[] { ObjectNames.JoystickParent, ObjectNames.AllBedButtons })
            c.Found.Add(kit.Group(hud, name, Vector3.Zero));
        for (int i = 0; i < EnemyGoneWords.Length; i++)
            c.Found.Add(Days.DaysScreen.FlaggedMessage(kit.World, hud, ObjectNames.GoneText(i + 1), EnemyGoneWords[i]).GameObject);
        c.Found.Add(kit.Group(null, ObjectNames.TeddyMusic, Vector3.Zero));
    }

    /// <summary>Creaking boards in the hall and the upper corridor; the extreme set adds more of them.</summary>
    private static void CreakingFloors(HouseContext c)
    {
        var kit = c.Kit;
        var normal = kit.Group(null, ObjectNames.CreakingFloor, Vector3.Zero);
        var extreme = kit.Group(null, ObjectNames.CreakingFloorExtreme, Vector3.Zero);
        // Order matters: the normal group takes the first two spots and the extreme group all
        // four, so the first two places have a volume in both groups.
        var spots = new[] { new Vector3(11, HousePlan.Ground, 7), new Vector3(12, HousePlan.Upper, 15), new Vector3(4, HousePlan.Ground, 12), new Vector3(12, HousePlan.Upper, 4) };
        // Six volumes share one name and Found keeps the last, so looking up "OlviraHear" gives
        // only the extreme group's fourth; reach the others through their groups. The 0.5 lift
        // puts the bottom of each 1-high volume on the floor.
        foreach (var (group, count) in new[] { (normal, 2), (extreme, 4) })
            for (int i = 0; i < count; i++)
                c.Found.Add(kit.Volume(group.Transform, "OlviraHear", spots[i] + new Vector3(0, 0.5f, 0), new Vector3(1.5f, 1f, 1.5f)));
        extreme.SetActive(false);
        c.Found.Add(normal);
        c.Found.Add(extreme);
    }

    /// <summary>The switched-off originals of everything copied at run time.</summary>
    private static void Templates(HouseContext c)
    {
        var kit = c.Kit;
        var marker = kit.Group(c.Templates, ObjectNames.NoiseMarkerTemplate, Vector3.Zero);
        marker.SetActive(false);
        c.Found.Add(marker);
        foreach (var tag in ItemTags)
        {
            string name = tag == Tags.Teddy ? ObjectNames.Teddy : "new" + tag;
            // Stored by tag and not by name, so Found.Get cannot see these templates; a tag listed
            // twice would replace its earlier entry.
            c.Found.ItemTemplates[tag] = ItemPrefabs.Template(kit, c.Templates, tag, name);
        }
        // The teddy is also looked up by name, so it is added a second way. This line throws if
        // Tags.Teddy is ever taken out of ItemTags.
        c.Found.Add(c.Found.ItemTemplates[Tags.Teddy]);
        c.Found.Add(EnemyFigure.Limp(kit, c.Templates, ObjectNames.EnemyRagdoll));
        c.Found.Add(EnemyFigure.Limp(kit, c.Templates, ObjectNames.EnemyForceRagdoll));
        var trap = BearTrapPrefab.Build(kit, c.Templates, ObjectNames.BearTrapTemplate, Vector3.Zero);
        trap.SetActive(false);
        c.Found.Add(trap);
    }

    /// <summary>Every item the player can hold, plus the dart that loads the crossbow.</summary>
    public static readonly string[] ItemTags =
    {
        Tags.Pliers, Tags.Hammer, Tags.Vase, Tags.Vase2, Tags.SafeKey, Tags.HouseKey, Tags.PadlockKey,
        Tags.CodeNote, Tags.Crossbow, Tags.WeaponKey, Tags.Screwdriver, Tags.LoosePlank, Tags.Battery,
        Tags.Piece1, Tags.Piece2, Tags.Piece3, Tags.Piece4, Tags.PlayhouseKey, Tags.Melon, Tags.Teddy,
        Tags.Cogwheel1, Tags.Cogwheel2, Tags.Message, Tags.WinchHandle, Tags.Shotgun, Tags.ShotgunPart1,
        Tags.ShotgunPart2, Tags.ShotgunPart3, Tags.CarKey, Tags.Dart,
    };
}
