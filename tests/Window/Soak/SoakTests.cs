using System.Globalization;
using Xunit.Abstractions;

namespace Olvira.Window.Tests.Soak;

/// <summary>
/// Random hands on the whole game: headless for a span of game time, and in a real window for a span of real time.
/// Short here; set OLVIRA_SOAK_SECONDS (game seconds, headless) or OLVIRA_WINDOW_SOAK_SECONDS (real seconds) for a
/// long soak, and OLVIRA_SOAK_SEED for another seed, e.g.
/// <c>OLVIRA_SOAK_SECONDS=3600 dotnet test tests/Window --filter Headless_soak</c>.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    private static double Seconds(string variable, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 ? s : fallback;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("OLVIRA_SOAK_SEED"), out int seed) ? seed : 20;

    [Fact]
    public void Headless_soak_raises_no_fault_and_keeps_every_body_in_the_world()
    {
        var soak = new HeadlessSoak(Seed);
        soak.Run(Seconds("OLVIRA_SOAK_SECONDS", 180));
        output.WriteLine(soak.Report.ToString());
        Assert.Empty(soak.Report.Errors);
        Assert.Empty(soak.Report.Lost);
    }

    [SkippableFact]
    public void Window_soak_never_crashes_and_logs_no_error()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        Skip.If(WindowSoak.MissingTool != null, WindowSoak.MissingTool);
        using var soak = new WindowSoak(Seed);
        soak.Run(TimeSpan.FromSeconds(Seconds("OLVIRA_WINDOW_SOAK_SECONDS", 45)));
        output.WriteLine(soak.Report.ToString());
        Assert.Empty(soak.Report.Errors);
    }
}
