namespace Olvira.Engine.Audio.Synthesis;

/// <summary>
/// A mono sound under construction. Sources add onto what is there, shapes and filters change it in place,
/// and every call returns the signal so a sound reads as one chain; <see cref="ToClip"/> freezes it.
/// Built at load time: nothing here is meant for the frame's path. Noise takes a seed, so the same chain
/// always makes the same samples.
/// </summary>
public sealed class Signal
{
    public const int DefaultSampleRate = 44100;

    private float[] samples;
    /// <summary>Set once the end has been folded into the start.</summary>
    private bool seamless;

    public Signal(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A signal needs a positive sample rate.");
        SampleRate = sampleRate;
        samples = new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public Span<float> Samples => samples;
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>Adds an oscillator gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// with an optional vibrato of <paramref name="vibratoSemitones"/> at <paramref name="vibratoHz"/>.</summary>
    public Signal Tone(Waveform wave, float fromHz, float toHz, float amplitude = 1f, float vibratoHz = 0f, float vibratoSemitones = 0f)
    {
        float phase = 0f;
        bool exponential = fromHz > 0f && toHz > 0f;
        float ratio = exponential ? MathF.Log(toHz / fromHz) : 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float along = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            float hz = exponential ? fromHz * MathF.Exp(ratio * along) : fromHz + (toHz - fromHz) * along;
            if (vibratoSemitones != 0f) hz *= MathF.Pow(2f, vibratoSemitones * MathF.Sin(MathF.Tau * vibratoHz * t) / 12f);
            float step = MathF.Abs(hz) / SampleRate;
            samples[i] += amplitude * Oscillator.Sample(wave, phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }
        return this;
    }

    public Signal Noise(NoiseColor color, float amplitude, int seed)
    {
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < samples.Length; i++) samples[i] += amplitude * noise.Next(color);
        return this;
    }

