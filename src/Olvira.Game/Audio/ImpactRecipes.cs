/*
 * Renders one-off clips for blows, falls and breakages, none of them looped. Each method starts a
 * Signal long enough for its layers, mixes in the shared pieces a few milliseconds apart so they
 * fuse into one event, and levels the result in ToClip. The breakages scatter many small pieces
 * with a seeded Random, so a given seed places them alike on each call. Methods that take a name
 * and seed let a caller make variants of one sound.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Things that hit, fall and break.</summary>
internal static class ImpactRecipes
{
    /// <summary>
    /// The grunt enters 0.06 s after the blow, as a reaction to it. The burst is distorted after
    /// its decay, so the drive bites hardest at the start. The mix is levelled as a voice, not as
    /// an impact.
    /// </summary>
    public static AudioClip PlayerHit() =>
        new Signal(0.6f).Mix(Thump(70f, 0.35f, 1f, 101))
            .Mix(new Signal(0.15f).Noise(NoiseColor.Brown, 1f, 102).Filter(FilterKind.LowPass, 1500f).Decay(0.12f).Distort(3f), 0f, 0.8f)
            .Mix(VoiceRecipes.Grunt(0.35f, 150f, 103), 0.06f, 0.5f)
            .ToClip("playerHit", ClipLoudness.Voice);

    /// <summary>
    /// Weight changes only the level, not the tone: 1 keeps the impact level of -19 dB, 0.5 gives
    /// about -25 and 2 about -13. It must be above zero, because the logarithm of 0 is minus
    /// infinity and that of a negative number is NaN.
    /// </summary>
    public static AudioClip Land(string name, float weight, int seed) =>
        new Signal(0.8f).Mix(Thump(55f, 0.45f, 1f, seed))
            .Mix(Knock(400f, 0.15f, 0.5f, seed + 1), 0.005f)
            .Mix(Rustle(0.3f, 1200f, 0.3f, seed + 2), 0.02f)
            .Reverb(0.35f, 0.5f, 0.2f).ToClip(name, ClipLoudness.Impact + 20f * MathF.Log10(weight));

    /// <summary>Boards giving way: cracks, the fall, and splinters scattering.</summary>
    public static AudioClip FallFloor()
    {
        var crash = new Signal(2.2f);
        // One source feeds both loops in sequence, so adding a crack or another draw also changes
        // the splinters that follow.
        var random = new Random(110);
        // The cracks all start within the first 0.35 s, before the fall.
        for (int i = 0; i < 9; i++)
            crash.Mix(Knock(500f + (float)random.NextDouble() * 1500f, 0.12f, 0.5f + (float)random.NextDouble() * 0.5f, 111 + i),
                (float)random.NextDouble() * 0.35f);
        // The fall lands at 0.45 s, after the last crack has started and before the first splinter
        // at 0.7 s.
        crash.Mix(Thump(45f, 0.9f, 1f, 120), 0.45f).Mix(Knock(300f, 0.3f, 0.6f, 121), 0.5f);
        for (int i = 0; i < 7; i++)
            crash.Mix(Knock(900f + (float)random.NextDouble() * 1200f, 0.06f, 0.25f, 130 + i), 0.7f + (float)random.NextDouble() * 0.8f);
        return crash.Reverb(0.5f, 0.4f, 0.25f).ToClip("fallFloor", ClipLoudness.Impact);
    }

    /// <summary>Glass or china shattering: a burst, then shards ringing and skittering.</summary>
    public static AudioClip Shatter(string name, int seed)
    {
        var shatter = new Signal(1.4f)
            .Mix(new Signal(0.3f).Noise(NoiseColor.White, 1f, seed).Filter(FilterKind.HighPass, 1800f).Decay(0.25f, 0.001f))
            .Mix(Thump(120f, 0.15f, 0.6f, seed + 1));
        var random = new Random(seed);
        // The order of the draws is part of the sound: pitch, life, two for the start, then gain.
        // Reordering them changes every shard for a given seed.
        for (int i = 0; i < 24; i++)
        {
            float hz = 2200f + (float)random.NextDouble() * 4800f;
            float life = 0.05f + (float)random.NextDouble() * 0.3f;
            // Multiplying two draws crowds the shards towards the burst: the mean start is about
            // 0.23 s, not 0.45. The latest possible end is 0.9 + 0.35 = 1.25 s, inside the 1.4 s
            // signal.
            shatter.Mix(new Signal(life).Tone(Waveform.Sine, hz, hz * 0.98f, 1f).Decay(life, 0.0005f),
                (float)(random.NextDouble() * random.NextDouble()) * 0.9f, 0.15f + (float)random.NextDouble() * 0.25f);
        }
        return shatter.Reverb(0.4f, 0.3f, 0.2f).ToClip(name, ClipLoudness.Impact);
    }

    /// <summary>
    /// The knock follows the body at five times its pitch, so one number tunes both: 80 Hz gives a
    /// 400 Hz knock.
    /// </summary>
    public static AudioClip Thud(string name, float hz, int seed) =>
        new Signal(0.7f).Mix(Thump(hz, 0.4f, 1f, seed)).Mix(Knock(hz * 5f, 0.1f, 0.4f, seed + 1), 0.003f)
            .Reverb(0.4f, 0.5f, 0.2f).ToClip(name, ClipLoudness.Impact);

    /// <summary>A sheet of paper landing: a brief dry rustle with a few crackles in it, quiet.</summary>
    public static AudioClip PaperRustle()
    {
        var paper = new Signal(0.4f).Mix(Rustle(0.3f, 3200f, 0.6f, 840));
        var random = new Random(841);
        // Crackles start within 0.22 s, while the 0.3 s rustle is still sounding, so none stands
        // alone.
        for (int i = 0; i < 6; i++)
            paper.Mix(Click(2500f + (float)random.NextDouble() * 3000f, 0.3f + (float)random.NextDouble() * 0.3f, 842 + i), (float)random.NextDouble() * 0.22f);
        return paper.ToClip("paperRustle", ClipLoudness.Movement);
    }

    /// <summary>Something soft landing (the teddy): a muffled low thump with no knock in it.</summary>
    public static AudioClip SoftThump() =>
        new Signal(0.45f).Mix(Thump(70f, 0.3f, 1f, 850)).Mix(Rustle(0.15f, 600f, 0.25f, 851), 0.01f)
            .Filter(FilterKind.LowPass, 500f).ToClip("softThump", ClipLoudness.Movement);

    /// <summary>A spent dart dropping: a light wooden tick and its bounce.</summary>
    public static AudioClip DartClatter() =>
        new Signal(0.3f).Mix(Knock(1700f, 0.06f, 1f, 860)).Mix(Knock(2100f, 0.04f, 0.45f, 861), 0.09f)
            .Reverb(0.25f, 0.4f, 0.15f).ToClip("dartClatter", ClipLoudness.Movement);

    /// <summary>
    /// Two clacks 15 ms apart read as jaws meeting, and the ringing tones, in no simple ratio,
    /// sound like struck steel.
    /// </summary>
    public static AudioClip BeartrapSnap() =>
        new Signal(0.9f).Mix(Clack(2600f, 1f, 140)).Mix(Clack(1900f, 0.8f, 141), 0.015f)
            .Mix(new Signal(0.6f).Tone(Waveform.Sine, 1650f, 1600f, 0.4f).Tone(Waveform.Sine, 2870f, 2850f, 0.25f).Decay(0.6f), 0.01f)
            .Mix(Thump(90f, 0.2f, 0.6f, 142), 0.01f).ToClip("beartrapSnap", ClipLoudness.Impact);

    /// <summary>
    /// Duller than the snap: a single lower clack and one quiet 980 Hz ring under a heavier thump.
    /// </summary>
    public static AudioClip BeartrapOnFloor() =>
        new Signal(0.6f).Mix(Thump(110f, 0.2f, 0.8f, 150)).Mix(Clack(1400f, 0.5f, 151), 0.002f)
            .Mix(new Signal(0.4f).Tone(Waveform.Sine, 980f, 975f, 0.2f).Decay(0.4f), 0.005f)
            .ToClip("BeartrapOnFloor", ClipLoudness.Impact);
}
