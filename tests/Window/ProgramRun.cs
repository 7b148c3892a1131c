using System.Diagnostics;
using System.Reflection;

namespace Olvira.Window.Tests;

/// <summary>Starts the built program as its own process, under a virtual screen when there is no display.</summary>
public static class ProgramRun
{
    private static readonly string ProgramPath = typeof(ProgramRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "OlviraProgram").Value!;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasVirtualScreen => FindOnPath("xvfb-run") != null;

    /// <summary>Why window runs cannot happen here, or null when they can.</summary>
    public static string? NoScreenReason => HasDisplay || HasVirtualScreen || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? null
        : "No display and no xvfb-run: install xvfb to run the window tests.";

    public static (int ExitCode, string Output, string Errors) Run(bool needsWindow, params string[] args)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (needsWindow && !HasDisplay && HasVirtualScreen)
        {
            info.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        else info.FileName = "dotnet";
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        // Settings and logs of test runs stay out of the user's own folders.
        string home = Directory.CreateTempSubdirectory("olvira-run-").FullName;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment.Remove("OLVIRA_PREFS_DIR");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        Directory.Delete(home, recursive: true);
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
