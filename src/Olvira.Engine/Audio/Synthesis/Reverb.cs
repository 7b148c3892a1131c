/*
 * Builds the echo tail in a buffer of its own, then blends it into the caller's samples in place.
 * Each comb reads the untouched dry input and adds to the tail; the all-passes then smear that
 * tail one after the other. The tail ends with the buffer, so room for it must be there
 * beforehand.
 */
namespace Olvira.Engine.Audio.Synthesis;

/// <summary>A small room: four damped feedback combs in parallel, then two all-pass diffusers.</summary>
internal static class Reverb
{
    private static readonly float[] CombSeconds = { 0.0297f, 0.0371f, 0.0411f, 0.0437f };
    private static readonly float[] AllPassSeconds = { 0.005f, 0.0017f };

    public static void Apply(float[] samples, int sampleRate, float roomSize, float damping, float wet)
    {
        roomSize = Math.Clamp(roomSize, 0f, 1f);
        damping = Math.Clamp(damping, 0f, 1f);
        // Ranges from 0.7 to 0.98; staying below 1 is what makes the echoes die away.
        float feedback = 0.7f + 0.28f * roomSize;
        float stretch = 0.6f + 1.4f * roomSize;
        var tail = new float[samples.Length];
        foreach (var seconds in CombSeconds)
            Comb(samples, tail, Math.Max(1, (int)(seconds * stretch * sampleRate)), feedback, damping);
        foreach (var seconds in AllPassSeconds)
            AllPass(tail, Math.Max(1, (int)(seconds * sampleRate)), 0.5f);
        // The quarter evens out the sum of four combs.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = samples[i] * (1f - wet) + tail[i] * wet * 0.25f;
    }

    private static void Comb(float[] input, float[] output, int delay, float feedback, float damping)
    {
        var line = new float[delay];
        float filtered = 0f;
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = line[index];
            // One-pole low pass inside the loop: damping 0 passes echoes unchanged, while 1 holds
            // filtered at 0, leaving a single echo.
            filtered = delayed * (1f - damping) + filtered * damping;
            line[index] = input[i] + filtered * feedback;
            output[i] += delayed;
            if (++index == delay) index = 0;
        }
    }

    private static void AllPass(float[] samples, int delay, float gain)
    {
        var line = new float[delay];
        int index = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[index];
            float input = samples[i];
            line[index] = input + delayed * gain;
            samples[i] = delayed - input * gain;
            if (++index == delay) index = 0;
        }
    }
}
