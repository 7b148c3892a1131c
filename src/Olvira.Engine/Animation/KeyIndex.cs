namespace Olvira.Engine.Animation;

/// <summary>Key lookup shared by the curves.</summary>
internal static class KeyIndex
{
    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    public static int Before(float[] times, float time)
    {
        if (time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    public static float Fraction(float[] times, int i, float time)
    {
        float span = times[i + 1] - times[i];
        return span <= 0f ? 1f : Math.Clamp((time - times[i]) / span, 0f, 1f);
    }
}
