/*
 * Checks when adverts may appear, what they do to the running game, and where the banner may sit.
 * The first four tests drive an AdvertisingWorld: they change the scene, a preference, consent or
 * the remote switch, then read the result from game.Ads. Scene changes and loads take effect over
 * later frames, so game time has to run before they are checked. The two placement tests go
 * through BannerIn, which builds a headless 1280 by 720 world, and compare the banner's rectangle
 * with the controls that Controls collects.
 */
using Olvira.Engine;
using Olvira.Engine.Ads;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Monetisation;

public class PlacementTests
{
    [Fact]
    public void A_banner_goes_up_once_after_each_change_of_scene_and_not_in_the_scene_the_last_run_ended_in()
    {
        // The scene name is stored before the game starts, because it stands for where the
        // previous run ended. Written later, it could not hold back the first banner.
        using var game = new AdvertisingWorld(beforeStart: w => w.Preferences.SetString(PrefKeys.BannerScene, "Menu"));
        game.Run(2f);
        Assert.False(game.Ads.IsBannerShowing);

        game.Load("Scene");
        game.Run(1.5f);
        Assert.True(game.Ads.IsBannerShowing);
        Assert.Equal("Scene", game.World.Preferences.GetString(PrefKeys.BannerScene));

        // Hiding the banner leaves the scene unchanged, so two more seconds must not bring it
        // back. The load of "Menu" below is a real change and does.
        game.Front.HideBanner();
        game.Run(2f);
        Assert.False(game.Ads.IsBannerShowing);

        game.Load("Menu");
        game.Run(1.5f);
        Assert.True(game.Ads.IsBannerShowing);
    }

    [Fact]
    public void Removing_adverts_takes_the_banner_down_and_stops_interstitials_but_not_the_offered_videos()
    {
        using var game = new AdvertisingWorld();
        game.Front.ShowBanner(onTop: true);
        game.UntilLoaded();
        Assert.True(game.Ads.IsBannerShowing);

        game.World.Preferences.SetInt(PrefKeys.AdvertisingRemoved, 1);
        game.Run(1.5f);
        game.Front.ShowInterstitial();
        game.Front.ShowBanner();

        Assert.False(game.Ads.IsBannerShowing);
        Assert.False(game.Ads.IsShowing);
        // This check comes last because a successful ShowRewarded puts a video on screen, which
        // would upset the IsShowing check above.
        Assert.True(game.Ads.ShowRewarded(game.Front.Flavour, (_, _) => { }));
    }

    /// <summary>
    /// The "yes" row pins the comparison as case-sensitive. The first row also proves that three
    /// seconds are enough to load an interstitial, so the other rows fail to show one because of
    /// consent or the switch, not for lack of an advert.
    /// </summary>
    [Theory]
    [InlineData(true, "YES", true)]
    [InlineData(false, "YES", false)]
    [InlineData(true, "NO", false)]
    [InlineData(true, "yes", false)]
    public void An_interstitial_shows_only_with_consent_and_the_remote_switch_on(bool consent, string activeAds, bool shows)
    {
        using var game = new AdvertisingWorld(consent);
        game.Front.Configuration.ActiveAds = activeAds;
        game.Run(3f);

        game.Front.ShowInterstitial();

        Assert.Equal(shows, game.Ads.IsShowing);
    }

    [Fact]
    public void A_full_screen_advert_stops_time_and_sound_until_it_is_closed_and_the_next_one_loads_again()
    {
        using var game = new AdvertisingWorld();
        game.UntilLoaded();
        // Half speed rather than 1, so that closing the advert must restore the earlier scale; a
        // plain reset to 1 would fail.
        game.World.Time.TimeScale = 0.5f;

        game.Front.ShowInterstitial();
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.World.Audio.ListenerPaused);
        Assert.False(game.Ads.IsInterstitialReady);

        game.Screen!.Close();
        Assert.Equal(0.5f, game.World.Time.TimeScale);
        Assert.False(game.World.Audio.ListenerPaused);
        Assert.False(game.Ads.IsInterstitialReady);
        game.Run(AdMediation.InterstitialLoadSeconds + 0.2f);
        Assert.True(game.Ads.IsInterstitialReady);
    }

    /// <summary>Every control the scene shows now, or with <paramref name="ever"/> may show later: pictures
    /// that take presses, but not full-screen panels nor the adverts themselves.</summary>
    private static List<ScreenGraphic> Controls(World world, bool ever) =>
        world.Objects.All.SelectMany(o => o.Components.OfType<ScreenGraphic>())
            .Where(g => g.RaycastTarget && g.RectTransform.Anchor != ScreenAnchor.Stretch && !world.IsPersistent(g.GameObject))
            .Where(g => g.IsBound || g.GetComponent<Button>() != null)
            .Where(g => ever || g.IsActiveAndEnabled).ToList();

    /// <summary>
    /// Two rectangles overlap when each starts before the other ends on both axes. The comparisons
    /// are strict, so touching is allowed: a banner ending at Y 50 does not cover a control
    /// starting at Y 50.
    /// </summary>
    private static void AssertCoversNone(Rect banner, List<ScreenGraphic> controls) => Assert.All(controls, g =>
    {
        var r = g.RectTransform.GetWindowRect();
        Assert.False(r.X < banner.XMax && banner.X < r.XMax && r.Y < banner.YMax && banner.Y < r.YMax, $"the banner covers {g.GameObject.Name} ({r})");
    });

    /// <summary>
    /// Consent and the switch are set directly, so no file is fetched. The scene gets one step
    /// before the banner is requested and half a second after it to settle. The caller must dispose
    /// the returned world.
    /// </summary>
    private static (World World, AdBanner Banner) BannerIn(string scene, bool onTop)
    {
        var world = new World(new WorldOptions { Seed = 2, Backend = new HeadlessBackend(1280, 720) });
        GameScenes.Register(world);
        world.Ads.SetConsent(true);
        var front = RemoteAdvertising.Create(world);
        front.Configuration.ActiveAds = RemoteConfiguration.Yes;
        world.Scenes.LoadSceneImmediately(scene);
        world.Step(0.1f);
        front.ShowBanner(onTop);
        world.RunFor(0.5f, 0.1f);
        return (world, world.Objects.FindIncludingInactive("Ad screen")!.GetComponent<AdBanner>()!);
    }

    [Theory]
    [InlineData("Scene", true)]
    [InlineData("Scene", false)]
    [InlineData("Menu", true)]
    [InlineData("Menu", false)]
    public void In_the_house_and_the_menu_the_banner_keeps_its_edge_clear_of_every_control_they_may_show(string scene, bool onTop)
    {
        var (world, banner) = BannerIn(scene, onTop);
        using var _ = world;

        Assert.True(banner.Drawn);
        Assert.Equal(onTop ? 0f : 720f, onTop ? banner.Rect.Y : banner.Rect.YMax, 1f);
        var controls = Controls(world, ever: true);
        // Assert.All passes on an empty list, so a scene without controls would prove nothing.
        Assert.NotEmpty(controls);
        AssertCoversNone(banner.Rect, controls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Where_both_edges_hold_controls_the_banner_moves_or_waits_out_of_sight(bool onTop)
    {
        var (world, banner) = BannerIn("FakeCall", onTop);
        using var _ = world;

        Assert.True(world.Ads.IsBannerShowing);
        // A banner may count as showing without being drawn. Only controls active now matter here,
        // whereas the test above also counts hidden ones.
        if (banner.Drawn) AssertCoversNone(banner.Rect, Controls(world, ever: false));
    }
}
