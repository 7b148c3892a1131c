using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Days;

/// <summary>Plays the ending's music from the source on its object.</summary>
public sealed class EndingMusic : Component
{
    public void Play() => GetComponent<AudioSource>()?.Play();
}
