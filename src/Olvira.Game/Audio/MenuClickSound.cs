using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The menu click and the menu trap's snap, laid over whatever the holder's source plays.</summary>
public sealed class MenuClickSound : Component
{
    public AudioClip? ButtonSound;
    public AudioClip? TrapSound;

    public void ButtonClick()
    {
        if (ButtonSound != null) GetComponent<AudioSource>()?.PlayOneShot(ButtonSound);
    }

    public void TrapSnap()
    {
        if (TrapSound != null) GetComponent<AudioSource>()?.PlayOneShot(TrapSound);
    }
}
