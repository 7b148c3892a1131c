using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Olvira.Bench;

/// <summary>
/// Whole-process start-up, each iteration a fresh process: the game from launch to its first menu frame, beside
/// the window library alone opening the same window and drawing one frame. Without a display a virtual screen is
/// started once for all runs.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class StartupBenchmarks
{
    private static readonly string Game = Metadata("OlviraProgram");
    private static readonly string Bare = Metadata("BareWindowProgram");
    private Process? screen;
    private string? display;
    private string settings = "";

    [GlobalSetup]
    public void StartScreen()
    {
        settings = Directory.CreateTempSubdirectory("olvira-startup-").FullName;
        display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return;
        display = ":" + (90 + Environment.ProcessId % 100);
        screen = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
        Thread.Sleep(1000);
    }

    [GlobalCleanup]
    public void StopScreen()
    {
        if (screen is { HasExited: false }) { screen.Kill(); screen.WaitForExit(); }
        Directory.Delete(settings, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "window library: open and draw one frame")]
    public int BareWindow() => Start(Bare);

    [Benchmark(Description = "game: launch to the first menu frame")]
    public int GameToMenu() => Start(Game, "--scene", "Menu", "--frames", "1", "--prefs-dir", settings);

    private int Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        return process.ExitCode;
    }

    private static string Metadata(string key) =>
        typeof(StartupBenchmarks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;
}
