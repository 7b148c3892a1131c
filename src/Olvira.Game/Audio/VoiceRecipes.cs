using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Screams, laughs, groans and the stingers built on them.</summary>
internal static class VoiceRecipes
{
    public static Signal Grunt(float seconds, float hz, int seed) =>
        Voice(seconds, hz * 1.2f, hz * 0.8f, 600f, 1100f, seed).Adsr(0.02f, 0.08f, 0.6f, seconds * 0.5f).Normalize(1f);

    /// <summary>The enemy's scream: a voice climbing into a shriek and breaking off.</summary>
    public static AudioClip Scream() =>
        Voice(1.8f, 380f, 950f, 1000f, 2600f, 500).Tremolo(11f, 0.25f)
            .Adsr(0.06f, 0.3f, 0.85f, 0.6f).Extend(0.8f).Reverb(0.7f, 0.4f, 0.3f).ToClip("olviraScream", ClipLoudness.Voice);

    /// <summary>The capture stinger: a low boom, a dissonant swell and the scream on top.</summary>
    public static AudioClip Caught(string name, int seed)
    {
        var swell = new Signal(2.5f).Tone(Waveform.Saw, 110f, 98f, 0.5f).Tone(Waveform.Saw, 116.5f, 103f, 0.5f)
            .Tone(Waveform.Saw, 164.8f, 146f, 0.4f).Filter(FilterKind.LowPass, 1800f).Adsr(0.02f, 0.4f, 0.6f, 1.2f);
        return new Signal(3f).Mix(SoundPieces.Thump(45f, 1.2f, 1f, seed)).Mix(swell, 0f, 0.6f)
            .Mix(Voice(1.2f, 520f, 820f, 1100f, 2700f, seed + 1).Adsr(0.03f, 0.2f, 0.8f, 0.5f), 0.05f, 0.5f)
            .Reverb(0.75f, 0.4f, 0.3f).ToClip(name, ClipLoudness.Voice);
    }

    /// <summary>A laugh: short voiced bursts falling in pitch.</summary>
    public static AudioClip Laugh(string name, float hz, int seed)
    {
        var laugh = new Signal(2.2f);
        for (int i = 0; i < 6; i++)
        {
            float burst = 0.14f + i % 2 * 0.03f;
            laugh.Mix(Voice(burst, hz * (1.15f - i * 0.05f), hz * (1f - i * 0.05f), 750f, 1300f, seed + i)
                .Adsr(0.015f, 0.03f, 0.7f, 0.06f), 0.05f + i * 0.21f, 1f - i * 0.08f);
        }
        return laugh.Reverb(0.6f, 0.4f, 0.3f).ToClip(name, ClipLoudness.Voice);
    }

    public static AudioClip Pain() =>
        Voice(0.6f, 240f, 160f, 700f, 1200f, 510).Adsr(0.02f, 0.1f, 0.7f, 0.3f).Reverb(0.5f, 0.4f, 0.25f)
            .ToClip("pain", ClipLoudness.Voice);

    public static AudioClip Die() =>
        Voice(2.2f, 230f, 70f, 650f, 1000f, 520).Tremolo(7f, 0.4f).Adsr(0.05f, 0.3f, 0.8f, 1f).Extend(0.6f)
            .Reverb(0.6f, 0.4f, 0.3f).ToClip("die", ClipLoudness.Voice);

    /// <summary>A blade swung through the air, with a ring of steel.</summary>
    public static AudioClip Sword() =>
        new Signal(0.7f).Noise(NoiseColor.White, 1f, 530).FilterSweep(FilterKind.BandPass, 500f, 3200f, 2f)
            .Adsr(0.12f, 0.08f, 0.6f, 0.2f)
            .Mix(new Signal(0.6f).Tone(Waveform.Sine, 2480f, 2470f, 0.5f).Tone(Waveform.Sine, 3710f, 3700f, 0.3f).Decay(0.55f), 0.18f, 0.3f)
            .ToClip("sword", ClipLoudness.Voice);

    /// <summary>The mannequin's head turning: a stiff joint and a breath.</summary>
    public static AudioClip Mannequin() =>
        new Signal(1.5f).Mix(Creak(0.6f, 260f, 180f, 0.7f, 540))
            .Mix(new Signal(0.9f).Noise(NoiseColor.Pink, 1f, 541).Filter(FilterKind.BandPass, 1400f, 1.5f).Adsr(0.3f, 0.2f, 0.6f, 0.4f), 0.4f, 0.4f)
            .Reverb(0.7f, 0.4f, 0.35f).ToClip("manakin", ClipLoudness.Voice);
}
