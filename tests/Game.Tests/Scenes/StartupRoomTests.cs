/*
 * Loads the first scene into a world with a headless backend and fails if a MeshRenderer found
 * there is not marked Static.
 */
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

public class StartupRoomTests
{
    [Fact]
    public void Behind_the_consent_and_loading_panels_only_the_walls_floor_and_ceiling_of_the_room_are_drawn()
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend() });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.First);
        // Names are collected, not just a count, so a failure says which objects are loose.
        var loose = world.Objects.FindObjectsOfType<MeshRenderer>().Where(r => !r.Static).Select(r => r.GameObject.Name).ToList();
        Assert.True(loose.Count == 0, "drawn in the open room: " + string.Join(", ", loose));
    }
}
