using System.Globalization;
using System.Text;

namespace Olvira.Engine.Rendering;

/// <summary>Frame times of a run, for --stats: each frame's whole time split into game update, draw (building
/// and submitting the 3D view and the screen) and swap (finishing the picture and showing it), with the draw
/// calls and triangles it cost. Storage grows by doubling, so recording a frame allocates nothing as a rule.</summary>
public sealed class FrameStatistics
{
    private FrameSample[] samples = new FrameSample[1024];
    private double[] sorted = Array.Empty<double>();

    public int Count { get; private set; }

    public void Add(in FrameSample sample)
    {
        if (Count == samples.Length) Array.Resize(ref samples, samples.Length * 2);
        samples[Count++] = sample;
    }

    /// <summary>Mean, median, 95th percentile and worst of the whole frame time, in seconds.</summary>
    public (double Mean, double Median, double P95, double Max) FrameTimes()
    {
        if (Count == 0) return default;
        if (sorted.Length != Count) sorted = new double[Count];
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += sorted[i] = samples[i].TotalSeconds;
        Array.Sort(sorted);
        return (sum / Count, Percentile(0.5), Percentile(0.95), sorted[^1]);
    }

    /// <summary>The mean of every part of a frame.</summary>
    public FrameSample Means()
    {
        if (Count == 0) return default;
        double total = 0, update = 0, draw = 0, swap = 0, calls = 0, triangles = 0;
        for (int i = 0; i < Count; i++)
        {
            ref readonly var s = ref samples[i];
            total += s.TotalSeconds; update += s.UpdateSeconds; draw += s.DrawSeconds; swap += s.SwapSeconds;
            calls += s.DrawCalls; triangles += s.Triangles;
        }
        return new FrameSample(total / Count, update / Count, draw / Count, swap / Count, (int)Math.Round(calls / Count), (int)Math.Round(triangles / Count));
    }

    /// <summary>The lines --stats prints; <paramref name="cpuSeconds"/> is the process's processor time over the same frames.</summary>
    public string Report(double cpuSeconds)
    {
        var (mean, median, p95, max) = FrameTimes();
        var parts = Means();
        var text = new StringBuilder();
        text.AppendLine(Invariant($"frames: {Count}"));
        text.AppendLine(Invariant($"frame ms: mean {Ms(mean)}, p50 {Ms(median)}, p95 {Ms(p95)}, max {Ms(max)}"));
        text.AppendLine(Invariant($"split ms (mean): update {Ms(parts.UpdateSeconds)}, draw {Ms(parts.DrawSeconds)}, swap {Ms(parts.SwapSeconds)}"));
        text.AppendLine(Invariant($"per frame: {parts.DrawCalls} draw calls, {parts.Triangles} triangles"));
        text.Append(Invariant($"cpu ms per frame: {Ms(Count == 0 ? 0 : cpuSeconds / Count)}"));
        return text.ToString();
    }

    private double Percentile(double share) => sorted[Math.Clamp((int)Math.Ceiling(share * Count) - 1, 0, Count - 1)];
    private static string Ms(double seconds) => (seconds * 1000).ToString("0.00", CultureInfo.InvariantCulture);
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One frame's cost; <see cref="TotalSeconds"/> is the sum of the three parts.</summary>
public readonly record struct FrameSample(double TotalSeconds, double UpdateSeconds, double DrawSeconds, double SwapSeconds, int DrawCalls, int Triangles);
