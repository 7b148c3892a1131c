/*
 * Names the edge a banner prefers; AdBanner tries the other when it is taken.
 */
namespace Olvira.Engine.Ads;

public enum BannerPosition { Top, Bottom }
