using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Pauses and resumes everything the listener hears.</summary>
public sealed class StopAllSound : Component
{
    public void StopSounds() => World.Audio.ListenerPaused = true;

    public void StartSounds() => World.Audio.ListenerPaused = false;
}
