using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes;

/// <summary>Builds the start-up screen; a lit placeholder room until its own objects arrive.</summary>
public sealed class FirstScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "Olvira", new Color(0.55f, 0.55f, 0.6f), new Color(1f, 0.85f, 0.6f));
        var loader = world.CreateObject("Scene loader").AddComponent<LoadSceneAfterDelay>();
        loader.SceneName = SceneNames.Menu;
    }
}
