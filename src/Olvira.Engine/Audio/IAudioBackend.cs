namespace Olvira.Engine.Audio;

/// <summary>The sound device. Filled in by the audio layer.</summary>
public interface IAudioBackend : IDisposable
{
    bool HasDevice { get; }
}
