/*
 * Drives the real program through command-line clicks and key presses and judges the last picture
 * by shares of bright and red pixels. Each run gets its own preferences folder, written before the
 * launch with the advertising consent already stored and deleted once the program has ended.
 * Screenshots go to the class's folder instead, so they can still be read after that deletion,
 * until Dispose removes them. Rectangles are given in fractions of the picture, which lets the
 * same measures serve different window sizes.
 */
using Olvira.Game.Foundation;

namespace Olvira.Window.Tests;

/// <summary>Every front-end screen photographed in a real window after the presses that open it: a dark picture
/// with bright, readable text where the screen puts it, and the screen's own red.</summary>
public sealed class FrontEndWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-frontend-").FullName;

    /// <summary>
    /// Frames last 0.1 s of game time, so the menu is photographed after 2 s and the pause over the
    /// house after 50 s.
    /// </summary>
    [SkippableTheory]
    [InlineData("menu", SceneNames.Menu, 20, new string[0])]
    [InlineData("options", SceneNames.Menu, 30, new[] { "OptionButton" })]
    [InlineData("characters", SceneNames.Menu, 40, new[] { "CharacterButton" })]
    [InlineData("help", SceneNames.Menu, 30, new[] { "HelpButton" })]
    [InlineData("rate-us", SceneNames.Menu, 30, new[] { "PlayButton" })]
    [InlineData("chat", SceneNames.FakeCall, 80, new[] { "BtnResponse1", "BtnResponse3" })]
    [InlineData("video call", SceneNames.FakeCall, 150, new[] { "VideoCallButton" })]
    [InlineData("pause over the house", SceneNames.House, 500, new[] { "OptionButton" })]
    public void Each_screen_shows_bright_text_on_a_dark_picture(string name, string scene, int frames, string[] clicks)
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string shot = Path.Combine(folder, name + ".png");
        string prefs = Directory.CreateTempSubdirectory("olvira-frontend-prefs-").FullName;
        File.WriteAllText(Path.Combine(prefs, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");
        var args = new List<string> { "--prefs-dir", prefs, "--scene", scene, "--frame-time", "0.1", "--frames", frames.ToString(), "--screenshot", shot };
        // Each name gets its own --click, in array order, so the chat row passes BtnResponse1
        // ahead of BtnResponse3; an empty array adds nothing.
        foreach (var click in clicks) args.AddRange(new[] { "--click", click });

        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, args.ToArray());

        // Deleted ahead of the assertions, so that a failing one does not leave the folder behind:
        // Dispose only knows the other folder.
        Directory.Delete(prefs, recursive: true);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        var stats = PixelStatistics.Of(image);
        Assert.True(stats.DistinctColours > 200, $"only {stats.DistinctColours} colours");
        Assert.InRange(stats.MeanLuminance, 0.02, 0.4);
        // The outer 5 % on each side is left out. In a 1280x720 picture the 0.002 below asks for
        // roughly 1,500 pixels brighter than 0.7.
        double text = HouseScreenReader.BrightShare(image, 0.05, 0.05, 0.95, 0.95, 0.7);
        Assert.True(text > 0.002, $"{text:P2} bright pixels: no readable text");
        Assert.True(RedShare(image) > 0.001, "none of the screens' red");
    }

    [SkippableTheory]
    [InlineData("options", SceneNames.Menu, 30, "800x600")]
    [InlineData("options", SceneNames.Menu, 30, "1000x1000")]
    [InlineData("pause", SceneNames.House, 500, "1024x768")]
    public void The_options_fit_a_window_of_another_shape_with_no_text_at_its_edges(string name, string scene, int frames, string size)
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string shot = Path.Combine(folder, $"{name}-{size}.png");
        string prefs = Directory.CreateTempSubdirectory("olvira-frontend-prefs-").FullName;
        File.WriteAllText(Path.Combine(prefs, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");

        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--prefs-dir", prefs, "--window-size", size, "--scene", scene,
            "--frame-time", "0.1", "--frames", frames.ToString(), "--click", "OptionButton", "--screenshot", shot);

        Directory.Delete(prefs, recursive: true);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        // The checks below work in fractions and would accept a picture of any size; this one
        // proves that the window took the requested shape.
        Assert.Equal(size, $"{image.Width}x{image.Height}");
        Assert.True(HouseScreenReader.BrightShare(image, 0.3, 0.1, 0.7, 0.9, 0.7) > 0.002, "no readable text in the panel");
        foreach (var (left, right) in new[] { (0.0, 0.02), (0.98, 1.0) })
        {
            // At 800 pixels wide the strips are the outermost 16 columns on each side. The
            // threshold is 0.5 rather than the 0.7 used for the panel, so dimmer text that runs
            // over is caught too.
            double edge = HouseScreenReader.BrightShare(image, left, 0.0, right, 1.0, 0.5);
            Assert.True(edge < 0.002, $"{edge:P2} bright pixels in the strip from {left:P0} to {right:P0}: the panel runs off the window");
        }
    }

    /// <summary>
    /// F11 comes on frame 25 of 40, which leaves 15 frames, 1.5 s of game time, for the switch to
    /// change before the picture.
    /// </summary>
    [SkippableFact]
    public void F11_with_the_options_open_switches_the_full_screen_and_its_switch_says_on()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string shot = Path.Combine(folder, "full-screen.png");
        string prefs = Directory.CreateTempSubdirectory("olvira-frontend-prefs-").FullName;
        File.WriteAllText(Path.Combine(prefs, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");

        // The window is as large as the virtual screen, so the full screen looks the same as the window.
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--prefs-dir", prefs, "--scene", SceneNames.Menu, "--frame-time", "0.1",
            "--frames", "40", "--click", "OptionButton", "--press", "F11@25", "--screenshot", shot);

        // Has to be read before the folder goes: this is the file as the finished program left it.
        string stored = File.ReadAllText(Path.Combine(prefs, "preferences.json"));
        Directory.Delete(prefs, recursive: true);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        // The pattern allows line breaks and indentation after the brace, so it does not depend on
        // how the inner object is laid out.
        Assert.Matches("\"fullscreen\": \\{\\s*\"int\": 1", stored);
        // The full-screen switch (the ninth desktop row, right of the panel's middle) wears the red of a switch that is on.
        var image = PngImage.Read(shot);
        // A patch of about 25 by 18 pixels at 1280x720, small enough to lie on the switch's face;
        // moving the row or resizing the panel means measuring it again.
        var face = new Region(image, 0.725, 0.625, 0.745, 0.65);
        // The first condition rejects a dark patch, the second a white or grey one, whose red and
        // green are alike.
        Assert.True(face.Red > 0.35 && face.Red > 3 * face.Green, $"the full-screen switch is not red (red {face.Red:0.00}, green {face.Green:0.00})");
    }

    private readonly record struct Region(double Red, double Green)
    {
        /// <summary>
        /// Averages red and green over the rectangle and scales them from bytes to 0 to 1. The
        /// chained call satisfies the record's primary constructor, and the last line overwrites
        /// its zeros. The rectangle must cover at least one pixel, since n is the divisor.
        /// </summary>
        public Region(PngImage image, double left, double top, double right, double bottom) : this(0, 0)
        {
            double r = 0, g = 0;
            int n = 0;
            for (int y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
                for (int x = (int)(left * image.Width); x < (int)(right * image.Width); x++, n++)
                    (r, g) = (r + image.Rgba[(y * image.Width + x) * 4], g + image.Rgba[(y * image.Width + x) * 4 + 1]);
            (Red, Green) = (r / n / 255, g / n / 255);
        }
    }

    /// <summary>
    /// A pixel counts as red when it is above 90 and over 2.5 times both its green and its blue:
    /// (200, 60, 50) counts, as 2.5 times 60 is 150, but (200, 90, 50) does not, as 2.5 times 90 is
    /// 225.
    /// </summary>
    private static double RedShare(PngImage image)
    {
        int red = 0;
        for (int i = 0; i < image.Rgba.Length; i += 4)
            if (image.Rgba[i] > 90 && image.Rgba[i] > 2.5 * image.Rgba[i + 1] && image.Rgba[i] > 2.5 * image.Rgba[i + 2]) red++;
        // Four bytes make a pixel; dividing by 4.0 keeps the share fractional, where whole-number
        // division would round it down to 0.
        return red / (image.Rgba.Length / 4.0);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
