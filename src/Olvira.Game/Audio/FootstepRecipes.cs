/*
 * Builds each surface's footstep as an array of clips that differ a little in pitch and grain. A
 * surface method hands MakeTakes a builder, and MakeTakes runs it with take numbers counting from
 * 1. The take number shifts pitches and picks noise seeds, so it has to differ from clip to clip.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Footsteps on the house's floors, a few takes each so a walk does not drum.</summary>
internal static class FootstepRecipes
{
    private const int Takes = 4;

    /// <summary>
    /// Take 1 thumps at 89 Hz and take 4 at 71 Hz, while the knock climbs from 790 to 1060 Hz.
    /// Weight lifts the thump and the creak but not the knock, so a heavier step is also deeper in
    /// balance.
    /// </summary>
    public static AudioClip[] Wood(string name, float weight = 1f) => MakeTakes(name, take =>
        new Signal(0.3f).Mix(Thump(95f - take * 6f, 0.14f, 0.7f * weight, take))
            .Mix(Knock(700f + take * 90f, 0.07f, 0.4f, take + 10), 0.004f)
            .Mix(Creak(0.18f, 160f + take * 12f, 130f, 0.06f * weight, take), 0.03f)
            .Reverb(0.25f, 0.5f, 0.15f).Normalize(0.55f * weight));

    public static AudioClip[] Carpet(string name) => MakeTakes(name, take =>
        new Signal(0.25f).Noise(NoiseColor.Brown, 1f, take + 20).Filter(FilterKind.LowPass, 380f + take * 25f)
            .Adsr(0.012f, 0.05f, 0.35f, 0.15f)
            .Mix(Rustle(0.12f, 1800f, 0.15f, take + 30), 0.01f).Normalize(0.4f));

    public static AudioClip[] Gravel(string name, float weight = 1f) => MakeTakes(name, take =>
    {
        var step = new Signal(0.32f);
        var grains = new Random(take + 40);
        for (int i = 0; i < 18; i++)
        {
            // Multiplying two draws crowds the grains towards the start: 0.5 times 0.5 lands at
            // 0.055 s, not 0.11 s. The last possible grain still starts before 0.22 s.
            float at = (float)(grains.NextDouble() * grains.NextDouble()) * 0.22f;
            step.Mix(Click(1800f + (float)grains.NextDouble() * 2600f, 0.3f + (float)grains.NextDouble() * 0.7f, take * 50 + i), at);
        }
        return step.Mix(new Signal(0.25f).Noise(NoiseColor.White, 1f, take + 45).Filter(FilterKind.BandPass, 2600f, 0.7f)
                .Adsr(0.01f, 0.06f, 0.3f, 0.12f), 0f, 0.5f)
            .Mix(Thump(80f, 0.1f, 0.35f * weight, take + 46)).Normalize(0.5f * weight);
    });

    public static AudioClip[] Stone(string name, float weight = 1f) => MakeTakes(name, take =>
        new Signal(0.35f).Mix(Thump(140f + take * 8f, 0.08f, 0.5f * weight, take + 60))
            .Mix(new Signal(0.05f).Noise(NoiseColor.White, 1f, take + 61).Filter(FilterKind.HighPass, 2800f).Decay(0.035f, 0.0005f), 0f, 0.5f)
            .Reverb(0.45f, 0.3f, 0.25f).Normalize(0.5f * weight));

    // The seed of each take is fixed, so the same build always makes the same steps.
    private static AudioClip[] MakeTakes(string name, Func<int, Signal> take)
    {
        var clips = new AudioClip[Takes];
        for (int i = 0; i < Takes; i++) clips[i] = take(i + 1).ToClip($"{name}{i + 1}");
        return clips;
    }
}
