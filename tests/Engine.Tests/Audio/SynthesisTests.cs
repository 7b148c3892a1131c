/*
 * Tests the Signal building blocks, tones, noise, filters, envelopes, loops and mixing, and the
 * AudioClip and WaveFile steps that turn samples into something to play or store. A signal is made
 * by chained calls, where the order counts because a call works on what the earlier ones left. The
 * results are judged by simple measures: Rms and Peak for level, ZeroCrossings for pitch. Several
 * tests cut a window out of a signal by mixing it into a shorter one at a negative time.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Engine.Tests.Audio;

public class SynthesisTests
{
    private static float Rms(Signal s)
    {
        double sum = 0;
        foreach (var x in s.Samples) sum += x * x;
        // The Max keeps an empty signal from dividing zero by zero; it measures 0.
        return (float)Math.Sqrt(sum / Math.Max(1, s.Samples.Length));
    }

    private static int ZeroCrossings(Signal s)
    {
        int count = 0;
        var samples = s.Samples;
        // Counts changes between negative and not negative, so a sample of exactly zero belongs to
        // the positive side. A steady tone crosses twice per cycle.
        for (int i = 1; i < samples.Length; i++) if (samples[i - 1] < 0f != samples[i] < 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 1f)]
    [InlineData(Waveform.Square, 1.1f)]
    [InlineData(Waveform.Saw, 1.1f)]
    [InlineData(Waveform.Triangle, 1f)]
    public void Each_waveform_holds_its_pitch_and_level(Waveform wave, float maxPeak)
    {
        var tone = new Signal(1f).Tone(wave, 441f, 441f, 1f);
        // 441 cycles in one second make 882 crossings.
        Assert.InRange(ZeroCrossings(tone), 870, 900);
        Assert.InRange(tone.Peak(), 0.9f, maxPeak);
    }

    [Fact]
    public void A_sweep_glides_between_its_pitches()
    {
        var sweep = new Signal(1f).Tone(Waveform.Sine, 200f, 800f);
        var first = new Signal(0.1f).Mix(sweep);
        // Starting the sweep at -0.9 s drops its first 0.9 s, so the 0.1 s window holds its end.
        var last = new Signal(0.1f).Mix(sweep, -0.9f);
        // A steady 200 Hz would cross 40 times in 0.1 s and 800 Hz 160 times; the ranges leave
        // room for the glide within the window.
        Assert.InRange(ZeroCrossings(first), 35, 50);
        Assert.InRange(ZeroCrossings(last), 140, 165);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_darker_from_white_to_brown()
    {
        float[] Make(NoiseColor color, int seed) => new Signal(0.5f).Noise(color, 1f, seed).Samples.ToArray();
        Assert.Equal(Make(NoiseColor.White, 7), Make(NoiseColor.White, 7));
        Assert.NotEqual(Make(NoiseColor.White, 7), Make(NoiseColor.White, 8));

        float Roughness(NoiseColor color)
        {
            var s = Make(color, 3);
            double diff = 0, level = 0;
            for (int i = 1; i < s.Length; i++) { diff += Math.Abs(s[i] - s[i - 1]); level += Math.Abs(s[i]); }
            // Average step between neighbours relative to average level, so a louder noise does
            // not count as a rougher one. More high frequencies give a higher figure.
            return (float)(diff / level);
        }
        Assert.True(Roughness(NoiseColor.White) > Roughness(NoiseColor.Pink));
        Assert.True(Roughness(NoiseColor.Pink) > Roughness(NoiseColor.Brown));
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 300f, 5000f)]
    [InlineData(FilterKind.HighPass, 5000f, 300f)]
    [InlineData(FilterKind.BandPass, 1000f, 5000f)]
    public void Filters_pass_their_band_and_cut_the_rest(FilterKind kind, float passedHz, float cutHz)
    {
        // The band-pass is centred on the tone it should pass; the other two cut between their 300
        // and 5000 Hz tones.
        float cutoff = kind == FilterKind.BandPass ? 1000f : 1200f;
        var passed = new Signal(0.5f).Tone(Waveform.Sine, passedHz, passedHz).Filter(kind, cutoff, 2f);
        var cut = new Signal(0.5f).Tone(Waveform.Sine, cutHz, cutHz).Filter(kind, cutoff, 2f);
        // A full sine has an RMS of 0.71, so the passed tone may lose about 5 dB, while the cut
        // one must lose about 17 dB.
        Assert.True(Rms(passed) > 0.4f, $"passed {Rms(passed)}");
        Assert.True(Rms(cut) < 0.1f, $"cut {Rms(cut)}");
    }

    [Fact]
    public void Decay_reaches_minus_sixty_decibels_at_its_time()
    {
        // A square holds its full level through each half cycle, so the peak read later is the
        // envelope itself.
        var tone = new Signal(1f).Tone(Waveform.Square, 100f, 100f).Decay(0.5f, 0f);
        var late = new Signal(0.05f).Mix(tone, -0.5f);
        // Minus 60 dB is a factor of 0.001, and the window opens at 0.5 s, the decay time.
        Assert.InRange(late.Peak(), 0.0005f, 0.0015f);
    }

    [Fact]
    public void Adsr_rises_holds_and_releases_to_silence()
    {
        var s = new Signal(1f).Tone(Waveform.Square, 50f, 50f).Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        var samples = s.Samples;
        // 0.055 s is about halfway up the 0.1 s attack. At 50 Hz a cycle lasts 0.02 s, so this
        // time and 0.505 s both fall mid half-cycle, away from the square's edges.
        Assert.InRange(MathF.Abs(samples[(int)(0.055f * s.SampleRate)]), 0.45f, 0.55f);
        Assert.InRange(MathF.Abs(samples[(int)(0.505f * s.SampleRate)]), 0.45f, 0.55f);
        Assert.True(MathF.Abs(samples[^1]) < 0.01f);
    }

    [Fact]
    public void A_seamless_loop_joins_its_end_to_its_start()
    {
        var loop = new Signal(2.5f).Noise(NoiseColor.Brown, 1f, 5).Tone(Waveform.Sine, 97f, 97f, 0.3f).LoopSeamless(0.5f);
        var samples = loop.Samples;
        // The half second used for the join is taken from the length: 2.5 s becomes 2 s.
        Assert.Equal(2f, loop.Length, 3);
        float seam = MathF.Abs(samples[0] - samples[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < samples.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(samples[i] - samples[i - 1]));
        // The jump from the last sample back to the first may be no larger than the largest step
        // inside the loop, so it does not stand out as a click.
        Assert.True(seam <= typicalStep, $"seam {seam} vs largest step {typicalStep}");
    }

    [Fact]
    public void Mixing_places_a_sound_at_its_time_and_cuts_what_runs_past_the_end()
    {
        var bed = new Signal(1f);
        // Runs from 0.75 to 1.25 s, so the last quarter second falls past the end; the bed must
        // not grow to hold it.
        bed.Mix(new Signal(0.5f).Tone(Waveform.Square, 100f, 100f), 0.75f);
        var samples = bed.Samples;
        Assert.Equal(0f, samples[(int)(0.7f * bed.SampleRate)]);
        Assert.NotEqual(0f, samples[(int)(0.8f * bed.SampleRate)]);
        Assert.Equal(1f, bed.Length, 3);
        // Signals of different sample rates are refused, not resampled.
        Assert.Throws<ArgumentException>(() => bed.Mix(new Signal(0.1f, 22050)));
    }

    [Fact]
    public void Reverb_and_echo_leave_a_tail_that_stays_finite()
    {
        // The burst lasts only 0.02 s, so Extend has to come before Reverb and Echo to give their
        // tails samples to ring in.
        var hit = new Signal(0.02f).Noise(NoiseColor.White, 1f, 9).Extend(1.5f).Reverb(0.8f, 0.3f, 0.5f).Echo(0.2f, 0.5f);
        // The window opens at 0.5 s, long after the burst, so what it holds comes from the
        // effects.
        var tail = new Signal(0.5f).Mix(hit, -0.5f);
        Assert.True(tail.Peak() > 0.001f);
        Assert.True(float.IsFinite(hit.Peak()));
    }

    [Fact]
    public void Normalize_scales_to_the_peak_and_leaves_silence_alone()
    {
        Assert.Equal(0.5f, new Signal(0.1f).Tone(Waveform.Sine, 300f, 300f, 0.1f).Normalize(0.5f).Peak(), 4);
        // Silence has a peak of 0, and scaling by target over peak would divide by zero; it has to
        // stay at 0.
        Assert.Equal(0f, new Signal(0.1f).Normalize().Peak());
    }

    [Fact]
    public void A_clip_keeps_its_samples_and_refuses_bad_formats()
    {
        var clip = new Signal(0.5f, 44100).Tone(Waveform.Sine, 440f, 440f).ToClip("a");
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal(44100, clip.SampleRate);
        // 44100 floats over two channels are 22050 frames, so half a second: the length counts
        // frames, not floats.
        Assert.Equal(0.5f, new AudioClip("stereo", new float[44100], 44100, 2).Length, 4);
        // Three samples do not fill whole stereo frames. Assert.Throws wants the exact type, so
        // this must not become the out-of-range kind expected below.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 44100, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("six", new float[6], 44100, 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("rate", new float[6], 0));
    }

    [Fact]
    public void A_wave_image_has_its_header_and_clamped_samples()
    {
        var clip = new AudioClip("w", new[] { 0f, 1f, -2f, float.NaN }, 22050);
        var bytes = WaveFile.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Four samples of two bytes each; their data begins at byte 44, right after this size.
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 46));
        // -2 is clamped to -1, which is written as -32767, so the scale is the same both ways. NaN
        // is written as 0.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
        Assert.Equal(0, BitConverter.ToInt16(bytes, 50));
    }
}
