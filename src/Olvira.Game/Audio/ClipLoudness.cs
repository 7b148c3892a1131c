namespace Olvira.Game.Audio;

/// <summary>How loud each kind of clip is made, in dBFS RMS of its sounding part: sounds of one kind are alike
/// however they are shaped, and the kinds sit where a player needs them (her steps over his own, the alarm
/// no longer shouting over everything). Where a sound is heard from adds its distance and walls on top.</summary>
public static class ClipLoudness
{
    public const float Steps = -24f;
    /// <summary>Heavier than his, and what he must listen for.</summary>
    public const float EnemySteps = -19f;
    public const float Voice = -16f;
    public const float Mechanism = -21f;
    public const float Impact = -19f;
    /// <summary>Cloth, bedding, a body moving.</summary>
    public const float Movement = -25f;
    public const float Creak = -20f;
    public const float Alarm = -22f;
    /// <summary>The shotgun: the loudest thing in the house.</summary>
    public const float Shot = -14f;
    /// <summary>Tolls, rings and strokes that tell the player something has happened.</summary>
    public const float Cue = -17f;
    public const float Interface = -22f;
    public const float Bed = -16f;
    public const float Music = -16f;
}
