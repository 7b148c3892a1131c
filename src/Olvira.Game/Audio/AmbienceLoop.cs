using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// An ambience loop that other components raise or silence through its flags. The loop itself keeps
/// playing at volume 0, so a raise picks it up where it is. Also the in-game button click.
/// </summary>
public sealed class backgroundSound : Component, IUpdate
{
    private const float FadeSpeed = 0.3f;
    private const float RaisedVolume = 0.1f;

    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;

    private AudioSource? source;
    private AudioSource? Source => source ??= GetComponent<AudioSource>();

    public void buttonClick()
    {
        if (knappLjud != null) Source?.PlayOneShot(knappLjud);
    }

    public void Update()
    {
        if (Source is not { } audio) return;
        float step = FadeSpeed * World.Time.DeltaTime;
        if (fadeUp)
        {
            audio.Volume += step;
            if (audio.Volume > RaisedVolume) { fadeUp = false; audio.Volume = RaisedVolume; }
        }
        if (fadeDown)
        {
            audio.Volume -= step;
            if (audio.Volume <= 0f) { fadeDown = false; audio.Volume = 0f; }
        }
        // A raise asked for together with a silence wins.
        if (fadeUp) fadeDown = false;
    }
}
