namespace Olvira.Engine.Audio;

/// <summary>No sound device: everything keeps its state and timing and plays silently.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool HasDevice => false;
    public void Dispose() { }
}
