using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

public class ScreenLayoutTests
{
    /// <summary>4:3, 5:4, 1:1, 16:9 and 21:9, and the smallest window the program allows.</summary>
    private static readonly (int Width, int Height)[] Shapes =
        { (800, 600), (1024, 768), (1000, 1000), (1280, 720), (1920, 1080), (2520, 1080), (800, 450) };

    public static TheoryData<string> Scenes => new(GameScenes.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_screen_of_the_scene_lays_out_at_every_window_shape(string scene)
    {
        var backend = new HeadlessBackend();
        using var world = new World(new WorldOptions { Backend = backend, Seed = 7 });
        GameScenes.Register(world);
        RemoteAdvertising.Create(world);
        world.Scenes.LoadSceneImmediately(scene);
        world.Step(1f / 60f);

        var faults = new List<string>();
        foreach (var (width, height) in Shapes)
        {
            (backend.Width, backend.Height) = (width, height);
            foreach (var canvas in world.Objects.FindObjectsOfType<ScreenCanvas>(includeInactive: true))
                faults.AddRange(ScreenLayout.Faults(canvas.GameObject));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }
}
