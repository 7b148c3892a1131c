/*
 * Synthesises ambience, music and cue clips from nothing but waveforms, noise and the shared sound
 * pieces. Each method layers them on a Signal, shapes the sum, and ends in ToClip, which takes a
 * ClipLoudness level for that kind of sound. Loops are rendered longer than their repeat by a
 * seam, and the same seam length goes to LoopSeamless just before ToClip. Noise and random choices
 * run on seeds that are fixed here or passed in, so takes are repeatable. No state is shared, and
 * each call renders again, so a caller that needs a clip often should keep it.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Loops (ambience, hums, music) and the longer one-off cues. Every loop is folded at its seam.</summary>
internal static class AmbienceRecipes
{
    /// <summary>
    /// Extra seconds rendered past the loop's length for the fold. A loop that adds it to its
    /// Signal must pass the same value to LoopSeamless.
    /// </summary>
    private const float Seam = 0.5f;

    /// <summary>
    /// The sines at 55 and 55.4 Hz drift in and out of phase 0.4 times a second, so the drone
    /// swells about every 2.5 s without any added movement.
    /// </summary>
    public static AudioClip HouseDrone() =>
        new Signal(10f + Seam).Tone(Waveform.Sine, 55f, 55f, 0.5f).Tone(Waveform.Sine, 55.4f, 55.4f, 0.4f)
            .Tone(Waveform.Triangle, 82.4f, 82.4f, 0.2f).Noise(NoiseColor.Brown, 0.5f, 600).Filter(FilterKind.LowPass, 260f)
            .Tremolo(0.1f, 0.4f).LoopSeamless(Seam).ToClip("houseAmbience", ClipLoudness.Bed);

    /// <summary>
    /// The chirps are mixed in after the wind has been filtered. At about 4400 Hz they lie far
    /// above its 300 to 700 band and would be nearly lost if the sweep ran over them.
    /// </summary>
    public static AudioClip Night()
    {
        var night = new Signal(10f + Seam).Noise(NoiseColor.Pink, 1f, 610).FilterSweep(FilterKind.BandPass, 300f, 700f, 0.8f)
            .Tremolo(0.15f, 0.5f);
        var random = new Random(611);
        for (int i = 0; i < 14; i++)
        {
            // Full-depth tremolo at 45 Hz cuts the quarter-second tone into about eleven pulses,
            // which makes it a trill.
            var chirp = new Signal(0.25f).Tone(Waveform.Sine, 4400f, 4500f, 1f).Tremolo(45f, 1f).Adsr(0.02f, 0.05f, 0.7f, 0.08f);
            // Starts fall below 10 s and a chirp lasts 0.25 s, so the latest ends by 10.25 s,
            // inside the 10.5 s signal.
            night.Mix(chirp, (float)random.NextDouble() * 10f, 0.06f);
        }
        return night.LoopSeamless(Seam).ToClip("nightSound", ClipLoudness.Bed);
    }

    /// <summary>
    /// Two noise layers with separate filters and tremolos, so the low wind and the high leaf-like
    /// hiss rise and fall independently. Both have the full 10.5 s length, so the hiss also covers
    /// the seam.
    /// </summary>
    public static AudioClip Forest() =>
        new Signal(10f + Seam).Noise(NoiseColor.Pink, 1f, 620).FilterSweep(FilterKind.BandPass, 400f, 1200f, 0.6f)
            .Tremolo(0.22f, 0.6f).Mix(new Signal(10f + Seam).Noise(NoiseColor.White, 0.4f, 621).Filter(FilterKind.HighPass, 3000f).Tremolo(0.6f, 0.8f))
            .LoopSeamless(Seam).ToClip("forestSound", ClipLoudness.Bed);

    /// <summary>
    /// A short 2 s loop with its own 0.2 s seam instead of the shared one; the two literals have to
    /// change together.
    /// </summary>
    public static AudioClip Generator() =>
        new Signal(2f + 0.2f).Tone(Waveform.Saw, 50f, 50f, 0.6f).Tone(Waveform.Square, 100f, 100f, 0.2f)
            .Noise(NoiseColor.Brown, 0.3f, 630).Filter(FilterKind.LowPass, 420f).Tremolo(8f, 0.3f)
            .LoopSeamless(0.2f).ToClip("generatorSound", ClipLoudness.Bed);

    /// <summary>
    /// Folded like the other loops but levelled as a cue.
    /// </summary>
    public static AudioClip FallWind() =>
        new Signal(4f + Seam).Noise(NoiseColor.Pink, 1f, 640).FilterSweep(FilterKind.BandPass, 600f, 1600f, 1.2f)
            .Tremolo(0.7f, 0.4f).LoopSeamless(Seam).ToClip("fallWindSound", ClipLoudness.Cue);

    /// <summary>A slow minor pad for the menu.</summary>
    public static AudioClip MenuMusic() => Pad("menuMusic", new[] { 110f, 130.8f, 164.8f, 98f, 116.5f, 146.8f }, 12f, 650);

    /// <summary>A tense pulse for the chase.</summary>
    public static AudioClip HuntMusic() =>
        new Signal(8f + Seam).Tone(Waveform.Saw, 73.4f, 73.4f, 0.5f).Tone(Waveform.Saw, 77.8f, 77.8f, 0.4f)
            .Tone(Waveform.Square, 36.7f, 36.7f, 0.3f).Filter(FilterKind.LowPass, 700f).Tremolo(4f, 0.8f)
            .Noise(NoiseColor.Brown, 0.2f, 660).LoopSeamless(Seam).ToClip("huntMusic", ClipLoudness.Music);

    /// <summary>The day-title cue: a deep toll with a shimmer above it.</summary>
    public static AudioClip StartText() =>
        new Signal(4f).Mix(Bell(110f, 3.5f, 0.8f)).Mix(Thump(40f, 1.5f, 0.8f, 670))
            .Mix(new Signal(3.5f).Tone(Waveform.Saw, 220f, 218f, 0.3f).Tone(Waveform.Saw, 221.3f, 219f, 0.3f)
                .Filter(FilterKind.LowPass, 900f).Adsr(0.8f, 0.5f, 0.6f, 1.5f), 0f, 0.4f)
            .Reverb(0.9f, 0.4f, 0.4f).ToClip("startText", ClipLoudness.Cue);

    /// <summary>The sound of climbing out of bed.</summary>
    public static AudioClip OutOfBed() =>
        new Signal(1.6f).Mix(Rustle(0.9f, 1200f, 0.6f, 680)).Mix(Creak(0.5f, 150f, 110f, 0.5f, 681), 0.3f)
            .Mix(Thump(90f, 0.2f, 0.5f, 682), 1.1f).Mix(Thump(85f, 0.2f, 0.45f, 683), 1.35f).ToClip("kliverUrBedLjud", ClipLoudness.Movement);

    /// <summary>The teddy's music box: a slow little tune on thin bells, a touch out of tune.</summary>
    public static AudioClip TeddyMusicBox()
    {
        const float Beat = 0.36f;
        // Semitones above A4, one per beat; a rest is a gap.
        int?[] tune = { 7, 12, 15, 14, 12, 7, 8, 7, null, 3, 5, 7, 10, 8, 7, null, 7, 12, 15, 17, 15, 14, 12, null, 10, 8, 7, 3, 5, 2, 0, null };
        // 32 beats of 0.36 s make an 11.52 s loop, plus the seam.
        var box = new Signal(tune.Length * Beat + Seam);
        for (int i = 0; i < tune.Length; i++)
        {
            // A rest skips only the note. The index still advances, so its beat stays silent,
            // while a step of 0 is a real note, A4.
            if (tune[i] is not int step) continue;
            // Each note is raised by the same 0.15 semitone, so the box is off concert pitch but
            // in tune with itself: step 0 gives about 443.8 Hz instead of 440.
            float hz = 440f * MathF.Pow(2f, (step + 0.15f) / 12f);
            // The partials at 3.01 and 5.4 times the pitch are not whole multiples, which gives
            // the metallic ring. At 1.4 s a note sounds on under the next three beats.
            var note = new Signal(1.4f).Tone(Waveform.Sine, hz, hz, 1f).Tone(Waveform.Sine, hz * 3.01f, hz * 3.01f, 0.25f)
                .Tone(Waveform.Sine, hz * 5.4f, hz * 5.4f, 0.08f).Decay(1.3f, 0.002f);
            box.Mix(note, i * Beat, 0.5f);
        }
        // The reverb comes before the fold so that its tail is carried across the seam too.
        return box.Reverb(0.5f, 0.5f, 0.25f).LoopSeamless(Seam).ToClip("teddyMusic", ClipLoudness.Music);
    }

    /// <summary>Old timber giving a little: a slow groan and a tick or two as it settles.</summary>
    public static AudioClip Settling(string name, int seed) =>
        new Signal(2.2f).Mix(Creak(1.1f, 70f + seed % 7 * 6f, 55f, 0.6f, seed), 0.1f)
            .Mix(Knock(900f + seed % 5 * 120f, 0.05f, 0.4f, seed + 1), 1.1f).Mix(Knock(1300f, 0.04f, 0.25f, seed + 2), 1.45f)
            .Filter(FilterKind.LowPass, 2400f).Reverb(0.8f, 0.5f, 0.4f).ToClip(name, ClipLoudness.Creak);

    /// <summary>Someone, somewhere, knocking: dull blows through a wall.</summary>
    public static AudioClip DistantKnocks(string name, int blows, int seed)
    {
        // The length grows by 0.6 s a blow while the gaps keep widening, so about seven blows fit;
        // the eighth would start at 6.3 s in a 6.2 s signal.
        var knocks = new Signal(0.6f * blows + 1.4f);
        // Start times are 0, 0.6, 1.3 and 2.1 s, each gap 0.1 s longer than the last, so the
        // knocking slows down. Thump and knock share a start and sound as one blow.
        for (int i = 0; i < blows; i++)
            knocks.Mix(Thump(75f, 0.3f, 0.8f, seed + i), i * (0.55f + i * 0.05f)).Mix(Knock(320f, 0.12f, 0.5f, seed + 10 + i), i * (0.55f + i * 0.05f));
        return knocks.Filter(FilterKind.LowPass, 900f).Reverb(0.9f, 0.6f, 0.45f).ToClip(name, ClipLoudness.Impact);
    }

    /// <summary>The wind leaning on a window: a swell of hollow noise that whistles at its height.</summary>
    public static AudioClip WindGust(string name, int seed) =>
        new Signal(4f).Noise(NoiseColor.Pink, 1f, seed).FilterSweep(FilterKind.BandPass, 280f, 900f, 2.5f)
            .Adsr(1.4f, 0.8f, 0.5f, 1.6f).ToClip(name, ClipLoudness.Bed);

    /// <summary>
    /// Needs at least six frequencies, read as two chords of three; fewer throws on the index. The
    /// chords split the given seconds evenly.
    /// </summary>
    private static AudioClip Pad(string name, float[] chordsHz, float seconds, int seed)
    {
        var pad = new Signal(seconds + Seam);
        float half = seconds / 2f;
        for (int chord = 0; chord < 2; chord++)
        {
            // One second longer than its half, so the first chord still sounds while the second
            // fades in.
            var voices = new Signal(half + 1f);
            for (int n = 0; n < 3; n++)
            {
                float hz = chordsHz[chord * 3 + n];
                // Each voice is doubled 0.4 percent sharp, and the slow beating between the two
                // thickens the pad: 110 Hz against 110.44 beats about every 2.3 s.
                voices.Tone(Waveform.Saw, hz, hz, 0.3f).Tone(Waveform.Saw, hz * 1.004f, hz * 1.004f, 0.3f);
            }
            pad.Mix(voices.Filter(FilterKind.LowPass, 900f).Adsr(1.2f, 0.5f, 0.8f, 1.5f), chord * half);
        }
        // The faint noise is added after the chords' low-pass, so it keeps its highs.
        return pad.Noise(NoiseColor.Pink, 0.02f, seed).Reverb(0.9f, 0.5f, 0.4f).LoopSeamless(Seam).ToClip(name, ClipLoudness.Music);
    }
}
