/*
 * Checks the summary figures FrameStatistics works out from recorded frames, both as numbers and
 * in its text report. Samples go in as seconds and the report shows milliseconds.
 */
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class FrameStatisticsTests
{
    [Fact]
    public void Reports_the_spread_of_frame_times_and_the_mean_of_each_part()
    {
        var statistics = new FrameStatistics();
        // Twenty frames of 10 ms to 29 ms in a shuffled order, then one stall of 100 ms.
        for (int i = 0; i < 20; i++)
        {
            // Since 7 and 20 share no factor, i * 7 % 20 takes each value from 0 to 19 once, and
            // the times add up to 390 ms.
            double ms = 10 + (i * 7 % 20);
            statistics.Add(new FrameSample(ms / 1000, 0.001, ms / 1000 - 0.003, 0.002, 100 + i, 1000));
        }
        statistics.Add(new FrameSample(0.1, 0.001, 0.097, 0.002, 120, 1000));

        var (mean, median, p95, max) = statistics.FrameTimes();

        Assert.Equal(21, statistics.Count);
        Assert.Equal((390 + 100) / 21.0 / 1000, mean, 9);
        Assert.Equal(0.020, median, 9);
        // Of 21 sorted times the median is the 11th, 20 ms. The 95th percentile is the 20th, 29
        // ms, so the single stall shows in the maximum and not here.
        Assert.Equal(0.029, p95, 9);
        Assert.Equal(0.1, max, 9);
        string report = statistics.Report(cpuSeconds: 2.1);
        Assert.Contains("frame ms: mean 23.33, p50 20.00, p95 29.00, max 100.00", report);
        Assert.Contains("split ms (mean): update 1.00, draw 20.33, swap 2.00", report);
        Assert.Contains("per frame: 110 draw calls, 1000 triangles", report);
        Assert.Contains("cpu ms per frame: 100.00", report);
    }

    [Fact]
    public void An_empty_run_reports_zeros()
    {
        Assert.Contains("frame ms: mean 0.00, p50 0.00, p95 0.00, max 0.00", new FrameStatistics().Report(0));
    }

    [Fact]
    public void Grows_past_its_first_storage()
    {
        var statistics = new FrameStatistics();
        for (int i = 1; i <= 3000; i++) statistics.Add(new FrameSample(i / 1000.0, 0, 0, 0, 0, 0));

        Assert.Equal(3.0, statistics.FrameTimes().Max, 9);
        // 95% of 3000 samples is the 2850th, or 2.85 s.
        Assert.Equal(2.85, statistics.FrameTimes().P95, 9);
    }
}
