using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>No two steps sound quite alike: each plays a little softer or at a slightly other pitch, so a walk
/// never drums.</summary>
public static class StepVariation
{
    /// <summary>A step plays between this much under full level and full level.</summary>
    private const float LevelSpread = 0.15f;
    /// <summary>The level of the softest step, against the loudest.</summary>
    public const float SoftestStep = 1f - LevelSpread;
    private const float PitchSpread = 0.05f;

    public static void Play(AudioSource source, AudioClip step)
    {
        // Vary(1) lies in 0..2: the level falls from full to LevelSpread below it.
        float level = 1f - LevelSpread * 0.5f * source.World.Audio.Vary(1f);
        source.PlayOneShot(step, level, source.World.Audio.Vary(PitchSpread));
    }
}
