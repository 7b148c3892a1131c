using Olvira.Engine.Storage;

namespace Olvira.Engine.Ads;

/// <summary>
/// The advertising package: the player's consent, initialisation with the unit IDs, and banners, interstitials
/// and rewarded videos. On the desktop a single placeholder network serves every request with full-screen
/// adverts drawn in code (<see cref="AdScreen"/>): each kind is ready a short while after initialisation and
/// after each showing. Requests never wait: one that finds nothing ready shows nothing.
/// </summary>
public sealed class AdMediation
{
    /// <summary>The package's own record of the consent answer: 1 personalised, 2 not personalised.</summary>
    public const string ConsentKey = "adMediationConsent";
    public const string PlaceholderNetwork = "Placeholder";
    public const float InterstitialLoadSeconds = 1.5f;
    public const float RewardedLoadSeconds = 2f;
    private const int Personalised = 1, NotPersonalised = 2;

    private readonly World world;
    private readonly List<AdUnit> units = new();
    private AdScreen? screen;
    private AdBanner? banner;
    private double interstitialReadyAt = double.PositiveInfinity;
    private double rewardedReadyAt = double.PositiveInfinity;

    internal AdMediation(World world) => this.world = world;

    private PreferenceStore Preferences => world.Preferences;

    /// <summary>True once the player answered the consent question, either way.</summary>
    public bool HasConsent => Preferences.GetInt(ConsentKey) is Personalised or NotPersonalised;
    public bool PersonalisedAds => Preferences.GetInt(ConsentKey) == Personalised;

    /// <summary>Called by the consent panel; also stands for the regional opt-out.</summary>
    public void SetConsent(bool personalised)
    {
        Preferences.SetInt(ConsentKey, personalised ? Personalised : NotPersonalised);
        Preferences.Save();
        world.Log.Info($"Ad consent: {(personalised ? "personalised" : "not personalised")} ads.");
    }

    public bool IsInitialised { get; private set; }
    public IReadOnlyList<AdUnit> Units => units;

    /// <summary>Takes the unit IDs (empty ones are skipped) and starts loading. A second call only replaces the IDs.</summary>
    public void Initialise(IEnumerable<AdUnit> unitIds)
    {
        units.Clear();
        foreach (var unit in unitIds) if (unit.Id.Length > 0) units.Add(unit);
        if (IsInitialised) return;
        IsInitialised = true;
        double now = world.Time.UnscaledTime;
        interstitialReadyAt = now + InterstitialLoadSeconds;
        rewardedReadyAt = now + RewardedLoadSeconds;
        world.Log.Info($"Ads initialised with {units.Count} unit IDs.");
    }

    /// <summary>A full-screen advert is on screen.</summary>
    public bool IsShowing => screen?.IsOpen == true;
    public bool IsInterstitialReady => IsInitialised && !IsShowing && world.Time.UnscaledTime >= interstitialReadyAt;
    public bool IsRewardedReady => IsInitialised && !IsShowing && world.Time.UnscaledTime >= rewardedReadyAt;
    public bool IsBannerShowing => banner?.Requested == true;
    /// <summary>The flavour of the last request that showed something (shown on the advert too).</summary>
    public AdFlavour? LastFlavour { get; private set; }

    /// <summary>Shows an interstitial when one is loaded; <paramref name="closed"/> gets the network's name.</summary>
    public bool ShowInterstitial(AdFlavour flavour, Action<string>? closed = null)
    {
        if (!IsInterstitialReady) return false;
        interstitialReadyAt = double.PositiveInfinity;
        LastFlavour = flavour;
        Screen().OpenInterstitial(flavour, () =>
        {
            interstitialReadyAt = world.Time.UnscaledTime + InterstitialLoadSeconds;
            closed?.Invoke(PlaceholderNetwork);
        });
        return true;
    }

    /// <summary>Plays a rewarded video when one is loaded; <paramref name="finished"/> says whether it was
    /// watched to the end, and by which network.</summary>
    public bool ShowRewarded(AdFlavour flavour, Action<bool, string> finished)
    {
        if (!IsRewardedReady) return false;
        rewardedReadyAt = double.PositiveInfinity;
        LastFlavour = flavour;
        Screen().OpenRewarded(flavour, completed =>
        {
            rewardedReadyAt = world.Time.UnscaledTime + RewardedLoadSeconds;
            finished(completed, PlaceholderNetwork);
        });
        return true;
    }

    public void ShowBanner(BannerPosition position, AdFlavour flavour)
    {
        if (!IsInitialised) return;
        LastFlavour = flavour;
        Screen();
        banner!.Show(position, flavour);
    }

    public void HideBanner() => banner?.Hide();

    private AdScreen Screen()
    {
        if (screen != null && !screen.IsDestroyed) return screen;
        var holder = world.CreateObject("Ad screen");
        world.DontDestroyOnLoad(holder);
        banner = AdBanner.Build(holder);
        return screen = AdScreen.Build(holder);
    }
}
