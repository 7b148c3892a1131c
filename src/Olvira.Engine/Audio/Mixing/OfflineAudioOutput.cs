namespace Olvira.Engine.Audio.Mixing;

/// <summary>An output that plays nothing and renders the mix when asked, for tests and for writing a mix
/// to a file.</summary>
public sealed class OfflineAudioOutput(int sampleRate = 48000) : IAudioOutput
{
    private SoftwareMixer? mixer;

    public bool IsOpen => true;
    public int SampleRate { get; } = sampleRate;

    public void Start(SoftwareMixer source) => mixer = source;

    /// <summary>The next stretch of the mix as interleaved stereo.</summary>
    public void Render(Span<float> stereo)
    {
        if (mixer == null) throw new InvalidOperationException("The output renders once a backend has started it.");
        mixer.Render(stereo);
    }

    public void Dispose() { }
}
