using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Pauses and resumes everything the listener hears.</summary>
public sealed class StopAllSound : Component
{
    public void stopSounds() => World.Audio.ListenerPaused = true;

    public void startSounds() => World.Audio.ListenerPaused = false;
}
