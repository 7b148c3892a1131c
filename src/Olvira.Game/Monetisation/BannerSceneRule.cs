using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Monetisation;

/// <summary>Puts a banner up once after each change of scene (unless one is showing), remembering the scene in
/// "SceneName" across runs, so a run that starts where the last one checked last shows none at first. Takes the
/// banner down once advertising was removed.</summary>
public sealed class BannerSceneRule
{
    private readonly World world;
    private readonly RemoteAdvertising front;

    public BannerSceneRule(World world, RemoteAdvertising front)
    {
        this.world = world;
        this.front = front;
    }

    /// <summary>Called every second once advertising started.</summary>
    public void Check()
    {
        var settings = GameSettings.Of(world);
        string scene = world.Scenes.ActiveSceneName;
        if (settings.Advertising != AdvertisingState.Active && world.Ads.IsBannerShowing) front.HideBanner();
        if (scene == settings.BannerScene) return;
        if (!world.Ads.IsBannerShowing) front.ShowBanner();
        settings.BannerScene = scene;
    }
}
