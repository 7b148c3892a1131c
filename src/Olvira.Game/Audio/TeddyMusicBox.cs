using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// The teddy's music box on the holder's own source: rises to 0.7 while the enemy signals the teddy
/// (<see cref="StartFade"/>), falls to silence and stops when the signal ends, and after a capture
/// (<see cref="PlayerCaught"/>) falls at half that speed whatever the signal says.
/// </summary>
public sealed class TeddyMusicBox : Component, IUpdate
{
    private const float RiseSpeed = 0.2f;
    private const float FallSpeed = 0.1f;
    private const float CaughtFallSpeed = 0.05f;
    private const float FullVolume = 0.7f;
    private const float CaptureOverAfter = 0.1f;

    /// <summary>Set by the end-of-day sequences. Cleared here once the music is silent and the teddy no
    /// longer calls for it, so the music can play again on a later day.</summary>
    public bool PlayerCaught;
    /// <summary>Set by the enemy while the player holds the teddy (and 7 s after); fades the music in.</summary>
    public bool StartFade;
    public bool MusicOn;
    public bool StartMusic;

    private AudioSource? source;
    private float unsignalledSilence;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    public void Update()
    {
        if (Source is not { } audio) return;
        float dt = World.Time.DeltaTime;
        if (PlayerCaught) FadeAfterCapture(audio, dt);
        else if (StartFade) Rise(audio, dt);
        else
        {
            MusicOn = false;
            StartMusic = false;
            audio.Volume -= FallSpeed * dt;
            if (audio.Volume <= 0f) { audio.Volume = 0f; audio.Stop(); }
        }
    }

    private void FadeAfterCapture(AudioSource audio, float dt)
    {
        MusicOn = false;
        StartMusic = false;
        bool signalled = StartFade;
        audio.Volume -= CaughtFallSpeed * dt;
        if (audio.Volume > 0f) return;
        StartFade = false;
        audio.Volume = 0f;
        audio.Stop();
        // The enemy signals every physics step while the teddy is held; once the signal has stayed away
        // for a few steps the capture is over for the music, and a later teddy can play it again.
        unsignalledSilence = signalled ? 0f : unsignalledSilence + dt;
        if (unsignalledSilence >= CaptureOverAfter) { PlayerCaught = false; unsignalledSilence = 0f; }
    }

    private void Rise(AudioSource audio, float dt)
    {
        if (!MusicOn)
        {
            audio.Volume += RiseSpeed * dt;
            if (audio.Volume >= FullVolume) { MusicOn = true; audio.Volume = FullVolume; }
        }
        if (!StartMusic)
        {
            StartMusic = true;
            audio.Play();
        }
    }
}
