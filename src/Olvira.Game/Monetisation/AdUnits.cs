/*
 * Pairs each network name and advert kind with its identifier from the configuration, as the
 * sequence that RemoteAdvertising hands to the ads' Initialise once the configuration request has
 * ended.
 */
using Olvira.Engine.Ads;

namespace Olvira.Game.Monetisation;

/// <summary>The unit IDs of the remote configuration, as the mediation takes them.</summary>
public static class AdUnits
{
    /// <summary>
    /// An iterator: identifiers are read while the sequence is enumerated, not when Of is called,
    /// and a second enumeration reads them again. Empty identifiers are yielded like the rest.
    /// </summary>
    public static IEnumerable<AdUnit> Of(RemoteConfiguration c)
    {
        yield return new("AdMob", AdKind.Application, c.AdMobAppId);
        yield return new("AdMob", AdKind.Banner, c.AdMobBannerId);
        yield return new("AdMob", AdKind.Interstitial, c.AdMobInterstitialId);
        yield return new("AdMob", AdKind.Rewarded, c.AdMobRewardedId);
        yield return new("Audience Network", AdKind.Banner, c.AudienceNetworkBannerId);
        yield return new("Audience Network", AdKind.Interstitial, c.AudienceNetworkInterstitialId);
        yield return new("Audience Network", AdKind.Rewarded, c.AudienceNetworkRewardedId);
        // The only entry for this network: one application identifier, with no separate banner,
        // interstitial or rewarded units.
        yield return new("Single network", AdKind.Application, c.SingleNetworkGameId);
        yield return new("MAX", AdKind.Application, c.MaxSdkKey);
        yield return new("MAX", AdKind.Banner, c.MaxBannerId);
        yield return new("MAX", AdKind.Interstitial, c.MaxInterstitialId);
        yield return new("MAX", AdKind.Rewarded, c.MaxRewardedId);
        yield return new("ironSource", AdKind.Application, c.IronSourceAppKey);
        yield return new("ironSource", AdKind.Banner, c.IronSourceBannerId);
        yield return new("ironSource", AdKind.Interstitial, c.IronSourceInterstitialId);
        yield return new("ironSource", AdKind.Rewarded, c.IronSourceRewardedId);
    }
}
