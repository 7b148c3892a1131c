using Olvira.Engine.Ads;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Monetisation;

public class PlacementTests
{
    [Fact]
    public void A_banner_goes_up_once_after_each_change_of_scene_and_not_in_the_scene_the_last_run_ended_in()
    {
        using var game = new AdvertisingWorld(beforeStart: w => w.Preferences.SetString(PrefKeys.SceneName, "Menu"));
        game.Run(2f);
        Assert.False(game.Ads.IsBannerShowing);

        game.Load("Scene");
        game.Run(1.5f);
        Assert.True(game.Ads.IsBannerShowing);
        Assert.Equal("Scene", game.World.Preferences.GetString(PrefKeys.SceneName));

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

        game.World.Preferences.SetInt(PrefKeys.ADSon, 1);
        game.Run(1.5f);
        game.Front.ShowInterstitial();
        game.Front.ShowBanner();

        Assert.False(game.Ads.IsBannerShowing);
        Assert.False(game.Ads.IsShowing);
        Assert.True(game.Ads.ShowRewarded(game.Front.Flavour, (_, _) => { }));
    }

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

    [Fact]
    public void The_banner_strip_draws_under_every_canvas_of_the_game()
    {
        using var game = new AdvertisingWorld();
        game.Front.ShowBanner(onTop: false);

        var banner = game.World.Objects.FindIncludingInactive("Ad banner")!.GetComponent<Olvira.Engine.UI.ScreenCanvas>()!;
        Assert.True(banner.SortOrder < 0);
        Assert.Equal(AdFlavour.SingleNetwork, game.Ads.LastFlavour);
    }
}
