using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>Distance attenuation and panning of positional sounds.</summary>
internal static class SpatialMath
{
    /// <summary>Full gain within <paramref name="min"/>, falling as min/distance beyond it, silent from
    /// <paramref name="max"/> on.</summary>
    public static float Attenuation(float distance, float min, float max)
    {
        if (distance >= max) return 0f;
        if (distance <= min) return 1f;
        return min / distance;
    }

    /// <summary>-1 fully left, +1 fully right of the listener; straight ahead or behind is centred.</summary>
    public static float Pan(Vector3 offset, Vector3 listenerRight)
    {
        float length = offset.Length();
        return length < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(offset, listenerRight) / length, -1f, 1f);
    }

    public static bool Close(VoiceSettings a, VoiceSettings b) =>
        MathF.Abs(a.Volume - b.Volume) < 1e-4f && MathF.Abs(a.Pan - b.Pan) < 1e-4f && MathF.Abs(a.Pitch - b.Pitch) < 1e-4f;
}
