using Olvira.Engine;
using Olvira.Engine.Ads;
using Olvira.Engine.Platform;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Tests.Monetisation;

/// <summary>A world with the advertising front switched on as a fetched configuration would (no remote address,
/// so nothing is fetched) and empty scenes named as the game's, stepped a tenth of a second a frame.</summary>
public sealed class AdvertisingWorld : IDisposable
{
    public const float FrameTime = 0.1f;

    public AdvertisingWorld(bool consent = true, bool network = true, Action<World>? beforeStart = null)
    {
        World = new World(new WorldOptions { Seed = 1, Log = new Log { ConsoleEnabled = false }, Device = new DeviceServices(() => network) });
        foreach (var name in new[] { "first", "Menu", "Scene" }) World.Scenes.Register(name, _ => { });
        if (consent) World.Ads.SetConsent(true);
        beforeStart?.Invoke(World);
        World.Scenes.LoadSceneImmediately("Menu");
        Front = RemoteAdvertising.Create(World);
        Front.Configuration.ActiveAds = RemoteConfiguration.Yes;
        World.Step(FrameTime);
    }

    public World World { get; }
    public RemoteAdvertising Front { get; }
    public AdMediation Ads => World.Ads;

    public AdScreen? Screen => World.Objects.FindIncludingInactive("Ad screen")?.GetComponent<AdScreen>();

    public void Run(float seconds) => World.RunFor(seconds, FrameTime);

    /// <summary>Runs until both full-screen kinds have loaded.</summary>
    public void UntilLoaded() => Assert.True(World.RunUntil(() => Ads.IsInterstitialReady && Ads.IsRewardedReady, 5f, FrameTime));

    public void Load(string scene)
    {
        World.Scenes.LoadScene(scene);
        World.Step(FrameTime);
    }

    public void Dispose() => World.Dispose();
}
