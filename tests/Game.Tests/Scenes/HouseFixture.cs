using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

/// <summary>One headless house for the scene tests of a class.</summary>
public sealed class HouseFixture : IDisposable
{
    public HouseFixture()
    {
        World = new World(new WorldOptions { Seed = 7 });
        GameScenes.Register(World);
        World.Scenes.LoadSceneImmediately(SceneNames.House);
    }

    public World World { get; }

    public void Dispose() => World.Dispose();
}
