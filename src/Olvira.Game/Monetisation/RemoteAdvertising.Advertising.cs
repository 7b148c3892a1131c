using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Ads;
using Olvira.Game.Foundation;

namespace Olvira.Game.Monetisation;

/// <summary>Banners, interstitials and rewarded videos: each request is dropped unless the remote switch is on,
/// the player has answered the consent question and has not removed advertising; then it goes to the mediation
/// or, for a low-value country or outside the store, to the single network. Nothing waits for an advert.</summary>
public sealed partial class RemoteAdvertising
{
    /// <summary>Installing packages that count as the store.</summary>
    public static readonly IReadOnlySet<string> StorePackages = new HashSet<string>(StringComparer.Ordinal) { "com.android.vending", "com.google.android.feedback" };
    public const string NotInstalledByStore = "not installed by a store";
    private static readonly WaitForSecondsRealtime OneSecond = new(1f);

    private bool advertisingStarted;

    /// <summary>Where the next banner goes.</summary>
    public bool BannerPositionOnTop { get; set; }

    /// <summary>The flavour every request carries now.</summary>
    public AdFlavour Flavour => Configuration.StoreCheckRequired && QualityAds ? AdFlavour.Mediation : AdFlavour.SingleNetwork;

    /// <summary>True when the remote switch is on and the player has not removed advertising.</summary>
    public bool AdvertisingAllowed =>
        Configuration.AdvertisingOn && GameSettings.Of(World).Advertising == AdvertisingState.Active && World.Ads.IsInitialised;

    /// <summary>"not installed by a store" on the desktop; otherwise the installing package.</summary>
    public string StoreCheck => World.Device.InstallerPackage.Length == 0 ? NotInstalledByStore : World.Device.InstallerPackage;

    /// <summary>The check passes when the file asks for none, or the store installed the game.</summary>
    public bool StoreCheckPasses => !Configuration.StoreCheckRequired || StorePackages.Contains(World.Device.InstallerPackage);

    /// <summary>After the configuration request ended: initialises the ads once and starts the scene-change banner rule.</summary>
    private void StartAdvertising()
    {
        if (advertisingStarted || !Configuration.AdvertisingOn) return;
        if (!StoreCheckPasses)
        {
            World.Log.Info($"Store check: {StoreCheck}; advertising stays off.");
            return;
        }
        advertisingStarted = true;
        World.Ads.Initialise(AdUnits.Of(Configuration));
        StartCoroutine(BannerChecks(new BannerSceneRule(World, this)));
    }

    private static IEnumerator BannerChecks(BannerSceneRule rule)
    {
        while (true)
        {
            yield return OneSecond;
            rule.Check();
        }
    }

    public void ShowBanner(bool onTop)
    {
        BannerPositionOnTop = onTop;
        ShowBanner();
    }

    public void ShowBanner()
    {
        if (!AdvertisingAllowed) return;
        World.Log.Info("banner showed : ");
        World.Ads.ShowBanner(BannerPositionOnTop ? BannerPosition.Top : BannerPosition.Bottom, Flavour);
    }

    public void HideBanner()
    {
        World.Log.Info("banner is hided now...");
        World.Ads.HideBanner();
    }

    /// <summary>Asked at the start of every day, on the way back to the menu and by the house's doors.</summary>
    public void ShowInterstitial()
    {
        if (!AdvertisingAllowed) return;
        var flavour = Flavour;
        World.Log.Info("interstitial is showed now...");
        World.Ads.ShowInterstitial(flavour, network => World.Log.Info(flavour == AdFlavour.Mediation ? "interstitialclosed..." : network));
    }
}
