using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>Sources that sound from their place in the house: louder near, gone beyond the range, panned to
/// their side, so the player can tell where a step, a creak or the clock is.</summary>
public static class PlacedSound
{
    /// <summary>Full volume up to this distance.</summary>
    public const float NearDistance = 2f;
    /// <summary>A room or two away: past this a sound is not heard.</summary>
    public const float HeardWithin = 40f;

    public static AudioSource Place(AudioSource source)
    {
        source.SpatialBlend = 1f;
        source.MinDistance = NearDistance;
        source.MaxDistance = HeardWithin;
        source.PlayOnAwake = false;
        return source;
    }
}
