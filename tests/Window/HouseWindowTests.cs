using Olvira.Game.Foundation;

namespace Olvira.Window.Tests;

/// <summary>The house as a player first sees it: black, the day's title, the bedroom with the controls.</summary>
public sealed class HouseWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-house-").FullName;

    [SkippableFact]
    public void A_new_game_shows_the_title_of_day_one_in_the_middle_of_a_black_screen()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);

        var shot = new HouseRuns(folder).UntilTitle();

        Assert.True(shot.Screen == HouseScreen.Title, $"after {shot.Frames} frames the screen reads {shot.Screen}, never the title");
        double text = HouseScreenReader.BrightShare(shot.Image, 0.3, 0.4, 0.7, 0.6, 0.25);
        Assert.True(text is > 0.005 and < 0.3, $"{text:P1} of the middle is bright: not a line of text");
    }

    [SkippableFact]
    public void After_waking_a_touch_player_sees_the_bedroom_with_the_controls_and_a_desktop_player_the_clear_view_with_the_prompt()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);
        var runs = new HouseRuns(folder);

        var touched = runs.UntilControls();
        Assert.True(touched.Screen == HouseScreen.RoomWithControls, $"after {touched.Frames} frames the screen reads {touched.Screen}");
        AssertARoomShows(touched.Image);
        Assert.True(PromptShare(touched.Image) < 0.002, "a prompt shows beside the touch controls");

        // The same morning played with keys and mouse: no stick, no buttons, and the bed's hide key by the dot.
        var desk = runs.Shot(touched.Frames);
        Assert.True(desk.Screen == HouseScreen.Room, $"the desktop view reads {desk.Screen}: the touch controls are drawn");
        AssertARoomShows(desk.Image);
        double prompt = PromptShare(desk.Image);
        Assert.True(prompt is > 0.01 and < 0.3, $"{prompt:P1} of the strip right of the dot is bright: no prompt there");
    }

    [SkippableFact]
    public void In_a_real_window_the_look_takes_the_mouse_at_the_hand_over_and_again_when_the_pause_closes()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);

        using var program = RunningProgram.Start(new ProgramStart("--scene", SceneNames.House, "--frame-time", "0.1", "--frames", "360",
            "--press", "Escape@300", "--press", "Escape@330") { NeedsWindow = true });
        var (exitCode, _, errors) = program.Finish(TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        // The window itself reports what it did with the cursor: hidden and held, then shown, then held again.
        var changes = program.Log().Split('\n').Where(l => l.Contains("The mouse is")).Select(l => l.Contains("captured") ? "captured" : "free").ToArray();
        Assert.Equal(["captured", "free", "captured"], changes);
    }

    /// <summary>Bright text in the strip where the prompt starts, just right of the aiming dot.</summary>
    private static double PromptShare(PngImage image) => HouseScreenReader.BrightShare(image, 0.52, 0.475, 0.62, 0.525, 0.6);

    /// <summary>The bedroom the player wakes in, the second bedroom, and the backyard at night.</summary>
    [SkippableTheory]
    [InlineData("Nav11")]
    [InlineData("Nav12")]
    [InlineData("Nav15")]
    public void A_patrol_point_shows_its_room_once_the_day_is_under_way(string point)
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);

        // --view leaves the screen overlays out, so the room shows from the first frames; 25 s in, the day is under way.
        var shot = new HouseRuns(folder).Shot(250, "--view", point);

        Assert.True(shot.Screen == HouseScreen.Room, $"after {shot.Frames} frames the view from {point} reads {shot.Screen}");
        AssertARoomShows(shot.Image);
    }

    [SkippableFact]
    public void An_enemy_stands_in_view_at_the_foot_of_the_cellar_stairs()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);

        // Before the day starts the cellar enemy waits at its start point, in sight of the first patrol point.
        var shot = new HouseRuns(folder).Shot(20, "--view", "Nav1", "--look-at", ObjectNames.FirstEnemy);

        AssertARoomShows(shot.Image);
        // Her dark dress stands out against the wall behind her, in the middle of the view. The wall has only the
        // light of the room's own lamp (no other lamp shines through the walls), so the difference is a modest one.
        double figure = HouseScreenReader.MeanLuminance(shot.Image, 0.46, 0.35, 0.54, 0.75);
        double wall = (HouseScreenReader.MeanLuminance(shot.Image, 0.3, 0.35, 0.4, 0.6) + HouseScreenReader.MeanLuminance(shot.Image, 0.6, 0.35, 0.7, 0.6)) / 2;
        Assert.True(figure < wall * 0.9, $"the middle is {figure:0.000} bright against a wall of {wall:0.000}: no figure in view");
    }

    [SkippableFact]
    public void At_half_the_render_scale_the_room_still_fills_the_window()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);

        var shot = new HouseRuns(folder).Shot(20, "--view", "Nav7", "--render-scale", "0.5");

        Assert.Equal((1280, 720), (shot.Image.Width, shot.Image.Height));
        AssertARoomShows(shot.Image);
        // The corners are drawn too, not left at the clear colour.
        Assert.True(HouseScreenReader.MeanLuminance(shot.Image, 0.9, 0.85, 1.0, 1.0) > 0.02);
    }

    [SkippableFact]
    public void The_brightness_lifts_the_view_and_the_film_grain_darkens_its_edges()
    {
        Skip.If(HouseRuns.NotReadyReason != null, HouseRuns.NotReadyReason);
        var runs = new HouseRuns(folder);
        PngImage View(int brightness, int grain)
        {
            string prefs = Directory.CreateDirectory(Path.Combine(folder, $"look-{brightness}-{grain}")).FullName;
            File.WriteAllText(Path.Combine(prefs, "preferences.json"),
                $$"""{ "format": 1, "values": { "brightness": { "int": {{brightness}} }, "filmGrain": { "int": {{grain}} } } }""");
            return runs.Shot(20, "--view", "Nav7", "--prefs-dir", prefs).Image;
        }
        static double Middle(PngImage image) => HouseScreenReader.MeanLuminance(image, 0.4, 0.4, 0.6, 0.6);
        static double Edge(PngImage image) => HouseScreenReader.MeanLuminance(image, 0.0, 0.0, 0.08, 1.0);

        var plain = View(100, 0);
        var brighter = View(160, 0);
        var film = View(100, 1);

        Assert.True(Middle(brighter) > Middle(plain) * 1.3, $"at 160 % the middle is {Middle(brighter):0.000}, at 100 % {Middle(plain):0.000}");
        Assert.True(Edge(film) < Edge(plain) * 0.85, $"the left edge with the film look {Edge(film):0.000}, without {Edge(plain):0.000}");
        Assert.InRange(Middle(film), Middle(plain) * 0.9, Middle(plain) * 1.1);
    }

    /// <summary>Walls, floor and furniture under a dim light: many colours, varied brightness, and the middle of
    /// the view (between the controls, below a night sky) not black.</summary>
    private static void AssertARoomShows(PngImage image)
    {
        var stats = PixelStatistics.Of(image);
        Assert.True(stats.DistinctColours > 500, $"only {stats.DistinctColours} colours: no room drawn");
        Assert.True(stats.LuminanceDeviation > 0.02, $"brightness varies by {stats.LuminanceDeviation:0.000}: a flat picture");
        double middle = HouseScreenReader.MeanLuminance(image, 0.3, 0.25, 0.7, 0.75);
        Assert.True(middle > 0.035, $"the middle of the view is {middle:0.000} bright: too dark to find anything in");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
