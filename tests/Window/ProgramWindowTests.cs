/*
 * Runs the program from its command line as a user would and checks its exit code, its printed
 * text and the pictures it saves. Most tests go through ProgramRun.Run, which starts the program,
 * waits for its end and deletes its home before returning; a test that needs a file from that home
 * holds a RunningProgram itself. Tests that draw are skipped where no screen can be had, while the
 * others run headless or end before any window is needed.
 */
using Olvira.Game.Foundation;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Olvira.Window.Tests;

public sealed class ProgramWindowTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so every case has its own
    /// folder, and Dispose removes it even after a failure.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-window-").FullName;

    [SkippableTheory]
    [InlineData("first")]
    [InlineData("Menu")]
    [InlineData("FakeCall")]
    [InlineData("EndScene")]
    /// <summary>The house opens on a black screen and its title; <see cref="HouseWindowTests"/> waits for its rooms.</summary>
    public void Every_scene_draws_a_picture(string scene)
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string shot = Path.Combine(folder, scene + ".png");

        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--scene", scene, "--frames", "90", "--screenshot", shot);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var stats = PixelStatistics.Of(image);
        // The three measures cover for each other. A picture half black and half white has mean
        // 0.5 and deviation 0.5 and passes the later two, but has only 2 colours; an even grey is
        // bright enough, but its deviation is 0.
        Assert.True(stats.DistinctColours > 200, $"only {stats.DistinctColours} colours: a blank or flat picture");
        Assert.True(stats.MeanLuminance > 0.03, $"mean brightness {stats.MeanLuminance:0.000}: a black screen");
        Assert.True(stats.LuminanceDeviation > 0.02, $"brightness varies by {stats.LuminanceDeviation:0.000}: no visible room");
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var (exitCode, output, _) = ProgramRun.Run(needsWindow: false, "--help");

        Assert.Equal(0, exitCode);
        // The list is kept by hand: a new option is checked here only once its name is added.
        foreach (var option in new[] { "--scene", "--frames", "--screenshot", "--headless", "--stats", "--view", "--view-from", "--look-at", "--multisampling", "--render-scale", "--seed", "--windowed", "--fullscreen", "--window-size", "--prefs-dir", "--help" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// Each row gives a part of the expected error first, then the command line that causes it.
    /// Exit code 2 is for a command line the program refuses; failures of an accepted one end with
    /// 1. Standard output must stay empty, so a script reading it never takes an error for a
    /// result.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames must be at least 1", "--frames", "0")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--look-at turns the --view camera; give --view or --view-from too", "--look-at", "Nav1")]
    [InlineData("--view and --view-from both place the camera; give one of them", "--view", "Nav1", "--view-from", "1,2,3")]
    [InlineData("--view-from needs X,Y,Z, three numbers such as 12,1.6,-16, not '1,2'", "--view-from", "1,2")]
    [InlineData("--view-from needs X,Y,Z, three numbers such as 12,1.6,-16, not '1,NaN,3'", "--view-from", "1,NaN,3")]
    [InlineData("--frame-time must be from 0.001 to 1 seconds", "--frame-time", "5")]
    [InlineData("unknown scene 'Attic'. Known scenes: first, Menu, Scene, FakeCall, EndScene", "--scene", "Attic")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "2", "--screenshot", "x.png")]
    [InlineData("--prefs-dir needs a value, not the option '--scene' (write --prefs-dir=--scene for a value that begins with --)", "--prefs-dir", "--scene", "Menu")]
    [InlineData("--screenshot needs a value, not the option '--frames'", "--screenshot", "--frames", "3")]
    [InlineData("--plain-shading changes the drawing; it cannot be used with --headless", "--headless", "--plain-shading")]
    [InlineData("--multisampling must be auto, on or off, not 'some'", "--multisampling", "some")]
    [InlineData("--render-scale must be from 0.25 to 1, not 2", "--render-scale", "2")]
    [InlineData("--press needs KEY@FRAME, such as V@40, not '55@3'", "--press", "55@3")]
    [InlineData("--window-size needs WIDTHxHEIGHT in pixels, such as 1024x768, not 'big'", "--window-size", "big")]
    [InlineData("--window-size must be at least 800x450, not 640x480", "--window-size", "640x480")]
    // A bare digit is a key: the line goes past the key to the headless check.
    [InlineData("--press works the window's keys; it cannot be used with --headless", "--headless", "--press", "5@3")]
    public void A_bad_command_line_explains_itself_and_exits_with_2(string message, params string[] args)
    {
        var (exitCode, output, errors) = ProgramRun.Run(needsWindow: false, args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void A_value_that_begins_with_two_dashes_is_taken_when_joined_to_its_option()
    {
        // The folder name is relative, so it is made in the run's working folder, which is its
        // home. The house is played because it changes a setting, which gives the program
        // something to save there.
        using var program = RunningProgram.Start(new ProgramStart("--headless", "--frames", "1", "--scene", "Scene", "--prefs-dir=--odd"));
        var (exitCode, _, errors) = program.Finish(TimeSpan.FromMinutes(1));

        Assert.True(exitCode == 0, errors);
        Assert.True(File.Exists(Path.Combine(program.Home, "--odd", "preferences.json")));
    }

    [Fact]
    public void A_headless_run_reports_its_frame_rate()
    {
        var (exitCode, output, errors) = ProgramRun.Run(needsWindow: false, "--headless", "--frames", "120", "--scene", "Menu", "--seed", "4");

        Assert.True(exitCode == 0, errors);
        // Matches a line such as "120 frames in 0.50 s: 240.0 frames per second". The anchors
        // allow nothing else on standard output but white space at the end.
        Assert.Matches(@"^120 frames in [0-9.]+ s: [0-9.]+ frames per second\s*$", output);
    }

    [SkippableFact]
    public void Stats_report_what_the_frames_of_a_room_cost()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);

        var (exitCode, output, errors) = ProgramRun.Run(needsWindow: true, "--scene", SceneNames.House, "--view", "Nav7", "--frames", "25", "--stats", "--render-scale", "0.5");

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        // A row of figures says which picture it is of.
        Assert.Contains("view: scene Scene, --view Nav7, --render-scale 0.5", output);
        // The report counts 15 of the 25 frames asked for, so this number has to change along with
        // --frames above.
        Assert.Contains("frames: 15", output);
        var frame = Regex.Match(output, @"frame ms: mean ([\d.]+), p50 ([\d.]+), p95 ([\d.]+), max ([\d.]+)");
        var split = Regex.Match(output, @"update ([\d.]+), draw ([\d.]+), swap ([\d.]+)");
        var counts = Regex.Match(output, @"per frame: (\d+) draw calls, (\d+) triangles");
        // Checked before any figure is read: a failed match has empty groups, and parsing those
        // would throw without showing the output.
        Assert.True(frame.Success && split.Success && counts.Success, output);
        double Number(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        // Group 1 is the mean and is left out, since a few slow frames can lift it above the
        // median or even above p95.
        Assert.True(Number(frame, 2) <= Number(frame, 3) && Number(frame, 3) <= Number(frame, 4), output);
        Assert.True(Number(split, 2) > 0 && Number(counts, 1) > 10 && Number(counts, 2) > 1000, output);
        // A frame is the sum of its parts; each of the four printed figures is rounded to 0.01 ms, so they can
        // differ by 0.02 at most (rounding both sides to one decimal failed whenever they straddled a 0.05).
        double parts = Number(split, 1) + Number(split, 2) + Number(split, 3);
        // The extra 0.0001 absorbs floating-point error at the very edge: a mean of 16.67 against
        // 1.20 + 5.30 + 10.15 = 16.65 differs by 0.02 and must pass.
        Assert.True(Math.Abs(Number(frame, 1) - parts) <= 0.0201, output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
