namespace Olvira.Engine.Audio;

/// <summary>Which voices give way when more sound at once than the mix takes: the lowest first.</summary>
public enum VoicePriority
{
    /// <summary>Colour that nobody misses: a distant rattle, one of many clicks.</summary>
    Low,
    Normal,
    High,
    /// <summary>Never dropped for another voice: what the player must hear to stay alive.</summary>
    Essential,
}
