namespace Olvira.Engine.Audio;

/// <summary>Sound made in code: float samples from -1 to 1, mono or interleaved stereo. Immutable, so one
/// clip can serve every world of a process.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1, bool seamless = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Seamless = seamless;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = (float)(FrameCount / (double)sampleRate);
    }

    public string Name { get; }
    /// <summary>Made to loop: its end runs into its start without a seam.</summary>
    public bool Seamless { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length { get; }
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Largest absolute sample.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
