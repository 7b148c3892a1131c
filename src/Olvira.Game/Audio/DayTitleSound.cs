using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The sound of a day title, on the holder's own source: a new title restarts it.</summary>
public sealed class SoundEffectsPlayerInBed : Component
{
    public AudioClip? startText;

    public void startTextSound() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), startText);
}
