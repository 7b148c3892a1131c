using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>How far each kind of sound in the house carries and how readily it gives way in a full mix. Every
/// sound of the world is one of these kinds, so a door sounds the same wherever it is and whoever opens it.</summary>
public static class SoundKinds
{
    /// <summary>Her steps: the player's first warning, heard through a floor or two.</summary>
    public static readonly SoundProfile EnemySteps = new(2f, 30f, VoicePriority.Essential);
    /// <summary>Her voice and laugh carry through the house.</summary>
    public static readonly SoundProfile EnemyVoice = new(3f, 45f, VoicePriority.Essential);
    /// <summary>A creaking board: what she hears, the player must hear too.</summary>
    public static readonly SoundProfile Creak = new(2f, 30f, VoicePriority.Essential);
    /// <summary>Being seized, found or hit.</summary>
    public static readonly SoundProfile Capture = new(2f, 30f, VoicePriority.Essential);
    /// <summary>Doors, drawers, cupboards, hatches, the cage door, the winch, the guillotine.</summary>
    public static readonly SoundProfile Mechanism = new(2f, 40f, VoicePriority.High);
    /// <summary>Bear traps snapping, set or released.</summary>
    public static readonly SoundProfile Trap = new(2f, 35f, VoicePriority.High);
    /// <summary>The cage's alarm lamp, meant to be heard across the cellar and up the stairs.</summary>
    public static readonly SoundProfile Alarm = new(3f, 45f, VoicePriority.High);
    /// <summary>The grandfather clock's strokes.</summary>
    public static readonly SoundProfile Clock = new(3f, 50f, VoicePriority.High);
    /// <summary>Something falling or knocked over.</summary>
    public static readonly SoundProfile Impact = new(2f, 35f, VoicePriority.Normal);
    /// <summary>The house settling, a far knock, the wind at a window: colour that gives way first.</summary>
    public static readonly SoundProfile Ambient = new(4f, 30f, VoicePriority.Low);
    /// <summary>The player's own sounds, made where he is.</summary>
    public static readonly SoundProfile PlayerOwn = new(2f, 30f, VoicePriority.High);
}
