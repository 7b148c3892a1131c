using BenchmarkDotNet.Attributes;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Mixing;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Bench;

/// <summary>One block the sound device asks for (1024 frames, about 21 ms at 48 kHz) with that many voices
/// sounding: panned, pitched, half of them muffled, then limited.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly float[] block = new float[1024 * SoftwareMixer.Channels];
    private SoftwareMixer mixer = null!;

    [Params(16, 48)]
    public int Voices;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new SoftwareMixer(48000);
        var mono = new Signal(2f).Tone(Waveform.Saw, 60f, 60f).ToClip("loop");
        var stereo = new AudioClip("stereo", new float[2 * 44100 * 2], 44100, channels: 2);
        for (int i = 0; i < Voices; i++)
            mixer.Start(i % 3 == 0 ? stereo : mono, new VoiceSettings(0.2f, i / (float)Voices * 2f - 1f, 0.9f + i % 5 * 0.05f,
                i % 2 == 0 ? VoiceSettings.Open : 800f), loop: true);
    }

    [Benchmark]
    public void Block() => mixer.Render(block);
}
