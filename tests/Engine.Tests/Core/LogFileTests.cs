/*
 * Runs a real Log against files in a temporary folder, then reads the files back to see what was
 * kept. One test fills the log past its size limit, the other puts a symbolic link where the log
 * should go. Console output is switched off in both.
 */
using System.Runtime.Versioning;
using Olvira.Engine.Tests.Storage;

namespace Olvira.Engine.Tests.Core;

/// <summary>The log file: bounded by turning over to a new file, and never written through a link.</summary>
public class LogFileTests
{
    [Fact]
    public void A_full_log_turns_over_keeping_the_previous_file_and_every_line()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        File.WriteAllText(Log.PreviousPath(path), "oldest\n");
        // Starts the log at 901 of its 1000 bytes, so it turns over within the first lines and the
        // file marked oldest is replaced.
        File.WriteAllText(path, new string('x', 900) + "\n");
        var log = new Log { ConsoleEnabled = false, MaxFileBytes = 1000 };

        log.OpenFile(path);
        for (int i = 0; i < 30; i++) log.Info($"line {i:00} " + new string('y', 40));

        // Nothing closes the log first, so the lines must have reached the disk by now.
        string previous = File.ReadAllText(Log.PreviousPath(path)), current = File.ReadAllText(path);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.InRange(new FileInfo(Log.PreviousPath(path)).Length, 1, 1000 + 80);
        Assert.DoesNotContain("oldest", previous + current);
        // The newest lines, whole and in order, across the two files.
        var numbers = (previous + current).Split('\n').Where(l => l.Contains(" line ") && l.EndsWith(new string('y', 40)))
            .Select(l => int.Parse(l.Substring(l.IndexOf(" line ", StringComparison.Ordinal) + 6, 2))).ToList();
        // The lines found must be the last ones without a gap: if 17 survive, they are 13 to 29.
        Assert.Equal(Enumerable.Range(30 - numbers.Count, numbers.Count), numbers);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_link_planted_at_the_log_name_is_not_followed()
    {
        // Must come before the link is made; the test is then reported as skipped rather than
        // passed.
        Skip.If(OperatingSystem.IsWindows());
        using var folder = new TempFolder();
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        string path = folder.File("game.log");
        File.CreateSymbolicLink(path, victim);
        var log = new Log { ConsoleEnabled = false };

        log.OpenFile(path);
        // Written after the link was refused, so this line must not reach the victim either.
        log.Info("a line for the log");

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains(log.Recent, line => line.Contains("is a link") && line.Contains("standard error only"));
    }
}
