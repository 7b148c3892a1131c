using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// An ambience loop that other components raise or silence through its flags. The loop itself keeps
/// playing at volume 0, so a raise picks it up where it is. Also the in-game button click.
/// </summary>
public sealed class AmbienceLoop : Component, IUpdate
{
    private const float FadeSpeed = 0.3f;
    private const float RaisedVolume = 0.1f;

    public bool FadeUp;
    public bool FadeDown;
    public AudioClip? ButtonSound;

    private AudioSource? source;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    public void ButtonClick()
    {
        if (ButtonSound != null) Source?.PlayOneShot(ButtonSound);
    }

    public void Update()
    {
        if (Source is not { } audio) return;
        float step = FadeSpeed * World.Time.DeltaTime;
        if (FadeUp)
        {
            audio.Volume += step;
            if (audio.Volume > RaisedVolume) { FadeUp = false; audio.Volume = RaisedVolume; }
        }
        if (FadeDown)
        {
            audio.Volume -= step;
            if (audio.Volume <= 0f) { FadeDown = false; audio.Volume = 0f; }
        }
        // A raise asked for together with a silence wins.
        if (FadeUp) FadeDown = false;
    }
}
