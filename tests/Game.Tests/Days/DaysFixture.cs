using Olvira.Engine;
using Olvira.Engine.Storage;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Days;

/// <summary>A tiny house: the game controller with the day cycle and the game-over sequences, title and black
/// screen pictures, and the layout groups. Worlds built on one preference store are consecutive games.</summary>
internal sealed class DaysFixture : IDisposable
{
    public DaysFixture(PreferenceStore? preferences = null, int seed = 7)
    {
        World = new World(new WorldOptions { Preferences = preferences ?? new PreferenceStore(), Seed = seed });
        using (World.Building())
        {
            var controller = World.CreateObject("GameController");
            Days = controller.AddComponent<DayCycle>();
            Dead = controller.AddComponent<GameOverSequences>();
            Days.GameOverSequences = Dead;
            Days.BlackScreen = Dead.BlackScreen = Picture("blackScreen");
            Dead.GameOverTexture = Picture("gameOver");
            Days.Controls = PlayerControlsBuilder.Build(World);
            Days.Titles = new DayTitles(Enumerable.Range(1, DayTable.ExtraDay).Select(d => Picture("day" + d)).ToArray(),
                Picture("day5LastDay"), Group("allTexts"));
            Groups = Enumerable.Range(1, LayoutRotation.VariantCount).Select(v => Group("OP" + v)).ToArray();
            Days.Layouts = new HouseLayouts(Groups.Select(g => new[] { g }).ToArray(), []);
        }
    }

    public World World { get; }
    public DayCycle Days { get; }
    public GameOverSequences Dead { get; }
    /// <summary>The first group of each variant, index 0 is variant 1.</summary>
    public GameObject[] Groups { get; }

    public void Seconds(float seconds) => World.RunFor(seconds);

    public int ShownVariant() => Array.FindIndex(Groups, g => g.ActiveSelf) + 1;

    private ScreenPicture Picture(string name) => World.CreateObject(name).AddComponent<ScreenPicture>();

    private GameObject Group(string name)
    {
        var group = World.CreateObject(name);
        group.SetActive(false);
        return group;
    }

    public void Dispose() => World.Dispose();
}
