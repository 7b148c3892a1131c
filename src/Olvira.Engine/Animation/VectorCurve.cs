/*
 * Stores vector keys as parallel arrays sorted by time and evaluates them linearly or as a cubic
 * spline. Evaluate holds the end values outside the keys; inside, the smooth mode takes a slope
 * from Tangent at both keys and joins them in Hermite.
 */
using System.Numerics;

namespace Olvira.Engine.Animation;

/// <summary>Keyframes of a vector (position, Euler angles or scale) over time.</summary>
public sealed class VectorCurve
{
    private readonly float[] times;
    private readonly Vector3[] values;

    public VectorCurve(CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Interpolation = interpolation;
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    public static VectorCurve Linear(params (float Time, Vector3 Value)[] keys) => new(CurveInterpolation.Linear, keys);
    public static VectorCurve Smooth(params (float Time, Vector3 Value)[] keys) => new(CurveInterpolation.Smooth, keys);

    public CurveInterpolation Interpolation { get; }
    public float Length => times[^1];

    public Vector3 Evaluate(float time)
    {
        int i = KeyIndex.Before(times, time);
        if (i < 0) return values[0];
        if (i >= times.Length - 1) return values[^1];
        float t = KeyIndex.Fraction(times, i, time);
        if (Interpolation == CurveInterpolation.Linear) return Vector3.Lerp(values[i], values[i + 1], t);
        var tangentA = Tangent(i);
        var tangentB = Tangent(i + 1);
        float span = times[i + 1] - times[i];
        // Slopes are per second while t runs from 0 to 1 over the segment, so each is scaled by
        // the segment's duration.
        return Hermite(values[i], tangentA * span, values[i + 1], tangentB * span, t);
    }

    // Catmull-Rom slopes inside the curve, flat at its ends.
    private Vector3 Tangent(int i)
    {
        if (i == 0 || i == times.Length - 1) return Vector3.Zero;
        // Dividing by the real time between the neighbours allows uneven keys: 0 at 0 s and 6 at 3
        // s give a slope of 2.
        return (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
    }

    /// <summary>
    /// Returns p0 at t = 0 and p1 at t = 1, but may overshoot between: values 0, 1, 1 at seconds 0,
    /// 1, 2 reach 1.0625 at 1.5.
    /// </summary>
    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * p0 + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * p1 + (t3 - t2) * m1;
    }
}
