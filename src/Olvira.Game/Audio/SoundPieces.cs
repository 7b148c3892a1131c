using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Game.Audio;

/// <summary>The building blocks the game's sounds share: knocks, thumps, clicks, creaks, rustles, bells
/// and a throat. Each returns a fresh signal to mix into a larger sound.</summary>
internal static class SoundPieces
{
    /// <summary>A body or heavy object meeting the floor: a falling low sine and a puff of brown noise.</summary>
    public static Signal Thump(float hz, float seconds, float amplitude, int seed) =>
        new Signal(seconds).Tone(Waveform.Sine, hz * 1.8f, hz, 1f)
            .Noise(NoiseColor.Brown, 0.6f, seed).Filter(FilterKind.LowPass, hz * 6f)
            .Decay(seconds, 0.003f).Normalize(amplitude);

    /// <summary>Wood struck: a resonant band of noise around <paramref name="hz"/>.</summary>
    public static Signal Knock(float hz, float seconds, float amplitude, int seed) =>
        new Signal(seconds).Noise(NoiseColor.White, 1f, seed).Filter(FilterKind.BandPass, hz, 2.5f)
            .Tone(Waveform.Sine, hz * 0.5f, hz * 0.45f, 0.3f).Decay(seconds, 0.001f).Normalize(amplitude);

    /// <summary>A small hard click (latch, trigger, button).</summary>
    public static Signal Click(float hz, float amplitude, int seed) =>
        new Signal(0.04f).Noise(NoiseColor.White, 1f, seed).Filter(FilterKind.BandPass, hz, 4f)
            .Tone(Waveform.Square, hz * 0.7f, hz * 0.5f, 0.2f).Decay(0.03f, 0.0005f).Normalize(amplitude);

    /// <summary>Wood or a hinge under strain: a buzzing saw, stick-slip pulses, filtered to a nasal band.</summary>
    public static Signal Creak(float seconds, float fromHz, float toHz, float amplitude, int seed) =>
        new Signal(seconds).Tone(Waveform.Saw, fromHz, toHz, 1f, 5f + seed % 3, 2f)
            .Noise(NoiseColor.White, 0.15f, seed).Tremolo(28f + seed % 11, 0.7f)
            .FilterSweep(FilterKind.BandPass, 900f, 1400f, 3f).Filter(FilterKind.HighPass, 250f)
            .Adsr(0.08f, 0.1f, 0.8f, seconds * 0.3f).Normalize(amplitude);

    /// <summary>Cloth and body moving.</summary>
    public static Signal Rustle(float seconds, float hz, float amplitude, int seed) =>
        new Signal(seconds).Noise(NoiseColor.Pink, 1f, seed).Filter(FilterKind.BandPass, hz, 0.8f)
            .Tremolo(9f, 0.5f).Adsr(seconds * 0.2f, seconds * 0.2f, 0.6f, seconds * 0.4f).Normalize(amplitude);

    /// <summary>Something sliding over wood (drawer, lid, a body under a bed).</summary>
    public static Signal Scrape(float seconds, float fromHz, float toHz, float amplitude, int seed) =>
        new Signal(seconds).Noise(NoiseColor.Brown, 1f, seed).Noise(NoiseColor.White, 0.2f, seed + 1)
            .FilterSweep(FilterKind.BandPass, fromHz, toHz, 1.5f).Tremolo(17f, 0.35f)
            .Adsr(0.04f, 0.05f, 0.8f, seconds * 0.25f).Normalize(amplitude);

    /// <summary>A struck bell or chime: inharmonic partials, each dying at its own pace.</summary>
    public static Signal Bell(float hz, float seconds, float amplitude)
    {
        var bell = new Signal(seconds);
        float[] ratios = { 0.5f, 1f, 1.19f, 1.56f, 2f, 2.51f, 3.01f };
        for (int i = 0; i < ratios.Length; i++)
            bell.Mix(new Signal(seconds).Tone(Waveform.Sine, hz * ratios[i], hz * ratios[i], 1f / (1 + i * 0.6f))
                .Decay(seconds / (1f + i * 0.5f), 0.001f));
        return bell.Normalize(amplitude);
    }

    /// <summary>A throat: a buzzing saw shaped by two vowel formants, breath and a little grit.</summary>
    public static Signal Voice(float seconds, float fromHz, float toHz, float formant1, float formant2, int seed)
    {
        var source = new Signal(seconds).Tone(Waveform.Saw, fromHz, toHz, 1f, 6.5f, 0.6f).Noise(NoiseColor.White, 0.25f, seed);
        var voice = source.Copy().Filter(FilterKind.BandPass, formant1, 3f)
            .Mix(source.Copy().Filter(FilterKind.BandPass, formant2, 4f), 0f, 0.7f)
            .Mix(source, 0f, 0.08f);
        return voice.Distort(2f);
    }

    /// <summary>A metal part sliding and locking (gun actions, bolts).</summary>
    public static Signal Clack(float hz, float amplitude, int seed) =>
        new Signal(0.12f).Mix(Click(hz, 1f, seed)).Mix(Knock(hz * 0.4f, 0.1f, 0.6f, seed + 1), 0.01f)
            .Tone(Waveform.Sine, hz * 1.7f, hz * 1.7f, 0.05f).Decay(0.11f, 0.0005f).Normalize(amplitude);
}
