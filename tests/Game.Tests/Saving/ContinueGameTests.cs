/*
 * Plays the save and continue path from end to end: a game is left in the house, and a later world
 * takes it up again, or drops it, through the menu. Each test case gets its own temporary folder
 * and log, and the worlds made by Run share them, so only what was written to disk passes from one
 * run to the next. The helpers press menu buttons by name and step the world until a scene, a
 * button or the morning's handover appears. Every wait has a limit, so a stuck screen fails the
 * test instead of hanging it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Storage;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Saving;

/// <summary>A game left in the house and taken up again through the menu, with the settings file and the save
/// on disk in a folder of their own, each run of the game a world of its own.</summary>
public sealed class ContinueGameTests : IDisposable
{
    private const float Frame = 1f / 30f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's save
    /// or preferences.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-continue-").FullName;
    private readonly Log log = new() { ConsoleEnabled = false };

    /// <summary>
    /// The save is expected beside the preference file, whose path is what brings this folder into
    /// the world.
    /// </summary>
    private string SavePath => Path.Combine(folder, SavedGameFile.FileName);

    /// <summary>
    /// Runs after the test method has ended, and so after the worlds in its using declarations are
    /// disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Quit_on_day_3_with_two_locks_open_then_continue_on_day_3_with_both_open_the_same_layout_and_difficulty()
    {
        int layout;
        Vector3 dropped;
        using (var first = Run(seed: 11))
        {
            first.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)Difficulty.Hard);
            // This game shows layout 2; the next new one would show 3.
            first.Preferences.SetInt(PrefKeys.NextLayout, 2);
            // The difficulty and the next layout are set before this call, because the new game
            // starts inside it.
            EnterHouse(first);
            var days = Controller(first).GetComponent<DayCycle>()!;
            layout = days.Layout;
            // Jumps straight to day 3 instead of playing two days; the save must carry this number
            // to the second run.
            days.DaysCounter = 3;
            var hand = Hand(first);
            // Taken as the hand takes an item: the one lying in the house goes.
            first.Destroy(Lying(first, ItemCatalogue.Pliers).Single());
            hand.Held = ItemCatalogue.Pliers;
            Use(first, hand, Tags.Cable1);
            Use(first, hand, Tags.CableCellar);
            // Lays only the middle of the three shotgun parts, so the later check of false, true,
            // false also shows that the index survived.
            Assembly(first).Lay(1);
            // The lamps are read after one more frame, which gives the door a chance to react to
            // the cut cables.
            first.Step(Frame);
            Assert.True(Controller(first).GetComponent<ExitDoor>() is { Lamp1Ok: true, Lamp2Ok: true });
            // Read while the first world still exists, as the place where the held pliers should
            // turn up in the next run.
            dropped = hand.DropPoint!.Position;
            // The quit notice is what writes the save. The preferences are saved by a call of
            // their own, and the second run reads both from disk.
            first.NotifyQuit();
            first.Preferences.Save();
        }
        Assert.True(File.Exists(SavePath), "quitting in the house kept no game");

        // Another seed, so a layout drawn afresh from the same random numbers cannot pass for a
        // restored one.
        using var again = Run(seed: 12);
        // Changed in the menu since: the next new game's, not the kept one's.
        again.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)Difficulty.Easy);
        again.Scenes.LoadSceneImmediately(SceneNames.Menu);
        Press(again, "PlayButton");
        Assert.Equal("Continue: day 3", MenuKit.Caption(again.Objects.Find("ContinueGameButton")!.GetComponent<Button>()!).Text);
        Press(again, "ContinueGameButton");
        Press(again, "NoThanksButton");
        Press(again, "ContinueButton");
        Assert.True(again.RunUntil(() => again.Scenes.ActiveSceneName == SceneNames.House, 5f, Frame));
        var door = Controller(again).GetComponent<ExitDoor>()!;
        var continued = Controller(again).GetComponent<DayCycle>()!;
        // One second lets the restored state settle and the pliers fall before anything is
        // checked.
        again.RunFor(1f, Frame);

        Assert.Equal(3, continued.DaysCounter);
        Assert.True(door.Lamp1Ok && door.Lamp2Ok, "the cut cables' locks are shut again");
        Assert.Equal(2f, door.Counter);
        Assert.Null(again.Objects.FindWithTag(Tags.Cable1));
        Assert.Null(again.Objects.FindWithTag(Tags.CableCellar));
        Assert.Equal(new[] { false, true, false }, Assembly(again).OnTable);
        Assert.Equal(2, layout);
        // A new game would have come up with layout 3, so 2 shows that the kept one was used.
        Assert.Equal(layout, continued.Layout);
        Assert.DoesNotContain(log.Recent, line => line.Contains("does not fit"));
        Assert.Equal((int)Difficulty.Hard, again.Preferences.GetInt(PrefKeys.ChosenDifficulty));
        // The pliers in hand lie where a capture drops them (fallen to the floor), and nowhere else.
        var pliers = Lying(again, ItemCatalogue.Pliers);
        Assert.Single(pliers);
        var at = pliers[0].Transform.Position;
        // Only the distance across the floor is limited, to 0.5, because the fall changes the
        // height; the pliers must still lie lower than the drop point.
        Assert.True(Vector2.Distance(new(dropped.X, dropped.Z), new(at.X, at.Z)) < 0.5f && at.Y < dropped.Y, $"the pliers lie at {pliers[0].Transform.Position}, dropped at {dropped}");
        Assert.True(again.RunUntil(() => HandedOver(again), 90f, Frame), "the morning of day 3 never handed over");
    }

    [Fact]
    public void A_game_lost_on_its_last_day_removes_its_save_and_play_starts_anew()
    {
        using var world = Run(seed: 5);
        // Puts a save in place first, so that its absence at the end proves a deletion and not
        // merely that none was made.
        SavedGameFile.Write(world, new SavedGame { Day = DayTable.LastDay });
        Assert.True(File.Exists(SavePath));
        // Loads the house directly, past the menu, and sets the start day before the first step,
        // so the day cycle begins with it.
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        // The morning after the last: the game is over at once.
        Controller(world).GetComponent<DayCycle>()!.StartDay = DayTable.ExtraDay + 1;
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 120f, Frame), "the lost game never returned to the menu");

        Assert.False(File.Exists(SavePath), "the lost game is still kept");
        Press(world, "PlayButton");
        // With no save left, play leads straight to the rate-us panel and offers no game to
        // continue.
        Assert.True(world.Objects.Find(MenuBuilder.RateUsPanel)?.ActiveSelf);
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, a day of 9 that parses but is refused, and
    /// an item name the game does not know.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "Format": 1, "Day": 9 }""")]
    [InlineData("""{ "Format": 1, "Day": 2, "Items": [ { "Item": "nothing", "Position": [0, 0, 0], "Rotation": [0, 0, 0, 1] } ] }""")]
    public void A_damaged_save_is_kept_aside_and_play_goes_on_to_a_new_game(string damaged)
    {
        File.WriteAllText(SavePath, damaged);
        using var world = Run(seed: 3);
        world.Scenes.LoadSceneImmediately(SceneNames.Menu);
        Press(world, "PlayButton");

        Assert.True(world.Objects.Find(MenuBuilder.RateUsPanel)?.ActiveSelf, "play did not go on to the rate-us panel");
        Assert.Null(world.Objects.Find(MenuBuilder.SavedGameMenu));
        Assert.False(File.Exists(SavePath));
        // The bad file is renamed, not deleted: exactly one copy with the damaged suffix must
        // remain in the folder.
        Assert.Single(Directory.GetFiles(folder, SavedGameFile.FileName + ".damaged-*"));
        Assert.Contains(log.Recent, line => line.Contains("is damaged"));
    }

    /// <summary>
    /// Opens the preferences from the shared folder, so a second call sees what the first saved.
    /// The scenes are registered here, before any caller loads one by name.
    /// </summary>
    private World Run(int seed)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = log, Preferences = PreferenceStore.OpenFile(Path.Combine(folder, "preferences.json"), log) });
        world.Preferences.SetInt(PrefKeys.AdConsent, 1);
        GameScenes.Register(world);
        return world;
    }

    private static void EnterHouse(World world)
    {
        world.Scenes.LoadSceneImmediately(SceneNames.Menu);
        Press(world, "PlayButton");
        Press(world, "NoThanksButton");
        Press(world, "ContinueButton");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.House, 5f, Frame));
        Assert.True(world.RunUntil(() => HandedOver(world), 60f, Frame), "day 1 never handed over");
    }

    /// <summary>
    /// True once the walking player is switched on and both enemies are enabled. The count is
    /// needed because All is true for an empty list. Call it only with the house loaded, since a
    /// missing player throws.
    /// </summary>
    private static bool HandedOver(World world) =>
        world.Objects.FindIncludingInactive("Player")!.ActiveSelf
        && world.Objects.FindObjectsOfType<EnemyBehaviour>().Count == 2 && world.Objects.FindObjectsOfType<EnemyBehaviour>().All(e => e.Enabled);

    /// <summary>
    /// Leaves out destroyed objects that may still be listed, and items switched off themselves or
    /// through a parent.
    /// </summary>
    private static List<GameObject> Lying(World world, ItemKind kind) =>
        world.Objects.All.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.Tag == kind.Tag).ToList();

    private static ShotgunAssembly Assembly(World world) =>
        world.Objects.Find(ObjectNames.ShotgunDeliveryTable)!.GetComponent<ShotgunAssembly>()!;

    private static GameObject Controller(World world) => world.Objects.Find(ObjectNames.GameController)!;

    private static InteractionHand Hand(World world) => world.Objects.FindObjectsOfType<InteractionHand>(includeInactive: true).Single();

    /// <summary>The press of the use button with the ray on the fixture.</summary>
    private static void Use(World world, InteractionHand hand, string tag)
    {
        var fixture = world.Objects.FindWithTag(tag)!;
        Assert.True(hand.FixtureUses.TryGet(tag, out var use));
        hand.PickUp = true;
        use(hand, new RaycastHit(fixture.Transform.Position, Vector3.UnitY, 1f, fixture.GetComponent<Collider>()!));
    }

    /// <summary>
    /// Waits up to 30 s for the button to be shown, submits it through the interface's navigation,
    /// then steps one frame so the press can take effect before the next lookup.
    /// </summary>
    private static void Press(World world, string name)
    {
        Assert.True(world.RunUntil(() => world.Objects.Find(name)?.GetComponent<ScreenGraphic>() is { IsActiveAndEnabled: true }, 30f, Frame), name + " never showed");
        Assert.True(world.Ui.Navigation.Submit(world.Objects.Find(name)!.GetComponent<ScreenGraphic>()!), name + " could not be pressed");
        world.Step(Frame);
    }
}
