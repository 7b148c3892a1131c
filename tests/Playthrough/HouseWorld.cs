using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>A whole game of the real house, headless, as the bots play it.</summary>
internal static class HouseWorld
{
    /// <summary>The house's walkable grid, the same for every game.</summary>
    public static readonly Lazy<NavGrid> Walkable = new(EscapeBot.WalkableHouse);

    /// <summary>A new game on the difficulty and layout variant, the house loaded and the first morning about to begin.</summary>
    public static World Start(int seed, Difficulty difficulty, int layout, HeadlessBackend backend, HeardVoices? ears = null)
    {
        var world = new World(new WorldOptions { Seed = seed, Backend = backend, AudioBackend = ears });
        if (ears != null) ears.Clock = () => world.Time.TimeF;
        world.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)difficulty);
        world.Preferences.SetInt(PrefKeys.NextLayout, layout);
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        return world;
    }
}
