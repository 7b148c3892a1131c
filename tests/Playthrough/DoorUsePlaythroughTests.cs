/*
 * Works the house's doors and the nightstand note through an EscapeBot, which aims the view and
 * presses keys as a player would. Start builds a fresh house for a test, wakes the player and
 * takes the enemies out. The tests then set the bot down near a target and let its Work method
 * find a stand, look and press. The bot's log goes into the output or the failure text.
 */
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Scenes;
using Xunit.Abstractions;

namespace Olvira.Playthrough;

/// <summary>Every door, drawer and hatch of the house is worked with F from a spot where a player can stand in
/// front of it: it opens, and once open it can be shut again.</summary>
public class DoorUsePlaythroughTests
{
    /// <summary>
    /// Baking the grid builds a scratch house, so it happens once, on first use, and the tests
    /// share the result.
    /// </summary>
    private static readonly Lazy<Olvira.Engine.Navigation.NavGrid> Walkable = new(EscapeBot.WalkableHouse);
    private readonly ITestOutputHelper output;

    public DoorUsePlaythroughTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string> Kinds() => new() { "drawers", "hinged" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_one_opens_with_F_and_shuts_again_with_F(string kind)
    {
        var (world, bot) = Start();
        using var _ = world;
        bool drawers = kind == "drawers";
        // Doors that close and lock themselves are left out, since the second half of the test
        // needs a door that stays open until F shuts it.
        var doors = world.Objects.All.Select(o => o.GetComponent<Door>()).OfType<Door>()
            .Where(d => IsDrawer(d) == drawers && !d.Settings.Extras.HasFlag(DoorExtras.ClosesAndLocksItself)).ToList();
        Assert.NotEmpty(doors);
        var failures = new List<string>();
        foreach (var door in doors)
        {
            bot.StandNear(door.GameObject);
            // A door that only an enemy or a key opens: opened the way they open it, so the player can shut it.
            if (door.Tag != door.Settings.ClosedTag) door.Open();
            else if (!bot.Work(door.GameObject, Key.F, () => door.IsOpen, "open " + door.Name)) failures.Add($"{door.Name} does not open");
            bot.Until(() => !door.IsMoving && door.IsOpen, 2f);
            // Tried only on an open door, so one that failed to open is reported once, not twice.
            if (door.IsOpen && !bot.Work(door.GameObject, Key.F, () => !door.IsOpen, "shut " + door.Name)) failures.Add($"{door.Name} does not shut");
            bot.Until(() => !door.IsMoving, 2f);
        }
        output.WriteLine($"{doors.Count} {kind} in {bot.GameSeconds:0} game seconds");
        // Written before the assertion, so the bot's steps are there to read when it fails.
        foreach (var line in bot.Log) output.WriteLine("  " + line);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_note_in_the_nightstand_can_be_taken_once_its_drawer_is_open()
    {
        var (world, bot) = Start();
        using var _ = world;
        var drawer = world.Objects.Find("nightDrawer0")!.GetComponent<Door>()!;
        var note = world.Objects.FindWithTag(Tags.Message)!;
        bot.StandNear(drawer.GameObject);
        // Open is not enough: the drawer must also have come to rest before the bot picks its aim
        // at the note.
        Assert.True(bot.Work(drawer.GameObject, Key.F, () => drawer.IsOpen && !drawer.IsMoving, "open the nightstand"), string.Join("\n", bot.Log));
        Assert.True(bot.Work(note, Key.E, () => bot.Hand.Holds(ItemCatalogue.Message), "take the note"), string.Join("\n", bot.Log));
    }

    private static bool IsDrawer(Door door) => door.Settings == DoorSettings.Drawer1 || door.Settings == DoorSettings.Drawer2;

    /// <summary>
    /// The caller owns the returned world and disposes of it. WakeUp must run before any aiming,
    /// because it measures how far the view turns per mouse pixel, and the bot divides by that. The
    /// bot throws once 3600 game seconds are used up.
    /// </summary>
    private static (World, EscapeBot) Start()
    {
        var backend = new HeadlessBackend(1280, 720);
        var world = new World(new WorldOptions { Seed = 5, Backend = backend });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var bot = new EscapeBot(world, backend.SimulatedInput, Walkable.Value, 3600f);
        bot.WakeUp();
        foreach (var enemy in EnemyRoster.All(world).ToList())
        {
            enemy.Enabled = false;
            enemy.GameObject.SetActive(false);
        }
        return (world, bot);
    }
}
