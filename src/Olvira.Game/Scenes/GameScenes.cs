using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes;

/// <summary>The game's scenes in build order. Each builder starts from the default scene look, because the
/// look outlives the objects of the scene before.</summary>
public static class GameScenes
{
    private static readonly (string Name, Action<World> Build)[] Scenes =
    {
        (SceneNames.First, w => new FirstScene().Build(w)),
        (SceneNames.Menu, w => new MenuScene().Build(w)),
        (SceneNames.House, w => new HouseScene().Build(w)),
        (SceneNames.FakeCall, w => new FakeCallScene().Build(w)),
        (SceneNames.EndScene, w => new EndingScene().Build(w)),
    };

    /// <summary>Scene names by build index.</summary>
    public static IReadOnlyList<string> Names { get; } = Scenes.Select(s => s.Name).ToArray();

    public static void Register(World world)
    {
        foreach (var (name, build) in Scenes)
            world.Scenes.Register(name, w =>
            {
                w.Rendering.Settings.Reset();
                w.Rendering.Visibility.Clear();
                build(w);
            });
    }
}
