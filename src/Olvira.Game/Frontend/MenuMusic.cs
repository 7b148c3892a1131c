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
        if (World.Preferences.GetInt(PrefKeys.MusikOnOff) != 0) Source?.Stop();
        else Source?.Play();
    }

    public void TurnOn()
    {
        MusicOn = true;
        World.Preferences.SetInt(PrefKeys.MusikOnOff, 0);
        Source?.Play();
    }

    public void TurnOff()
    {
        MusicOn = false;
        World.Preferences.SetInt(PrefKeys.MusikOnOff, 1);
        Source?.Stop();
    }
}
