namespace Olvira.Game.Monetisation;

/// <summary>The values of the remote configuration file: the advertising switch, the hint reward, the ad unit IDs
/// of each network and the links. Empty until a file (or the built-in one) is read.</summary>
public sealed class RemoteConfiguration
{
    /// <summary>The reward per completed hint video until a file says otherwise.</summary>
    public const int DefaultAdsCount = 3;
    /// <summary>The one value of <see cref="ActiveAds"/> and <see cref="IsVending"/> that switches them on.</summary>
    public const string Yes = "YES";

    public string ActiveAds { get; set; } = "";
    public int AdsCount { get; set; } = DefaultAdsCount;
    public string OrderMediationLink { get; set; } = "";
    public string AdMobAppId { get; set; } = "";
    public string AdMobBannerId { get; set; } = "";
    public string AdMobInterstitialId { get; set; } = "";
    public string AdMobRewardedId { get; set; } = "";
    public string AudienceNetworkBannerId { get; set; } = "";
    public string AudienceNetworkInterstitialId { get; set; } = "";
    public string AudienceNetworkRewardedId { get; set; } = "";
    /// <summary>Game ID of the network used alone for low-value countries and outside the store.</summary>
    public string SingleNetworkGameId { get; set; } = "";
    public string MaxSdkKey { get; set; } = "";
    public string MaxBannerId { get; set; } = "";
    public string MaxInterstitialId { get; set; } = "";
    public string MaxRewardedId { get; set; } = "";
    public string IronSourceAppKey { get; set; } = "";
    public string IronSourceBannerId { get; set; } = "";
    public string IronSourceInterstitialId { get; set; } = "";
    public string IronSourceRewardedId { get; set; } = "";
    public string PromoImageUrl { get; set; } = "";
    public string PromoGameUrl { get; set; } = "";
    public string RateUsLink { get; set; } = "";
    public string MoreGamesLink { get; set; } = "";
    public string TermsOfServiceLink { get; set; } = "";
    public string IsVending { get; set; } = "";
    public string OrderFile { get; set; } = "";

    public bool AdvertisingOn => ActiveAds == Yes;
    public bool StoreCheckRequired => IsVending == Yes;
}
