namespace Olvira.Engine.Audio.Synthesis;

/// <summary>One sample of a waveform at a phase in [0, 1). Square and saw are band-limited at their
/// jumps (poly-BLEP) so high notes do not alias into hiss.</summary>
public static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0 to 1.</param>
    /// <param name="step">Phase advance per sample (frequency / sample rate).</param>
    public static float Sample(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, step),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase + 0.5f), step),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
