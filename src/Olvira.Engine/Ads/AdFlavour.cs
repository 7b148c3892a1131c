namespace Olvira.Engine.Ads;

/// <summary>Which networks a request may go to.</summary>
public enum AdFlavour
{
    /// <summary>The mediation's own order of networks.</summary>
    Mediation,
    /// <summary>One fallback network alone.</summary>
    SingleNetwork,
}
