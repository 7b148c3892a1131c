using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>Distance attenuation, panning and the dulling of positional sounds.</summary>
internal static class SpatialMath
{
    /// <summary>Share of the range, at its far end, over which a sound fades out to silence.</summary>
    private const float FadeShare = 0.3f;
    /// <summary>Cut-off of a sound heard in the open, Hz: nothing is filtered.</summary>
    public const float OpenCutoff = 20000f;
    /// <summary>Cut-off of a sound heard through a wall.</summary>
    private const float OccludedCutoff = 600f;
    /// <summary>Cut-off factor of a sound straight behind the listener: the head shades the highs a little.</summary>
    private const float BehindCutoffFactor = 0.45f;
    /// <summary>Share of the level a wall or shut door takes away (about -9 dB).</summary>
    private const float OccludedLoss = 0.65f;

    /// <summary>Full gain within <paramref name="near"/>, falling as near/distance beyond it, and fading
    /// smoothly to silence over the last part of the range, so that nothing cuts off at <paramref name="far"/>.</summary>
    public static float Attenuation(float distance, float near, float far)
    {
        if (!(distance < far)) return 0f;
        float gain = distance <= near ? 1f : near / distance;
        float fadeStart = far - FadeShare * MathF.Max(0f, far - near);
        if (distance <= fadeStart) return gain;
        float t = (far - distance) / (far - fadeStart);
        return gain * t * t * (3f - 2f * t);
    }

    /// <summary>-1 fully left, +1 fully right of the listener; straight ahead or behind is centred.</summary>
    public static float Pan(Vector3 offset, Vector3 listenerRight)
    {
        float length = offset.Length();
        return length < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(offset, listenerRight) / length, -1f, 1f);
    }

    /// <summary>0 ahead or to the side, rising to 1 straight behind the listener.</summary>
    public static float Behind(Vector3 offset, Vector3 listenerForward)
    {
        float length = offset.Length();
        return length < 1e-4f ? 0f : MathF.Max(0f, -Vector3.Dot(offset, listenerForward) / length);
    }

    /// <summary>The level left by an occlusion of 0 (clear line) to 1 (blocked).</summary>
    public static float OcclusionGain(float occlusion) => 1f - OccludedLoss * occlusion;

    /// <summary>Low-pass cut-off for the occlusion and for how far behind the listener the sound is,
    /// moving on a log scale so that a half-open door sounds half muffled.</summary>
    public static float Cutoff(float occlusion, float behind) =>
        OpenCutoff * MathF.Pow(OccludedCutoff / OpenCutoff, occlusion) * (1f - (1f - BehindCutoffFactor) * behind);

    public static bool Close(VoiceSettings a, VoiceSettings b) =>
        MathF.Abs(a.Volume - b.Volume) < 1e-4f && MathF.Abs(a.Pan - b.Pan) < 1e-4f && MathF.Abs(a.Pitch - b.Pitch) < 1e-4f
        && MathF.Abs(a.Cutoff - b.Cutoff) < 1f;
}
