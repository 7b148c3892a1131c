/*
 * Loads each front-end scene into a fresh headless world, once the scenes are registered, and
 * fails with a list of every reference SceneLint finds unset, so one run shows them all.
 */
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

public class FrontendLintTests
{
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.FakeCall)]
    public void Every_reference_of_the_front_end_screens_is_set_panels_included(string scene)
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend() });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(scene);
        var missing = SceneLint.UnsetReferences(world);
        Assert.True(missing.Count == 0, "Unset references:\n" + string.Join("\n", missing));
    }
}
