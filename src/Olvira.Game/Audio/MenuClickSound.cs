using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The menu click, laid over whatever the holder's source plays.</summary>
public sealed class soundEffectsMenu : Component
{
    public AudioClip? knappLjud;

    public void buttonClick()
    {
        if (knappLjud != null) GetComponent<AudioSource>()?.PlayOneShot(knappLjud);
    }
}
