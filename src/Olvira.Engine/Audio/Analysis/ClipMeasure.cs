namespace Olvira.Engine.Audio.Analysis;

/// <summary>Measures clips and mixes the way an ear and a meter would: levels, what lies between the samples,
/// how a clip ends, and how alike two sounds are.</summary>
public static class ClipMeasure
{
    /// <summary>Levels below this count as silence.</summary>
    public const float Floor = -120f;
    private const float WindowSeconds = 0.05f;
    private const float GateDb = -60f;
    private const float TailSeconds = 0.01f;
    private const int Oversampling = 4;
    private const int InterpolationTaps = 8;

    public static float Decibels(double amplitude) => amplitude > 1e-6 ? (float)(20.0 * Math.Log10(amplitude)) : Floor;

    public static ClipReport Measure(AudioClip clip) => Measure(clip.Samples, clip.SampleRate, clip.Channels);

    /// <summary>Measures interleaved samples of that many channels.</summary>
    public static ClipReport Measure(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        int frames = samples.Length / channels;
        if (frames == 0) return new ClipReport(Floor, Floor, Floor, Floor, Floor, Floor);
        double sum = 0, peak = 0;
        foreach (var s in samples) { sum += s; peak = Math.Max(peak, Math.Abs(s)); }
        int tail = Math.Min(frames, Math.Max(1, (int)(TailSeconds * sampleRate)));
        double tailPeak = 0;
        for (int i = (frames - tail) * channels; i < samples.Length; i++) tailPeak = Math.Max(tailPeak, Math.Abs(samples[i]));
        double seam = 0;
        for (int c = 0; c < channels; c++) seam = Math.Max(seam, Math.Abs(samples[(frames - 1) * channels + c] - samples[c]));
        return new ClipReport(Decibels(peak), TruePeak(samples, channels), Loudness(samples, sampleRate, channels),
            Decibels(Math.Abs(sum / samples.Length)), Decibels(tailPeak), Decibels(seam));
    }

    /// <summary>RMS of the 50 ms windows that sound (above -60 dBFS), so silence around a sound does not dilute it.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        int window = Math.Max(1, (int)(WindowSeconds * sampleRate)) * channels;
        double gate = Math.Pow(10, GateDb / 10.0), energy = 0;
        long counted = 0;
        for (int start = 0; start < samples.Length; start += window)
        {
            int length = Math.Min(window, samples.Length - start);
            double squares = 0;
            for (int i = start; i < start + length; i++) squares += samples[i] * samples[i];
            if (squares / length < gate) continue;
            energy += squares;
            counted += length;
        }
        return counted == 0 ? Floor : Decibels(Math.Sqrt(energy / counted));
    }

    /// <summary>The peak between samples as a converter would rebuild the wave: windowed-sinc at 4x.</summary>
    public static float TruePeak(ReadOnlySpan<float> samples, int channels)
    {
        int frames = samples.Length / channels;
        double peak = 0;
        for (int c = 0; c < channels; c++)
            for (int i = 0; i < frames; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i * channels + c]));
                for (int phase = 1; phase < Oversampling; phase++)
                {
                    double t = phase / (double)Oversampling, value = 0;
                    for (int k = -InterpolationTaps + 1; k <= InterpolationTaps; k++)
                    {
                        int at = i + k;
                        if (at < 0 || at >= frames) continue;
                        double x = t - k;
                        double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / InterpolationTaps);
                        value += samples[at * channels + c] * Sinc(x) * window;
                    }
                    peak = Math.Max(peak, Math.Abs(value));
                }
            }
        return Decibels(peak);
    }

    /// <summary>The largest normalised cross-correlation of two mono sounds within ±10 ms of each other: 1 for
    /// the same sound, near 0 for unrelated ones.</summary>
    public static float Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b, int sampleRate)
    {
        int length = Math.Min(a.Length, b.Length), lag = (int)(0.01f * sampleRate);
        double best = 0;
        for (int shift = -lag; shift <= lag; shift++)
        {
            double dot = 0, aa = 0, bb = 0;
            for (int i = Math.Max(0, shift); i < length && i - shift < length; i++)
            {
                double x = a[i], y = b[i - shift];
                dot += x * y; aa += x * x; bb += y * y;
            }
            if (aa > 0 && bb > 0) best = Math.Max(best, Math.Abs(dot) / Math.Sqrt(aa * bb));
        }
        return (float)best;
    }

    private static double Sinc(double x) => Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
}
