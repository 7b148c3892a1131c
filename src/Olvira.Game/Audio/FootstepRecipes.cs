using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Footsteps on the house's floors, a few takes each so a walk does not drum.</summary>
internal static class FootstepRecipes
{
    private const int Takes = 4;

    public static AudioClip[] Wood(string name) => MakeTakes(name, ClipLoudness.Steps, take =>
        new Signal(0.3f).Mix(Thump(95f - take * 6f, 0.14f, 0.7f, take))
            .Mix(Knock(700f + take * 90f, 0.07f, 0.4f, take + 10), 0.004f)
            .Mix(Creak(0.18f, 160f + take * 12f, 130f, 0.06f, take), 0.03f)
            .Reverb(0.25f, 0.5f, 0.15f));

    public static AudioClip[] Carpet(string name) => MakeTakes(name, ClipLoudness.Steps, take =>
        new Signal(0.25f).Noise(NoiseColor.Brown, 1f, take + 20).Filter(FilterKind.LowPass, 380f + take * 25f)
            .Adsr(0.012f, 0.05f, 0.35f, 0.15f)
            .Mix(Rustle(0.12f, 1800f, 0.15f, take + 30), 0.01f));

    public static AudioClip[] Gravel(string name) => MakeTakes(name, ClipLoudness.Steps, take =>
    {
        var step = new Signal(0.32f);
        var grains = new Random(take + 40);
        for (int i = 0; i < 18; i++)
        {
            float at = (float)(grains.NextDouble() * grains.NextDouble()) * 0.22f;
            step.Mix(Click(1800f + (float)grains.NextDouble() * 2600f, 0.3f + (float)grains.NextDouble() * 0.7f, take * 50 + i), at);
        }
        return step.Mix(new Signal(0.25f).Noise(NoiseColor.White, 1f, take + 45).Filter(FilterKind.BandPass, 2600f, 0.7f)
                .Adsr(0.01f, 0.06f, 0.3f, 0.12f), 0f, 0.5f)
            .Mix(Thump(80f, 0.1f, 0.35f, take + 46));
    });

    public static AudioClip[] Stone(string name) => MakeTakes(name, ClipLoudness.Steps, take =>
        new Signal(0.35f).Mix(Thump(140f + take * 8f, 0.08f, 0.5f, take + 60))
            .Mix(new Signal(0.05f).Noise(NoiseColor.White, 1f, take + 61).Filter(FilterKind.HighPass, 2800f).Decay(0.035f, 0.0005f), 0f, 0.5f)
            .Reverb(0.45f, 0.3f, 0.25f));

    /// <summary>Her tread on the boards: a heavy heel that makes the floor boom, the toe a beat later, the boards
    /// groaning under her and now and then a dragged foot. Nothing is shared with the player's steps.</summary>
    public static AudioClip[] HeavyWood(string name) => MakeTakes(name, ClipLoudness.EnemySteps, take =>
    {
        var step = new Signal(0.55f)
            .Mix(Thump(45f + take * 3f, 0.3f, 0.9f, 500 + take))
            .Mix(Knock(380f + take * 45f, 0.09f, 0.45f, 510 + take), 0.002f)
            .Mix(Thump(125f + take * 7f, 0.12f, 0.5f, 520 + take), 0.075f + take * 0.006f)
            .Mix(Knock(520f + take * 30f, 0.06f, 0.3f, 530 + take), 0.078f + take * 0.006f)
            .Mix(Creak(0.3f, 105f + take * 9f, 82f, 0.12f, 540 + take), 0.06f);
        if (take % 2 == 0) step.Mix(Scrape(0.16f, 260f, 170f, 0.18f, 550 + take), 0.12f);
        return step.Reverb(0.35f, 0.45f, 0.18f);
    });

    /// <summary>Her tread on gravel: two deep crunches, heel then toe, with stones spraying from under the foot.</summary>
    public static AudioClip[] HeavyGravel(string name) => MakeTakes(name, ClipLoudness.EnemySteps, take =>
    {
        var step = new Signal(0.45f);
        var grains = new Random(560 + take);
        for (int i = 0; i < 26; i++)
        {
            float at = (i % 2 == 0 ? 0f : 0.085f) + (float)(grains.NextDouble() * grains.NextDouble()) * 0.16f;
            step.Mix(Click(900f + (float)grains.NextDouble() * 1900f, 0.3f + (float)grains.NextDouble() * 0.7f, 570 + take * 50 + i), at);
        }
        return step.Mix(new Signal(0.3f).Noise(NoiseColor.Brown, 1f, 580 + take).Filter(FilterKind.BandPass, 900f, 0.8f)
                .Adsr(0.006f, 0.08f, 0.3f, 0.15f), 0f, 0.7f)
            .Mix(Thump(58f, 0.16f, 0.7f, 590 + take)).Mix(Thump(70f, 0.12f, 0.45f, 595 + take), 0.085f);
    });

    // The seed of each take is fixed, so the same build always makes the same steps.
    private static AudioClip[] MakeTakes(string name, float loudness, Func<int, Signal> take)
    {
        var clips = new AudioClip[Takes];
        for (int i = 0; i < Takes; i++) clips[i] = take(i + 1).ToClip($"{name}{i + 1}", loudness);
        return clips;
    }
}
