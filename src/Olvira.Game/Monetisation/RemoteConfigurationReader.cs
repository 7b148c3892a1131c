using System.Globalization;

namespace Olvira.Game.Monetisation;

/// <summary>Reads the remote file into a <see cref="RemoteConfiguration"/>, value by value in the file format's
/// order, each cut to a sane length. The reward count must be a whole number: when it is missing or not one, that value and every later one
/// keep what they held before.</summary>
public static class RemoteConfigurationReader
{
    public const string ActiveAds = "activeAds";
    public const string ShowAdsCount = "showAdsCount";

    /// <summary>The values after the reward count, in the file format's order.</summary>
    private static readonly (string Name, Action<RemoteConfiguration, string> Set)[] LaterValues =
    {
        ("orderMediationLink", (c, v) => c.OrderMediationLink = v),
        ("ADMOBID", (c, v) => c.AdMobAppId = v),
        ("ADMOBban", (c, v) => c.AdMobBannerId = v),
        ("ADMOBinter", (c, v) => c.AdMobInterstitialId = v),
        ("ADMOBrew", (c, v) => c.AdMobRewardedId = v),
        ("FANban", (c, v) => c.AudienceNetworkBannerId = v),
        ("FANinter", (c, v) => c.AudienceNetworkInterstitialId = v),
        ("FANrew", (c, v) => c.AudienceNetworkRewardedId = v),
        ("VexelGameID", (c, v) => c.SingleNetworkGameId = v),
        ("MAXsdkKeyban", (c, v) => c.MaxSdkKey = v),
        ("MAXban", (c, v) => c.MaxBannerId = v),
        ("MAXinter", (c, v) => c.MaxInterstitialId = v),
        ("MAXrew", (c, v) => c.MaxRewardedId = v),
        ("IsAppID", (c, v) => c.IronSourceAppKey = v),
        ("IsBannerID", (c, v) => c.IronSourceBannerId = v),
        ("IsInterstitialID", (c, v) => c.IronSourceInterstitialId = v),
        ("IsRewardID", (c, v) => c.IronSourceRewardedId = v),
        ("imageURL", (c, v) => c.PromoImageUrl = v),
        ("gameURL", (c, v) => c.PromoGameUrl = v),
        ("rateUsLink", (c, v) => c.RateUsLink = v),
        ("moreGamesLink", (c, v) => c.MoreGamesLink = v),
        ("termsOfServiceLink", (c, v) => c.TermsOfServiceLink = v),
        ("isVending", (c, v) => c.IsVending = v),
        ("OrderFile", (c, v) => c.OrderFile = v),
    };

    /// <summary>True when the whole file was taken; false when the reward count stopped it after the switch.</summary>
    public static bool Read(string text, RemoteConfiguration into)
    {
        into.ActiveAds = RemoteText.Cap(MarkerText.Value(text, ActiveAds), RemoteText.MaxValue);
        if (!TryReadCount(MarkerText.Value(text, ShowAdsCount), out int count)) return false;
        into.AdsCount = count;
        foreach (var (name, set) in LaterValues) set(into, RemoteText.Cap(MarkerText.Value(text, name), RemoteText.MaxValue));
        return true;
    }

    /// <summary>A decimal whole number in the 32-bit range, with an optional sign and surrounding white space.</summary>
    public static bool TryReadCount(string value, out int count) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out count);
}
