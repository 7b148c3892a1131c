using System.Diagnostics;
using System.Reflection;

namespace Olvira.Window.Tests;

/// <summary>Starts the built program as its own process, under a virtual screen when there is no display.
/// Settings and logs of test runs stay out of the user's own folders: each run gets a home of its own.</summary>
public static class ProgramRun
{
    public static readonly string ProgramPath = typeof(ProgramRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "OlviraProgram").Value!;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasVirtualScreen => FindOnPath("xvfb-run") != null;

    /// <summary>Why window runs cannot happen here, or null when they can.</summary>
    public static string? NoScreenReason => HasDisplay || HasVirtualScreen || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? null
        : "No display and no xvfb-run: install xvfb to run the window tests.";

    public static (int ExitCode, string Output, string Errors) Run(bool needsWindow, params string[] args)
    {
        using var program = RunningProgram.Start(new ProgramStart(args) { NeedsWindow = needsWindow });
        return program.Finish(TimeSpan.FromMinutes(3));
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}

/// <summary>How to start the program: its options, and what a test changes around it.</summary>
public sealed record ProgramStart(params string[] Args)
{
    public bool NeedsWindow { get; init; }
    /// <summary>Variables to set, or to remove when null.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; init; } = new Dictionary<string, string?>();
    /// <summary>Shell commands run first (the program then replaces the shell), e.g. to leave the current folder.</summary>
    public string? ShellBefore { get; init; }
    /// <summary>Shell redirections of the program's own streams, e.g. "&gt;&amp;-" to close standard output.</summary>
    public string? ShellRedirect { get; init; }
    /// <summary>Runs the program as this user and group id (needs root and setpriv).</summary>
    public int? UserId { get; init; }
}

/// <summary>A started program: its home, its log and settings files, signals, and its end.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private RunningProgram(ProcessStartInfo info, string home)
    {
        Home = home;
        process = Process.Start(info)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public string Home { get; }
    public string LogPath => Path.Combine(Home, "state", "Olvira", "olvira.log");
    public string PreferencesPath => Path.Combine(Home, "config", "Olvira", "preferences.json");
    public int ProcessId => process.Id;
    public bool HasExited => process.HasExited;

    public static RunningProgram Start(ProgramStart start)
    {
        string home = Directory.CreateTempSubdirectory("olvira-run-").FullName;
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = home };
        var command = new List<string>();
        if (start.UserId is { } user) command.AddRange(["setpriv", $"--reuid={user}", $"--regid={user}", "--clear-groups"]);
        if (start.NeedsWindow && !ProgramRun.HasDisplay && ProgramRun.HasVirtualScreen) command.AddRange(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]);
        if (start.ShellBefore != null || start.ShellRedirect != null)
            command.AddRange(["sh", "-c", $"{start.ShellBefore} exec dotnet \"$@\" {start.ShellRedirect}", "sh"]);
        else command.Add("dotnet");
        command.Add(ProgramRun.ProgramPath);
        command.AddRange(start.Args);
        info.FileName = command[0];
        foreach (var argument in command.Skip(1)) info.ArgumentList.Add(argument);
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment.Remove("OLVIRA_PREFS_DIR");
        foreach (var (name, value) in start.Environment)
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return new RunningProgram(info, home);
    }

    /// <summary>Waits until the log holds <paramref name="text"/>; false when the program ended or time ran out first.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !process.HasExited)
        {
            if (File.Exists(LogPath) && ReadShared(LogPath).Contains(text)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString()])!;
        kill.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) Finish(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish in {limit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The log as the program left it, read while it may still be writing.</summary>
    public string Log() => File.Exists(LogPath) ? ReadShared(LogPath) : "";

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        Directory.Delete(Home, recursive: true);
    }
}
