/*
 * Stores rotation keys as two parallel arrays sorted by time and interpolates between the two keys
 * around a given time. Evaluate finds the segment through KeyIndex and holds the first or last
 * value outside the keys.
 */
using System.Numerics;

namespace Olvira.Engine.Animation;

/// <summary>Keyframes of a rotation over time, interpolated along the shorter arc.</summary>
public sealed class RotationCurve
{
    private readonly float[] times;
    private readonly Quaternion[] values;

    public RotationCurve(CurveInterpolation interpolation, params (float Time, Quaternion Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Interpolation = interpolation;
        // Keys may come in any order; the sort is stable, so keys with equal times stay as given.
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        // Slerp expects unit quaternions, so they are normalized once here.
        values = sorted.Select(k => Quaternion.Normalize(k.Value)).ToArray();
    }

    public static RotationCurve Linear(params (float Time, Quaternion Value)[] keys) => new(CurveInterpolation.Linear, keys);
    public static RotationCurve Smooth(params (float Time, Quaternion Value)[] keys) => new(CurveInterpolation.Smooth, keys);

    public CurveInterpolation Interpolation { get; }
    public float Length => times[^1];

    public Quaternion Evaluate(float time)
    {
        int i = KeyIndex.Before(times, time);
        if (i < 0) return values[0];
        // Also guarantees that key i + 1 exists below.
        if (i >= times.Length - 1) return values[^1];
        float t = KeyIndex.Fraction(times, i, time);
        // Eases each segment separately: 0.25 becomes 0.0625 * 2.5, about 0.156.
        if (Interpolation == CurveInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return Quaternion.Slerp(values[i], values[i + 1], t);
    }
}
