using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The sound of a day title, on the holder's own source: a new title restarts it.</summary>
public sealed class DayTitleSound : Component
{
    public AudioClip? StartText;

    public void StartTextSound() => SoundPlayback.OnOwnSource(GetComponent<AudioSource>(), StartText);
}
