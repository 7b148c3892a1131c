using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The one way a sound of the house is given its place: louder near, fading out over its kind's range,
/// panned to its side and muffled behind walls, so the player can tell where a step, a door or the clock is.</summary>
public static class PlacedSound
{
    /// <summary>The object's own source (added when it has none), placed as a sound of that kind.</summary>
    public static AudioSource AddTo(GameObject holder, SoundProfile kind) =>
        Place(holder.GetComponent<AudioSource>() ?? holder.AddComponent<AudioSource>(), kind);

    public static AudioSource Place(AudioSource source, SoundProfile kind)
    {
        source.Place(kind);
        source.PlayOnAwake = false;
        return source;
    }
}
