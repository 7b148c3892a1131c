using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The second creature's voice: one sound at a time on the holder's own source.</summary>
public sealed class soundEffects2 : Component
{
    public AudioClip? sword;
    public AudioClip? pain;
    public AudioClip? die;

    public void swordSwing() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), sword);
    public void tamsielPain() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), pain);
    public void tamsielDie() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), die);
}
