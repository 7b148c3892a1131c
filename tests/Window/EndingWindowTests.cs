namespace Olvira.Window.Tests;

/// <summary>The escape ending's set, photographed in a real window: it must read as a house at dawn.</summary>
public sealed class EndingWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-ending-").FullName;

    [SkippableFact]
    public void The_house_front_has_a_level_gable_and_the_fog_meets_the_sky_in_a_straight_horizon()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string shot = Path.Combine(folder, "ending.png");
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--scene", "EndScene", "--frame-time", "0.1", "--frames", "10", "--screenshot", shot);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        var sky = Pixel(image, 4, 4);

        // The roof: the first row that is not sky, across the middle of the picture.
        int columns = image.Width;
        var top = Enumerable.Range(0, columns).Select(x => FirstRowNot(image, x, sky)).ToArray();
        int peak = Enumerable.Range(columns / 4, columns / 2).MinBy(x => top[x]);
        Assert.InRange(peak, columns * 0.4, columns * 0.6);
        foreach (int d in new[] { 60, 120, 180 })
        {
            Assert.True(Math.Abs(top[peak - d] - top[peak + d]) <= 10, $"the roof is not level: {top[peak - d]} and {top[peak + d]} at ±{d}");
            Assert.True(top[peak - d] > top[peak] + d / 4, $"no gable: the roof at -{d} is at row {top[peak - d]}, the peak at {top[peak]}");
        }

        // The horizon: where the fogged ground gives way to sky, the same row at both edges and between.
        var horizon = new[] { 10, 60, columns - 60, columns - 10 }.Select(x => LastRowLike(image, x, sky)).ToArray();
        Assert.True(horizon.Max() - horizon.Min() <= 3, $"the horizon bends: rows {string.Join(", ", horizon)}");
    }

    [SkippableFact]
    public void With_advertising_on_the_ending_says_the_player_escaped_and_shows_no_banner()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string prefs = Path.Combine(folder, "prefs");
        Directory.CreateDirectory(prefs);
        File.WriteAllText(Path.Combine(prefs, "preferences.json"), """{ "format": 1, "values": { "adMediationConsent": { "int": 1 } } }""");
        // A configuration kept from an earlier run that switched advertising on.
        File.WriteAllText(Path.Combine(prefs, "remote-configuration.txt"), AdvertisingWindowTests.AdvertsOn);
        string shot = Path.Combine(folder, "escaped.png");
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--scene", "EndScene", "--prefs-dir", prefs, "--frame-time", "0.1", "--frames", "40", "--screenshot", shot);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);

        Assert.True(HouseScreenReader.BrightShare(image, 0.3, 0.76, 0.7, 0.9, 0.75) > 0.01, "no line says that the player got out");
        // The placeholder banner is a navy strip along the bottom; there the path and the grass are warm.
        var bottom = Enumerable.Range((int)(image.Width * 0.4), (int)(image.Width * 0.2))
            .SelectMany(x => Enumerable.Range((int)(image.Height * 0.95), (int)(image.Height * 0.05) - 1).Select(y => Pixel(image, x, y))).ToArray();
        Assert.True(bottom.Average(p => p.B) < bottom.Average(p => p.R), "a banner covers the bottom of the ending");
    }

    private static (int R, int G, int B) Pixel(PngImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int within) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= within;

    private static int FirstRowNot(PngImage image, int x, (int, int, int) sky)
    {
        for (int y = 0; y < image.Height; y++)
            if (!Near(Pixel(image, x, y), sky, 24)) return y;
        return image.Height;
    }

    /// <summary>The lowest row, going down from the top, that still looks like the sky.</summary>
    private static int LastRowLike(PngImage image, int x, (int, int, int) sky)
    {
        int y = 0;
        while (y + 1 < image.Height && Near(Pixel(image, x, y + 1), sky, 24)) y++;
        return y;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
