namespace Olvira.Engine.Audio.Synthesis;

/// <summary>Second-order filter (the usual cookbook low, high and band pass). It keeps its state across
/// <see cref="Configure"/> so a cutoff can sweep without clicks.</summary>
public sealed class BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public BiquadFilter(FilterKind kind, int sampleRate, float cutoffHz, float q = 0.7071f) =>
        Configure(kind, sampleRate, cutoffHz, q);

    /// <param name="q">Resonance: 0.7 is flat, higher rings at the cutoff; for band pass, the narrowness.</param>
    public void Configure(FilterKind kind, int sampleRate, float cutoffHz, float q = 0.7071f)
    {
        float hz = Math.Clamp(cutoffHz, 10f, sampleRate * 0.49f);
        float w0 = MathF.Tau * hz / sampleRate;
        float cos = MathF.Cos(w0);
        float alpha = MathF.Sin(w0) / (2f * MathF.Max(0.05f, q));
        float a0 = 1f + alpha;
        (float n0, float n1, float n2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            FilterKind.BandPass => (alpha, 0f, -alpha),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2f * cos / a0; a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
