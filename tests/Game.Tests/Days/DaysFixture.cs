using Olvira.Engine;
using Olvira.Engine.Storage;
using Olvira.Engine.UI;
using Olvira.Game.Days;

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
            Days.GameController = controller;
            Days.BlackScreen = Dead.BlackScreen = Picture("blackScreen");
            Dead.GameOverTexture = Picture("gameOver");
            Days.JoystickTexture = Picture("stick");
            Days.JoystickRingTexture = Picture("ring");
            (Days.Day1, Days.Day2, Days.Day3, Days.Day4) = (Picture("day1"), Picture("day2"), Picture("day3"), Picture("day4"));
            (Days.Day5, Days.Day6, Days.Day5LastDay) = (Picture("day5"), Picture("day6"), Picture("day5LastDay"));
            Groups = Enumerable.Range(1, LayoutRotation.VariantCount).Select(v => Group("OP" + v)).ToArray();
            (Days.OP1, Days.OP2, Days.OP3, Days.OP4, Days.OP5) = (Groups[0], Groups[1], Groups[2], Groups[3], Groups[4]);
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
