/*
 * Collects what HeadlessSoak and WindowSoak count and find while running, for SoakTests to print
 * and assert on.
 */
namespace Olvira.Window.Tests.Soak;

/// <summary>What a soak saw: how much it did and what went wrong.</summary>
internal sealed class SoakReport
{
    public long Frames { get; set; }
    /// <summary>
    /// HeadlessSoak counts only starts after the first, WindowSoak every launch; hence "restarts"
    /// or "runs" in the text, chosen by whether Frames is above zero.
    /// </summary>
    public int Restarts { get; set; }
    public int KeyPresses { get; set; }
    public int Clicks { get; set; }
    public SortedSet<string> Scenes { get; } = new();
    public SortedSet<string> Panels { get; } = new();
    public SortedSet<string> Errors { get; } = new();
    public SortedSet<string> Lost { get; } = new();

    public override string ToString() =>
        (Frames > 0 ? $"{Frames} frames ({Frames / 60.0:0} s of game time), " : "") +
        $"{Restarts} {(Frames > 0 ? "restarts" : "runs")}, {KeyPresses} key presses, {Clicks} clicks; scenes: {string.Join(", ", Scenes)}; " +
        (Panels.Count > 0 ? $"panels: {string.Join(", ", Panels)}; " : "") +
        $"errors: {Errors.Count}; bodies out of the world: {Lost.Count}";
}
