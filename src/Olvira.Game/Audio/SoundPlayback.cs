using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The two ways the game's sound players sound a clip. A clip the scene left unset plays nothing.</summary>
internal static class SoundPlayback
{
    /// <summary>Once, where the component's object stands, as a voice of its own carrying as its kind does.</summary>
    public static void AtPoint(Component owner, AudioClip? clip, SoundProfile kind)
    {
        if (clip != null) owner.World.Audio.PlayClipAtPoint(clip, owner.Transform.Position, kind);
    }

    /// <summary>As the own source's clip, restarting what that source played.</summary>
    public static void OnOwnSource(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        source.Clip = clip;
        source.Play();
    }
}
