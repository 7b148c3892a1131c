using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;
using Xunit.Abstractions;

namespace Olvira.Playthrough;

/// <summary>The house can be escaped: with the enemies switched off, a scripted player walks the chain of items
/// on every difficulty and layout variant and leaves through the front door into the ending.</summary>
public class EscapePlaythroughTests
{
    private const float MaxGameSeconds = 3600f;
    private readonly ITestOutputHelper output;

    public EscapePlaythroughTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<Difficulty, int> EveryGame()
    {
        var games = new TheoryData<Difficulty, int>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            for (int layout = 1; layout <= 5; layout++) games.Add(difficulty, layout);
        return games;
    }

    [Theory]
    [MemberData(nameof(EveryGame))]
    public void The_chain_of_items_leads_out_of_the_house(Difficulty difficulty, int layout) => Escape(difficulty, layout, teddy: false);

    [Fact]
    public void With_the_teddy_in_the_cradle_the_escape_leads_to_the_second_ending() => Escape(Difficulty.Normal, 3, teddy: true);

    /// <summary>The pad alone: the sticks walk and look, its buttons use, open and drop; no key or mouse is touched.</summary>
    [Fact]
    public void A_pad_alone_plays_the_whole_escape() => Escape(Difficulty.Hard, 2, teddy: false, byGamepad: true);

    private void Escape(Difficulty difficulty, int layout, bool teddy, bool byGamepad = false)
    {
        var backend = new HeadlessBackend(1280, 720);
        using var world = HouseWorld.Start(11 + layout, difficulty, layout, backend);
        var bot = new EscapeBot(world, backend.SimulatedInput, HouseWorld.Walkable.Value, MaxGameSeconds, byGamepad);
        try
        {
            bot.WakeUp();
            new EscapeRoute(world, bot).Escape(teddy, () =>
            {
                // Switched off: their behaviour stops and they leave the house.
                foreach (var enemy in EnemyRoster.All(world).ToList())
                {
                    enemy.Enabled = false;
                    enemy.GameObject.SetActive(false);
                }
            });
        }
        finally
        {
            output.WriteLine($"{difficulty}, layout {layout}{(teddy ? ", teddy in the cradle" : "")}{(byGamepad ? ", by pad" : "")}: {bot.GameSeconds:0} game seconds");
            foreach (var line in bot.Log) output.WriteLine("  " + line);
        }
        Assert.Equal(SceneNames.EndScene, world.Scenes.ActiveSceneName);
        Assert.Equal(teddy ? 1 : 0, world.Preferences.GetInt(PrefKeys.TeddyInCradle));
    }
}
