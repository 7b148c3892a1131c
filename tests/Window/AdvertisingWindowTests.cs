namespace Olvira.Window.Tests;

/// <summary>The start-up screen and the house's advertising offers in a real window, with a fixed frame time so
/// the desktop's focus does not pause them.</summary>
public sealed class AdvertisingWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-adverts-").FullName;

    /// <summary>A configuration kept from an earlier run that switched advertising on; offline it still does.</summary>
    internal const string AdvertsOn = "activeAdsBeginYESactiveAdsLast showAdsCountBegin3showAdsCountLast";

    private PngImage Shot(bool consented, params string[] args)
    {
        string prefs = Path.Combine(folder, "prefs");
        Directory.CreateDirectory(prefs);
        if (consented) File.WriteAllText(Path.Combine(prefs, "preferences.json"), """{ "format": 1, "values": { "adMediationConsent": { "int": 1 } } }""");
        File.WriteAllText(Path.Combine(prefs, "remote-configuration.txt"), AdvertsOn);
        string shot = Path.Combine(folder, "shot.png");
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, [.. args, "--prefs-dir", prefs, "--frame-time", "0.1", "--screenshot", shot]);
        Assert.True(exitCode == 0, errors);
        return PngImage.Read(shot);
    }

    [SkippableFact]
    public void A_first_launch_asks_for_consent_and_a_returning_player_sees_the_loading_bar()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);

        var asking = Shot(consented: false, "--frames", "10");
        // The panel covers the middle of the room; its title and buttons are bright text on it.
        Assert.InRange(HouseScreenReader.MeanLuminance(asking, 0.25, 0.3, 0.75, 0.8), 0.02, 0.2);
        Assert.InRange(HouseScreenReader.BrightShare(asking, 0.25, 0.3, 0.75, 0.8, 0.6), 0.005, 0.3);

        var loading = Shot(consented: true, "--frames", "3");
        var (red, green, _) = Mean(loading, 0.26, 0.82, 0.42, 0.85);
        Assert.True(red > 2 * green + 0.1, $"no red bar filling at the bottom (red {red:0.00}, green {green:0.00})");
    }

    [SkippableFact]
    public void Her_eyes_show_her_view_with_red_edges_and_the_countdown()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);

        // The day's first interstitial closes on frame 70; the eye offer is pressed on 240 and its advert closed on 250.
        var view = Shot(consented: true, "--scene", "Scene", "--frames", "300", "--press", "Escape@70", "--press", "B@240", "--press", "Escape@250");

        var (red, green, blue) = Mean(view, 0.0, 0.0, 0.08, 0.12);
        Assert.True(red > 3 * Math.Max(green, blue), $"the corner is not washed red (red {red:0.00}, green {green:0.00}, blue {blue:0.00})");
        Assert.InRange(HouseScreenReader.BrightShare(view, 0.45, 0.12, 0.55, 0.22, 0.35), 0.01, 0.6);
    }

    private static (double Red, double Green, double Blue) Mean(PngImage image, double left, double top, double right, double bottom)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
            for (int x = (int)(left * image.Width); x < (int)(right * image.Width); x++, n++)
            {
                int i = (y * image.Width + x) * 4;
                (r, g, b) = (r + image.Rgba[i], g + image.Rgba[i + 1], b + image.Rgba[i + 2]);
            }
        return (r / n / 255, g / n / 255, b / n / 255);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
