using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Player;

/// <summary>The wind of a fall: rises while the player falls, dies away after the landing.</summary>
public sealed class FallWind : Component, IUpdate
{
    private const float FadeOutPerSecond = 2f;
    private const float FadeInPerSecond = 2.2f;

    public AudioClip? FallWindSound;
    public bool SoundPlaying;
    public bool FadingSound;

    private AudioSource? source;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    /// <summary>Called every physics step of an armed fall.</summary>
    public void PlayerFalling()
    {
        if (SoundPlaying || Source is not { } audio) return;
        audio.Clip = FallWindSound;
        audio.Play();
        SoundPlaying = true;
        FadingSound = true;
    }

    /// <summary>Called every physics step on the ground.</summary>
    public void PlayerFallingNot() => SoundPlaying = false;

    public void Update()
    {
        if (Source is not { } audio) return;
        float dt = World.Time.DeltaTime;
        if (!SoundPlaying) audio.Volume -= FadeOutPerSecond * dt;
        if (!FadingSound) return;
        audio.Volume += FadeInPerSecond * dt;
        if (audio.Volume >= 1f) FadingSound = false;
    }
}
