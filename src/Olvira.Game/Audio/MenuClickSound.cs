using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The menu click, laid over whatever the holder's source plays.</summary>
public sealed class MenuClickSound : Component
{
    public AudioClip? ButtonSound;

    public void ButtonClick()
    {
        if (ButtonSound != null) GetComponent<AudioSource>()?.PlayOneShot(ButtonSound);
    }
}
