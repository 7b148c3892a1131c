namespace Olvira.Engine.Ads;

/// <summary>One unit identifier handed to the mediation: the network it belongs to, what it serves and its ID.</summary>
public readonly record struct AdUnit(string Network, AdKind Kind, string Id);

public enum AdKind { Application, Banner, Interstitial, Rewarded }
