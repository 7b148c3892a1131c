/*
 * Measures the samples SoftwareMixer produces from known waves: level, pan, filtering, length,
 * fades and the reuse of voice slots. Most tests start voices on a bare mixer, pull interleaved
 * stereo through Render and judge it with Peak or Rms. The first test instead runs a whole World
 * over a MixingAudioBackend and an OfflineAudioOutput, stepping the world and rendering in turn.
 * The two sides must cover the same time per frame, or voices would end at the wrong point of the
 * mix.
 */
using System.Numerics;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Analysis;
using Olvira.Engine.Audio.Mixing;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    private const int Rate = 48000;
    // Raw waves, so that what the mixer does is all that is measured.
    private static readonly AudioClip Loud = Wave("loud", 2f, t => MathF.Sin(MathF.Tau * 110f * t) >= 0f ? 1f : -1f);
    private static readonly AudioClip Hum = Wave("hum", 2f, t => MathF.Sin(MathF.Tau * 110f * t));
    /// <summary>
    /// At 5 kHz this lies far above the 600 Hz cut-off used to muffle it.
    /// </summary>
    private static readonly AudioClip High = Wave("high", 1f, t => MathF.Sin(MathF.Tau * 5000f * t));

    /// <summary>
    /// Calls the function with the time in seconds of each sample: sample 24000 is asked for at
    /// 0.5.
    /// </summary>
    private static AudioClip Wave(string name, float seconds, Func<float, float> at)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = at(i / (float)Rate);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Pulls the sound in blocks of 960 floats, which is 480 stereo frames or 10 ms, as a device
    /// would. The last block is cut to what is left, so any length works.
    /// </summary>
    private static float[] Render(SoftwareMixer mixer, float seconds)
    {
        var block = new float[(int)(seconds * Rate) * SoftwareMixer.Channels];
        for (int at = 0; at < block.Length; at += 960) mixer.Render(block.AsSpan(at, Math.Min(960, block.Length - at)));
        return block;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Samples are interleaved, so channel 0 reads the even places and channel 1 the odd ones, and
    /// the sum is divided by the number of frames.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples, int channel)
    {
        double sum = 0;
        for (int i = channel; i < samples.Length; i += 2) sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / (samples.Length / 2));
    }

    [Fact]
    public void A_whole_house_of_loud_voices_never_reaches_full_scale()
    {
        var output = new OfflineAudioOutput(Rate);
        using var world = new World(new WorldOptions { AudioBackend = new MixingAudioBackend(output) });
        world.CreateObject("ears").AddComponent<AudioListener>();
        var noise = new Signal(0.3f).Noise(NoiseColor.White, 1f, 3).ToClip("crash");
        // 800 frames at 48000 a second are 1/60 s, the same time the world steps by.
        const int PerFrame = 800 * SoftwareMixer.Channels;
        var mix = new float[120 * PerFrame];
        for (int frame = 0; frame < 120; frame++)
        {
            // Four new voices a frame, hums and crashes by turns. The hums last two seconds, as
            // long as the whole run, so they pile up.
            for (int i = 0; i < 4; i++) world.Audio.PlayClipAtPoint(frame % 2 == 0 ? Hum : noise, new Vector3(i - 2, 0, 1), new SoundProfile(2f, 40f));
            world.Step(1f / 60f);
            output.Render(mix.AsSpan(frame * PerFrame, PerFrame));
        }
        Assert.True(world.Audio.VoiceCount > 20, $"only {world.Audio.VoiceCount} voices");
        // The lower bound matters as much as the upper: a silent mix would otherwise pass.
        Assert.InRange(Peak(mix), 0.5f, 0.99999f);
        // Turned down rather than bent: nothing passes full scale between the samples either.
        Assert.True(ClipMeasure.TruePeak(mix, 2) < 0f, $"true peak {ClipMeasure.TruePeak(mix, 2):0.00} dBTP");
    }

    [Fact]
    public void A_stopped_voice_fades_out_instead_of_clicking()
    {
        var mixer = new SoftwareMixer(Rate);
        // A square wave is the hard case, since it sits at full swing wherever it is cut.
        int voice = mixer.Start(Loud, new VoiceSettings(0.5f, 0f, 1f), loop: true);
        Render(mixer, 0.1f);
        mixer.Stop(voice);
        var tail = Render(mixer, 0.02f);
        float largestStep = 0f;
        // Compares neighbouring left samples, two places apart in the interleaved block. The
        // square's own edges count towards the largest step as well.
        for (int i = 2; i < tail.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(tail[i] - tail[i - 2]));
        Assert.True(largestStep < 0.6f, $"the stop jumped by {largestStep}");
        // The second half of the 20 ms tail must be exactly zero, so the fade is over within 10 ms
        // and the voice is then let go.
        Assert.Equal(0f, Peak(tail.AsSpan(tail.Length / 2)));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void The_number_of_an_ended_voice_no_longer_reaches_the_voice_in_its_slot()
    {
        var mixer = new SoftwareMixer(Rate);
        var blip = new Signal(0.01f).Tone(Waveform.Sine, 440f, 440f).ToClip("blip");
        int ended = mixer.Start(blip, new VoiceSettings(1f, 0f, 1f), loop: false);
        // 50 ms is more than the 10 ms blip needs, so its slot is free before the next voice
        // starts.
        Render(mixer, 0.05f);
        int next = mixer.Start(Loud, new VoiceSettings(0.3f, 0f, 1f), loop: true);
        mixer.Stop(ended);
        // Sets volume 0 through the old number. Had it reached the new voice, that one would fall
        // silent and the level check below would fail.
        mixer.Set(ended, new VoiceSettings(0f, 0f, 1f));
        Assert.NotEqual(ended, next);
        Assert.True(Rms(Render(mixer, 0.1f), 0) > 0.1f, "the late stop silenced the new voice");
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void Pan_puts_a_voice_on_its_side_and_keeps_a_centred_one_whole(float pan, float left, float right)
    {
        var mixer = new SoftwareMixer(Rate);
        mixer.Start(Loud, new VoiceSettings(0.5f, pan, 1f), loop: true);
        var mix = Render(mixer, 0.2f);
        // A square of plus and minus one has an RMS of 1, so the reading is simply volume times
        // headroom times the side's gain. A centred voice keeps a gain of 1 on both sides, not
        // 0.71.
        Assert.Equal(0.5f * SoftwareMixer.Headroom * left, Rms(mix, 0), 2);
        Assert.Equal(0.5f * SoftwareMixer.Headroom * right, Rms(mix, 1), 2);
    }

    [Fact]
    public void A_muffled_voice_loses_its_highs()
    {
        float Level(float cutoff)
        {
            // A fresh mixer for each cut-off, so no filter state or voice carries over from one
            // reading to the other.
            var mixer = new SoftwareMixer(Rate);
            mixer.Start(High, new VoiceSettings(0.5f, 0f, 1f, cutoff), loop: true);
            return Rms(Render(mixer, 0.3f), 0);
        }
        float open = Level(VoiceSettings.Open), muffled = Level(600f);
        // 15 dB means the open voice is more than 5.6 times as strong as the muffled one.
        Assert.True(20f * MathF.Log10(open / muffled) > 15f, $"open {open}, muffled {muffled}");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void A_clip_at_another_rate_plays_for_its_length_over_its_pitch(float pitch, float seconds)
    {
        var mixer = new SoftwareMixer(Rate);
        var second = new Signal(1f, 22050).Tone(Waveform.Sine, 220f, 220f).ToClip("second");
        mixer.Start(second, new VoiceSettings(1f, 0f, pitch), loop: false);
        var mix = Render(mixer, 1.2f);
        // The index counts interleaved floats, so halving it gives the frame. The threshold passes
        // over faint residue after the end. A 22050 Hz clip at pitch 2 must fall silent near 0.5
        // s, or frame 24000.
        int last = Array.FindLastIndex(mix, s => MathF.Abs(s) > 1e-3f) / 2;
        Assert.InRange(last / (float)Rate, seconds - 0.01f, seconds + 0.01f);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var mixer = new SoftwareMixer(Rate);
        // Pans run from -1 to 0.875, and the 2000 Hz cut-off brings the filter into the measured
        // path.
        for (int i = 0; i < 16; i++) mixer.Start(Loud, new VoiceSettings(0.1f, i / 8f - 1f, 1f, 2000f), loop: true);
        var block = new float[1024 * SoftwareMixer.Channels];
        // One render outside the measurement takes the first-call costs.
        mixer.Render(block);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) mixer.Render(block);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
