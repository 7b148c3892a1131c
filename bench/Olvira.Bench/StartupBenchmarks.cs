using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Olvira.Bench;

/// <summary>
/// Start-up, each iteration a fresh process timed from launch until it reports its first frame shown (its closing
/// is not counted): the game to its first menu frame, beside the window library alone opening the same window and
/// drawing one frame. Without a display a virtual screen is started once for all runs.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class StartupBenchmarks
{
    private static readonly string Game = Metadata("OlviraProgram");
    private static readonly string Bare = Metadata("BareWindowProgram");
    private Process? screen;
    private string? display;
    private string settings = "";
    private Process? running;

    [GlobalSetup]
    public void StartScreen()
    {
        settings = Directory.CreateTempSubdirectory("olvira-startup-").FullName;
        display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return;
        // The server picks a free display and writes its number once it is ready.
        screen = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
            { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
        screen.ErrorDataReceived += (_, _) => { };
        screen.BeginErrorReadLine();
        display = ":" + screen.StandardOutput.ReadLine()!.Trim();
    }

    [GlobalCleanup]
    public void StopScreen()
    {
        if (screen is { HasExited: false }) { screen.Kill(); screen.WaitForExit(); }
        Directory.Delete(settings, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "window library: open and draw one frame")]
    public void BareWindow() => StartUntilFirstFrame(Bare);

    [Benchmark(Description = "game: launch to the first menu frame")]
    public void GameToMenu() => StartUntilFirstFrame(Game, "--scene", "Menu", "--frames", "1", "--startup-time", "--prefs-dir", settings);

    /// <summary>The process closes outside the measured time.</summary>
    [IterationCleanup]
    public void WaitForExit()
    {
        if (running == null) return;
        running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        int code = running.ExitCode;
        running.Dispose();
        running = null;
        if (code != 0) throw new InvalidOperationException($"a start-up run exited with {code}");
    }

    private void StartUntilFirstFrame(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = false };
        info.ArgumentList.Add(program);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        running = Process.Start(info)!;
        for (string? line = running.StandardOutput.ReadLine(); line != null; line = running.StandardOutput.ReadLine())
            if (line.StartsWith("first frame", StringComparison.Ordinal)) return;
        throw new InvalidOperationException($"{program} ended without showing a frame");
    }

    private static string Metadata(string key) =>
        typeof(StartupBenchmarks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;
}
