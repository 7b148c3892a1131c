using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The menu's music source: plays unless the music is switched off, and keeps that switch.</summary>
public sealed class MenuMusic : Component
{
    public bool MusicOn = true;

    private AudioSource? Source => GetComponent<AudioSource>();

    protected override void Start()
    {
        if (GameSettings.Of(World).MusicMuted) Source?.Stop();
        else Source?.Play();
    }

    public void TurnOn()
    {
        MusicOn = true;
        GameSettings.Of(World).MusicMuted = false;
        Source?.Play();
    }

    public void TurnOff()
    {
        MusicOn = false;
        GameSettings.Of(World).MusicMuted = true;
        Source?.Stop();
    }
}
