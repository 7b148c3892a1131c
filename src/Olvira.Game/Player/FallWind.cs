using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Player;

/// <summary>The wind of a fall: rises while the player falls, dies away after the landing.</summary>
public sealed class playerFallingSound : Component, IUpdate
{
    private const float FadeOutPerSecond = 2f;
    private const float FadeInPerSecond = 2.2f;

    public AudioClip? fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;

    private AudioSource? source;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    /// <summary>Called every physics step of an armed fall.</summary>
    public void playerFalling()
    {
        if (soundPlaying || Source is not { } audio) return;
        audio.Clip = fallWindSound;
        audio.Play();
        soundPlaying = true;
        fadingSound = true;
    }

    /// <summary>Called every physics step on the ground.</summary>
    public void playerFallingNot() => soundPlaying = false;

    public void Update()
    {
        if (Source is not { } audio) return;
        float dt = World.Time.DeltaTime;
        if (!soundPlaying) audio.Volume -= FadeOutPerSecond * dt;
        if (!fadingSound) return;
        audio.Volume += FadeInPerSecond * dt;
        if (audio.Volume >= 1f) fadingSound = false;
    }
}