    /// <summary>Attack, decay to the sustain level, and a release that ends with the signal.</summary>
    public Signal Adsr(float attack, float decay, float sustain, float release)
    {
        float length = Length;
        float releaseAt = MathF.Max(0f, length - release);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float gain = t < attack ? t / attack
                : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
                : sustain;
            if (t >= releaseAt && release > 0f) gain *= MathF.Max(0f, (length - t) / release);
            samples[i] *= gain;
        }
        return this;
    }

    /// <summary>A quick linear attack, then an exponential fall that reaches -60 dB after <paramref name="seconds"/>.</summary>
    public Signal Decay(float seconds, float attack = 0.002f)
    {
        float rate = 6.9078f / MathF.Max(1e-4f, seconds);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            samples[i] *= t < attack ? t / attack : MathF.Exp(-rate * (t - attack));
        }
        return this;
    }

    /// <summary>Amplitude wobble; <paramref name="depth"/> 1 swings down to silence.</summary>
    public Signal Tremolo(float hz, float depth)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= 1f - depth * 0.5f * (1f + MathF.Sin(MathF.Tau * hz * i / SampleRate));
        return this;
    }

    public Signal Gain(float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return this;
    }

    /// <summary>Soft saturation (tanh); higher drive is harsher.</summary>
    public Signal Distort(float drive)
    {
        float norm = MathF.Tanh(MathF.Max(drive, 1e-3f));
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive) / norm;
        return this;
    }

    public Signal Filter(FilterKind kind, float hz, float q = 0.7071f)
    {
        new BiquadFilter(kind, SampleRate, hz, q).Process(samples);
        return this;
    }

    /// <summary>A filter whose cutoff glides exponentially over the signal (whooshes, creaks, wind).</summary>
    public Signal FilterSweep(FilterKind kind, float fromHz, float toHz, float q = 0.7071f)
    {
        const int Block = 32;
        var filter = new BiquadFilter(kind, SampleRate, fromHz, q);
        float ratio = MathF.Log(MathF.Max(toHz, 1f) / MathF.Max(fromHz, 1f));
        for (int start = 0; start < samples.Length; start += Block)
        {
            float along = samples.Length > 1 ? start / (float)(samples.Length - 1) : 0f;
            filter.Configure(kind, SampleRate, MathF.Max(fromHz, 1f) * MathF.Exp(ratio * along), q);
            filter.Process(samples.AsSpan(start, Math.Min(Block, samples.Length - start)));
        }
        return this;
    }

    /// <summary>Gentle first-order low pass (or high pass) at <paramref name="hz"/>.</summary>
    public Signal OnePole(float hz, bool highPass = false)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] = highPass ? samples[i] - low : low;
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting <paramref name="atSeconds"/> in; what would run past the end is cut.</summary>
    public Signal Mix(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Signals mix at one sample rate.", nameof(other));
        int offset = (int)MathF.Round(atSeconds * SampleRate);
        for (int i = Math.Max(0, -offset); i < other.samples.Length && i + offset < samples.Length; i++)
            samples[i + offset] += other.samples[i] * gain;
        return this;
    }

    /// <summary>Repeats the sound every <paramref name="delaySeconds"/>, each repeat <paramref name="feedback"/> as loud.</summary>
    public Signal Echo(float delaySeconds, float feedback)
    {
        int delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        for (int i = delay; i < samples.Length; i++) samples[i] += samples[i - delay] * feedback;
        return this;
    }

    /// <param name="roomSize">0 a cupboard, 1 a hall.</param>
    /// <param name="damping">How quickly the highs die in the tail.</param>
    /// <param name="wet">Share of the reverberated sound, 0 to 1.</param>
    public Signal Reverb(float roomSize = 0.5f, float damping = 0.5f, float wet = 0.3f)
    {
        Synthesis.Reverb.Apply(samples, SampleRate, roomSize, damping, Math.Clamp(wet, 0f, 1f));
        return this;
    }

    /// <summary>Adds silence at the end (room for a tail).</summary>
    public Signal Extend(float seconds)
    {
        Array.Resize(ref samples, samples.Length + Math.Max(0, (int)(seconds * SampleRate)));
        return this;
    }

    /// <summary>Folds the last <paramref name="seconds"/> into the start, so the sound loops without a seam.</summary>
    public Signal LoopSeamless(float seconds)
    {
        int fade = Math.Min((int)(seconds * SampleRate), samples.Length / 2);
        int keep = samples.Length - fade;
        for (int i = 0; i < fade; i++)
        {
            float t = (i + 0.5f) / fade;
            samples[i] = samples[i] * MathF.Sin(t * MathF.PI / 2f) + samples[keep + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        Array.Resize(ref samples, keep);
        seamless = true;
        return this;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        float loudest = Peak();
        return loudest > 1e-9f ? Gain(peak / loudest) : this;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public Signal Copy()
    {
        var copy = new Signal(0f, SampleRate);
        copy.samples = (float[])samples.Clone();
        return copy;
    }

    /// <summary>Freezes the sound as a clip at its level, finished as every clip of the game is: no DC or rumble under 20 Hz
    /// (the distortion of a voice leaves plenty), a one-shot fading out over its last moments so that it never
    /// ends on a click, and its peak kept under <see cref="MaxPeak"/> so that it stays under full scale between
    /// the samples too. A loop only loses its DC: filtering it would open its seam.</summary>
    public AudioClip ToClip(string name) => Finish(name, null);

    /// <summary>As <see cref="ToClip(string)"/>, brought first to that loudness (dBFS RMS of the sounding part),
    /// so that sounds of one kind are as loud as each other whatever their shape.</summary>
    public AudioClip ToClip(string name, float loudness) => Finish(name, loudness);

    private AudioClip Finish(string name, float? loudness)
    {
        var finished = (float[])samples.Clone();
        if (loudness is float target && Analysis.ClipMeasure.Loudness(finished, SampleRate, 1) is var level && level > Analysis.ClipMeasure.Floor)
        {
            float gain = MathF.Pow(10f, (target - level) / 20f);
            for (int i = 0; i < finished.Length; i++) finished[i] *= gain;
        }
        if (seamless) RemoveMean(finished);
        else
        {
            new BiquadFilter(FilterKind.HighPass, SampleRate, RumbleHz).Process(finished);
            FadeOut(finished, SampleRate);
        }
        float peak = 0f;
        foreach (var x in finished) peak = MathF.Max(peak, MathF.Abs(x));
        if (peak > MaxPeak) for (int i = 0; i < finished.Length; i++) finished[i] *= MaxPeak / peak;
        return new AudioClip(name, finished, SampleRate, seamless: seamless);
    }

    /// <summary>Highest sample of a finished clip, -1 dBFS.</summary>
    public const float MaxPeak = 0.89f;
    private const float RumbleHz = 20f;
    private const float EndFadeSeconds = 0.06f;

    private static void RemoveMean(float[] wave)
    {
        double sum = 0;
        foreach (var x in wave) sum += x;
        float mean = wave.Length > 0 ? (float)(sum / wave.Length) : 0f;
        for (int i = 0; i < wave.Length; i++) wave[i] -= mean;
    }

    /// <summary>A cubic fade over the last 60 ms (a quarter of a shorter sound): by the last 10 ms a sound is
    /// more than 45 dB down.</summary>
    private static void FadeOut(float[] wave, int sampleRate)
    {
        int length = Math.Min((int)(EndFadeSeconds * sampleRate), wave.Length / 4);
        for (int i = 0; i < length; i++)
        {
            float left = (length - i) / (float)length;
            wave[wave.Length - length + i] *= left * left * left;
        }
    }
}
