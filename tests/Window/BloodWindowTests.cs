/*
 * Starts the real program once per theory row, on the day and for the number of frames the row
 * chooses, and measures the screenshot the run leaves behind. Preferences are written before the
 * launch because they pick which lost game comes next. HouseScreenReader turns the picture into
 * colour ratios and a brightness spread. xUnit creates an instance per row, so the folder is fresh
 * each time and Dispose removes it.
 */
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Window.Tests;

/// <summary>Blood on the view, photographed: it shows at the edges, and the house, or the set of a lost game,
/// still shows in the middle of the picture.</summary>
public sealed class BloodWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-blood-").FullName;

    [SkippableTheory]
    [InlineData("the morning of day 4, up", 4, 200, 0)]
    [InlineData("her at the foot of the bed", 7, 40, 0)]
    [InlineData("her face over the bed", 7, 160, 0)]
    [InlineData("her at the guillotine's lever", 7, 100, 1)]
    public void The_blood_lies_at_the_edges_and_the_middle_shows_what_is_there(string what, int day, int frames, int lastSequence)
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        string prefs = Path.Combine(folder, "prefs" + frames);
        Directory.CreateDirectory(prefs);
        // The lost games take turns: the stored turn says which one comes next.
        File.WriteAllText(Path.Combine(prefs, "preferences.json"),
            $$"""{ "format": 1, "values": { "{{PrefKeys.FirstGameOverRanLast}}": { "int": {{lastSequence}} } } }""");
        string shot = Path.Combine(folder, $"day{day}-{frames}.png");
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--scene", SceneNames.House, "--prefs-dir", prefs, "--day", day.ToString(),
            "--frame-time", "0.1", "--frames", frames.ToString(), "--screenshot", shot);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);

        // Redness is summed red over summed green: 60 to 40 gives 1.5, which the middle may still
        // have, while the top strip must exceed 2.
        double middleRed = HouseScreenReader.Redness(image, 0.35, 0.35, 0.65, 0.65);
        // A black middle has a redness of 0 and would pass the colour check; its brightness
        // spread, also 0, fails this one.
        double middleDetail = HouseScreenReader.LuminanceDeviation(image, 0.35, 0.35, 0.65, 0.65);
        double topRed = HouseScreenReader.Redness(image, 0, 0, 1, 0.06);
        Assert.True(middleRed < 1.6, $"{what}: the middle is washed red ({middleRed:0.0} times redder than green)");
        Assert.True(middleDetail > 0.03, $"{what}: nothing to make out in the middle (brightness spread {middleDetail:0.000})");
        Assert.True(topRed > 2, $"{what}: no blood along the top ({topRed:0.0} times redder than green)");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
