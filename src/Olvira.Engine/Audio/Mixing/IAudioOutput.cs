namespace Olvira.Engine.Audio.Mixing;

/// <summary>Where the mix goes: a sound device that pulls blocks from the mixer on its own thread, or a
/// recorder that renders it on demand.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when the device did not open: nothing is heard, the engine keeps its clocks.</summary>
    bool IsOpen { get; }

    /// <summary>Frames per second the device plays; the mixer renders at this rate.</summary>
    int SampleRate { get; }

    /// <summary>Called once: from now on the output pulls its sound from <paramref name="mixer"/>.</summary>
    void Start(SoftwareMixer mixer);
}
