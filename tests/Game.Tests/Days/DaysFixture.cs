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
            Days = controller.AddComponent<startADay>();
            Dead = controller.AddComponent<playerIsNowDead>();
            Days.gameController = controller;
            Days.blackScreen = Dead.blackScreen = Picture("blackScreen");
            Dead.gameOverTexture = Picture("gameOver");
            Days.joystickTexture = Picture("stick");
            Days.joystickRingTexture = Picture("ring");
            (Days.day1, Days.day2, Days.day3, Days.day4) = (Picture("day1"), Picture("day2"), Picture("day3"), Picture("day4"));
            (Days.day5, Days.day6, Days.day5LastDay) = (Picture("day5"), Picture("day6"), Picture("day5LastDay"));
            Groups = Enumerable.Range(1, LayoutRotation.VariantCount).Select(v => Group("OP" + v)).ToArray();
            (Days.OP1, Days.OP2, Days.OP3, Days.OP4, Days.OP5) = (Groups[0], Groups[1], Groups[2], Groups[3], Groups[4]);
        }
    }

    public World World { get; }
    public startADay Days { get; }
    public playerIsNowDead Dead { get; }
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
