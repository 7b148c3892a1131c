using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// The teddy's music box on the holder's own source: rises to 0.7 while the enemy signals the teddy
/// (<see cref="startFade"/>), falls to silence and stops when the signal ends, and after a capture
/// (<see cref="playerCaught"/>) falls at half that speed whatever the signal says.
/// </summary>
public sealed class fadeUpDownTeddyMusic : Component, IUpdate
{
    private const float RiseSpeed = 0.2f;
    private const float FallSpeed = 0.1f;
    private const float CaughtFallSpeed = 0.05f;
    private const float FullVolume = 0.7f;
    private const float CaptureOverAfter = 0.1f;

    /// <summary>Set by the end-of-day sequences. Cleared here once the music is silent and the teddy no
    /// longer calls for it, so the music can play again on a later day.</summary>
    public bool playerCaught;
    /// <summary>Set by the enemy while the player holds the teddy (and 7 s after); fades the music in.</summary>
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    /// <summary>Scene content; the fader does not read it.</summary>
    public bool stopMusic;
    /// <summary>Scene content; the fader works on its source's volume.</summary>
    public float volume;

    private AudioSource? source;
    private float unsignalledSilence;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    public void Update()
    {
        if (Source is not { } audio) return;
        float dt = World.Time.DeltaTime;
        if (playerCaught) FadeAfterCapture(audio, dt);
        else if (startFade) Rise(audio, dt);
        else
        {
            musicOn = false;
            startMusic = false;
            audio.Volume -= FallSpeed * dt;
            if (audio.Volume <= 0f) { audio.Volume = 0f; audio.Stop(); }
        }
    }

    private void FadeAfterCapture(AudioSource audio, float dt)
    {
        musicOn = false;
        startMusic = false;
        bool signalled = startFade;
        audio.Volume -= CaughtFallSpeed * dt;
        if (audio.Volume > 0f) return;
        startFade = false;
        audio.Volume = 0f;
        audio.Stop();
        // The enemy signals every physics step while the teddy is held; once the signal has stayed away
        // for a few steps the capture is over for the music, and a later teddy can play it again.
        unsignalledSilence = signalled ? 0f : unsignalledSilence + dt;
        if (unsignalledSilence >= CaptureOverAfter) { playerCaught = false; unsignalledSilence = 0f; }
    }

    private void Rise(AudioSource audio, float dt)
    {
        if (!musicOn)
        {
            audio.Volume += RiseSpeed * dt;
            if (audio.Volume >= FullVolume) { musicOn = true; audio.Volume = FullVolume; }
        }
        if (!startMusic)
        {
            startMusic = true;
            audio.Play();
        }
    }
}
