/*
 * Runs ScreenLayout.Faults over every canvas of a scene at a range of window sizes and expects an
 * empty report. Screens owns a headless backend and a world built on it; changing the backend's
 * size is what reshapes the window. One test covers each registered scene as loaded, the other
 * first brings up the promotion, banner and rewarded advert.
 */
using Olvira.Engine;
using Olvira.Engine.Ads;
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

    private sealed class Screens : IDisposable
    {
        public readonly HeadlessBackend Backend = new();
        public readonly World World;

        public Screens(string scene)
        {
            World = new World(new WorldOptions { Backend = Backend, Seed = 7 });
            GameScenes.Register(World);
            RemoteAdvertising.Create(World);
            World.Scenes.LoadSceneImmediately(scene);
            // One frame runs before anything is measured.
            World.Step(1f / 60f);
        }

        /// <summary>Every canvas of the world laid out at every shape; the faults, or none.</summary>
        public string Faults()
        {
            var faults = new List<string>();
            foreach (var (width, height) in Shapes)
            {
                (Backend.Width, Backend.Height) = (width, height);
                // Inactive canvases are included, so screens that have not been opened yet are
                // checked too.
                foreach (var canvas in World.Objects.FindObjectsOfType<ScreenCanvas>(includeInactive: true))
                    faults.AddRange(ScreenLayout.Faults(canvas.GameObject));
            }
            // With no faults the join gives the empty string the tests compare against; the cap of
            // 60 keeps a failure readable.
            return string.Join("\n", faults.Distinct().Take(60));
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_screen_of_the_scene_lays_out_at_every_window_shape(string scene)
    {
        using var screens = new Screens(scene);
        Assert.Equal("", screens.Faults());
    }

    [Fact]
    public void The_adverts_the_banner_and_the_promotion_lay_out_at_every_window_shape()
    {
        using var screens = new Screens(SceneNames.Menu);
        var world = screens.World;
        var popup = world.Objects.FindObjectOfType<PromotionPopup>()!;
        popup.Picture = new Texture(64, 48, "promotion");
        Assert.True(popup.Show((_, _) => { }));
        world.Ads.Initialise(Array.Empty<AdUnit>());
        // Runs just past the rewarded load time, because ShowRewarded below must return true.
        world.RunFor(AdMediation.RewardedLoadSeconds + 0.1f, 1f / 60f);
        popup.Close();
        world.Ads.ShowBanner(BannerPosition.Bottom, AdFlavour.Mediation);
        Assert.True(world.Ads.ShowRewarded(AdFlavour.Mediation, (_, _) => { }));
        world.Step(1f / 60f);
        Assert.Equal("", screens.Faults());
    }
}
