using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The second creature's voice: one sound at a time on the holder's own source.</summary>
public sealed class CreatureVoice : Component
{
    public AudioClip? Sword;
    public AudioClip? Pain;
    public AudioClip? Die;

    public void SwordSwing() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), Sword);
    public void CreaturePain() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), Pain);
    public void CreatureDie() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), Die);
}
