using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Web;
using Olvira.Game.Foundation;

namespace Olvira.Game.Monetisation;

/// <summary>
/// The remote configuration and advertising front, one per world, kept across scenes. It starts from the last
/// good (or built-in) configuration, then, once the player has answered the consent question, fetches the remote
/// file and asks the country service, both in the background. Every advertising request of the game goes through
/// it and is dropped unless the values allow it.
/// </summary>
public sealed partial class RemoteAdvertising : Component
{
    public const string CouldNotDownload = "Could not download TXT ";
    public const int CountryMaxBytes = 64 * 1024;
    /// <summary>Store pages are built from the application identifier.</summary>
    public const string StorePagePrefix = "https://play.google.com/store/apps/details?id=";

    public const string ObjectName = "RemoteAdvertising";

    private bool fetchStarted;
    private PromotionPopup? popup;

    /// <summary>The world's instance: the first one created; null before the start-up scene ran.</summary>
    public static RemoteAdvertising? Instance(World world) => world.Shared<Holder>().Value;

    /// <summary>The values now in force.</summary>
    public RemoteConfiguration Configuration { get; } = new();
    /// <summary>False for a low-value country: every request then goes to the single network.</summary>
    public bool QualityAds { get; private set; } = true;
    /// <summary>The country code of the last answer that parsed; "" until then.</summary>
    public string CountryCode { get; private set; } = "";
    public bool ConfigurationDone { get; private set; }
    public bool CountryDone { get; private set; }
    /// <summary>Both requests have ended, one way or the other.</summary>
    public bool FetchDone => ConfigurationDone && CountryDone;

    protected override void Awake()
    {
        var holder = World.Shared<Holder>();
        if (holder.Value != null && !holder.Value.IsDestroyed)
        {
            // A reloaded start-up scene: the first instance keeps its values.
            World.Destroy(GameObject);
            return;
        }
        holder.Value = this;
        World.DontDestroyOnLoad(GameObject);
        popup = GameObject.AddComponent<PromotionPopup>();
        RemoteConfigurationReader.Read(RemoteFile.Configuration.Fallback(World), Configuration);
        FillDefaultLinks();
    }

    /// <summary>A returning player answered the consent question before: the fetch starts at once.</summary>
    protected override void Start()
    {
        if (World.Ads.HasConsent) StartFetching();
    }

    /// <summary>Makes the world's front on an object kept across scenes: the start-up scene does, and so does a
    /// program started straight into another scene.</summary>
    public static RemoteAdvertising Create(World world) =>
        Instance(world) ?? world.CreateObject(ObjectName).AddComponent<RemoteAdvertising>();

    /// <summary>The consent panel's buttons: records the answer and starts the fetch.</summary>
    public void AnswerConsent(bool personalised)
    {
        World.Ads.SetConsent(personalised);
        GameSettings.Of(World).AdConsentGiven = personalised;
        StartFetching();
    }

    /// <summary>Called once consent is known; a second call does nothing.</summary>
    public void StartFetching()
    {
        if (fetchStarted) return;
        fetchStarted = true;
        StartCoroutine(FetchConfiguration());
        StartCoroutine(DetectCountry());
    }

    // The request counts as ended however the routine ends, so that a fault never leaves the loading bar waiting.
    private IEnumerator FetchConfiguration()
    {
        try
        {
            string address = RemoteAddresses.Of(World).Configuration;
            if (address.Length > 0)
            {
                var download = World.Web.Get(address, RemoteFile.ConfigurationMaxBytes);
                yield return download;
                Apply(download);
            }
            else World.Log.Info("No remote configuration address; the last good or built-in configuration stays.");
        }
        finally { ConfigurationDone = true; }
        StartAdvertising();
        yield return LoadPromotion();
    }

    /// <summary>The cross-promotion pop-up's picture and page, from the configuration.</summary>
    private IEnumerator LoadPromotion()
    {
        string address = Configuration.PromoImageUrl;
        if (popup == null || address.Length == 0) yield break;
        popup.GameUrl = Configuration.PromoGameUrl;
        var download = World.Web.Get(address, Olvira.Engine.Rendering.PngDecoder.MaxBytes);
        yield return download;
        string problem = download.Error;
        if (download.Succeeded) popup.Picture = Olvira.Engine.Rendering.PngDecoder.TryDecode(download.Bytes, "promotion", out problem);
        World.Log.Info(popup.Picture != null ? "Load Success" : problem);
    }

    /// <summary>The menu's play button: the cross-promotion pop-up, when its conditions hold.</summary>
    public void ShowPromo() => popup?.Show(PopupClosed);

    private void PopupClosed(bool imageClicked, string imageName)
    {
        World.Log.Info("Popup closed");
        if (imageClicked) World.Log.Info("Image name " + imageName + " was clicked");
    }

    private void Apply(Download download)
    {
        if (!download.Succeeded || !RemoteFile.TryDecode(download.Bytes!, out var text))
        {
            string why = download.Succeeded ? "not UTF-8 text" : download.Error;
            World.Log.Warning(CouldNotDownload + why);
            return;
        }
        bool whole = RemoteConfigurationReader.Read(text, Configuration);
        FillDefaultLinks();
        if (whole) RemoteFile.Configuration.KeepAsLastGood(World, download.Bytes!);
        else World.Log.Warning($"Remote configuration: \"{RemoteConfigurationReader.ShowAdsCount}\" is not a whole number; the values after it are kept.");
    }

    private IEnumerator DetectCountry()
    {
        try
        {
            string address = RemoteAddresses.Of(World).Country;
            if (address.Length == 0) yield break;
            var download = World.Web.Get(address, CountryMaxBytes);
            yield return download;
            // An error answer is read too: some services say why in the same JSON.
            string? code = download.Received ? CountryAnswer.CountryCode(download.Bytes) : null;
            if (code != null)
            {
                CountryCode = code;
                World.Log.Info($"Country: {code}");
                if (CountryAnswer.IsLowValue(code)) QualityAds = false;
            }
            else World.Log.Warning($"Country not known: {(download.Received ? "the answer is not a country" : download.Error)}.");
        }
        finally { CountryDone = true; }
    }

    /// <summary>Empty links fall back to the game's own store page; an empty terms link to the privacy page.</summary>
    private void FillDefaultLinks()
    {
        string appId = World.Device.ApplicationId;
        string storePage = appId.Length > 0 ? StorePagePrefix + appId : "";
        if (Configuration.RateUsLink.Length == 0) Configuration.RateUsLink = storePage;
        if (Configuration.MoreGamesLink.Length == 0) Configuration.MoreGamesLink = storePage;
        if (Configuration.TermsOfServiceLink.Length == 0) Configuration.TermsOfServiceLink = RemoteAddresses.Of(World).PrivacyPolicy;
    }

    public void RateUs() => OpenLink(Configuration.RateUsLink);
    public void MoreGames() => OpenLink(Configuration.MoreGamesLink);
    public void TermsOfService() =>
        OpenLink(Configuration.TermsOfServiceLink.Length > 0 ? Configuration.TermsOfServiceLink : Configuration.RateUsLink);

    /// <summary>Opens an http or https page in the browser; anything else is refused there and logged.</summary>
    public void OpenLink(string link)
    {
        if (link.Length == 0) return;
        World.Browser.Open(link);
    }

    private sealed class Holder
    {
        public RemoteAdvertising? Value;
    }
}
