using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Window.Tests;

/// <summary>Runs of the house in a window until it shows a given screen. Every frame advances a tenth of a second
/// of game time, so a slow virtual screen gets through the morning quickly; each run is still judged by its
/// picture and the next run takes more or fewer frames until the screen shows, so the tests do not hang on the
/// exact length of the titles.</summary>
public sealed class HouseRuns
{
    /// <summary>Runs longer than this would outlast the program runner's own limit on a slow virtual screen.</summary>
    private const int MostFrames = 1600;
    private const string FrameTime = "0.1";
    private readonly string folder;
    private int shots;

    public HouseRuns(string folder) => this.folder = folder;

    /// <summary>Why these runs cannot show the day's screens yet, or null when they can.</summary>
    public static string? NotReadyReason => ProgramRun.NoScreenReason;

    public (int Frames, PngImage Image, HouseScreen Screen) Shot(int frames, params string[] extra)
    {
        string path = Path.Combine(folder, $"house{++shots}.png");
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, ["--scene", SceneNames.House, "--frame-time", FrameTime, "--frames", frames.ToString(), "--screenshot", path, .. extra]);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(path);
        return (frames, image, HouseScreenReader.Read(image));
    }

    /// <summary>The day's title is up for a few seconds between two black stretches: step forward while it is
    /// still black, halve the step once a room shows.</summary>
    public (int Frames, PngImage Image, HouseScreen Screen) UntilTitle()
    {
        int early = 0, frames = 40;
        int? late = null;
        var shot = Shot(frames);
        for (int run = 1; shot.Screen != HouseScreen.Title && run < 10; run++)
        {
            if (shot.Screen == HouseScreen.Black) early = frames;
            else late = frames;
            frames = late is int l ? (early + l) / 2 : frames * 3 / 2;
            shot = Shot(frames);
        }
        return shot;
    }

    /// <summary>Once the player is up the controls stay; double the frames until they show. A finger on the
    /// screen from the first frame makes them the touch player's.</summary>
    public (int Frames, PngImage Image, HouseScreen Screen) UntilControls()
    {
        var shot = Shot(250, Touched);
        while (shot.Screen != HouseScreen.RoomWithControls && shot.Frames * 2 <= MostFrames)
            shot = Shot(shot.Frames * 2, Touched);
        return shot;
    }

    private static readonly string[] Touched = ["--touch", "1"];
}
