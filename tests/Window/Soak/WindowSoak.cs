using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Olvira.Engine.Input;

namespace Olvira.Window.Tests.Soak;

/// <summary>
/// The real program in a real window on a virtual screen of its own, under <see cref="RandomHands"/> sent through
/// the X server (xdotool), so the game gets the events a player's devices make. Runs start in turn at the start-up
/// screen and in the house; a run that quits by itself is started again. A run that ends any other way, or a
/// log line of an error, is what the soak looks for.
/// </summary>
internal sealed class WindowSoak : IDisposable
{
    private static readonly Vector2 Window = new(1280, 720);
    private static readonly Regex SceneLoaded = new(@"Scene '([^']+)' loaded");
    private static readonly TimeSpan BetweenMoves = TimeSpan.FromMilliseconds(40);
    private readonly Process screen;
    private readonly string display;
    private readonly RandomHands hands;
    private RunningProgram? program;

    public static string? MissingTool =>
        ProgramRun.FindOnPath("Xvfb") == null ? "Xvfb is not installed." :
        ProgramRun.FindOnPath("xdotool") == null ? "xdotool is not installed: it sends the soak's keys and clicks." : null;

    public WindowSoak(int seed)
    {
        hands = new RandomHands(seed, Window);
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -noreset: a server that resets when its last client leaves refuses the next run for a moment.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        screen = Process.Start(info)!;
        screen.ErrorDataReceived += (_, _) => { };
        screen.BeginErrorReadLine();
        display = ":" + screen.StandardOutput.ReadLine();
    }

    public SoakReport Report { get; } = new();

    public void Run(TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            if (program == null) program = Launch();
            if (program.HasExited)
            {
                Finish(program, stopped: false);
                program = null;
                continue;
            }
            Send(hands.Next([]));
            Thread.Sleep(BetweenMoves);
        }
        foreach (var move in hands.LetGo()) Send(move);
        if (program != null)
        {
            program.Signal("TERM");
            Finish(program, stopped: true);
            program = null;
        }
    }

    private RunningProgram Launch()
    {
        // Every other run starts in the house, where the pause, the hint and the eye buttons are.
        string[] scene = Report.Restarts % 2 == 0 ? [] : ["--scene", "Scene"];
        var started = RunningProgram.Start(new ProgramStart(scene)
        {
            Environment = new Dictionary<string, string?> { ["DISPLAY"] = display },
        });
        Report.Restarts++;
        return started;
    }

    private void Finish(RunningProgram run, bool stopped)
    {
        var (exitCode, _, errors) = run.Finish(TimeSpan.FromMinutes(1));
        string log = run.Log();
        // By its own Quit the game ends with 0; stopped by the soak, with 128 + SIGTERM.
        int expected = stopped ? 128 + 15 : 0;
        if (exitCode != expected) Report.Errors.Add($"run {Report.Restarts} ended with {exitCode}: {Tail(errors)}");
        foreach (var line in log.Split('\n'))
        {
            if (line.Contains(" ERROR ", StringComparison.Ordinal)) Report.Errors.Add(line);
            if (SceneLoaded.Match(line) is { Success: true } loaded) Report.Scenes.Add(loaded.Groups[1].Value);
        }
        if (errors.Contains("Unhandled exception", StringComparison.Ordinal)) Report.Errors.Add(Tail(errors));
        run.Dispose();
    }

    private static string Tail(string text) => text.Length > 4000 ? text[^4000..] : text;

    private void Send(HandMove move)
    {
        string[]? command = move.Kind switch
        {
            HandMoveKind.KeyDown => ["keydown", KeyName(move.Key)],
            HandMoveKind.KeyUp => ["keyup", KeyName(move.Key)],
            HandMoveKind.MoveTo => ["mousemove", $"{(int)move.At.X}", $"{(int)move.At.Y}"],
            HandMoveKind.ButtonDown => ["mousemove", $"{(int)move.At.X}", $"{(int)move.At.Y}", "mousedown", "1"],
            HandMoveKind.ButtonUp => ["mouseup", "1"],
            _ => null,
        };
        if (command == null) return;
        if (move.Kind == HandMoveKind.KeyDown) Report.KeyPresses++;
        if (move.Kind == HandMoveKind.ButtonDown) Report.Clicks++;
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in command) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var tool = Process.Start(info)!;
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
    }

    private static string KeyName(Key key) => key switch
    {
        Key.Escape => "Escape",
        Key.Enter => "Return",
        Key.Tab => "Tab",
        Key.Space => "space",
        Key.LeftShift => "Shift_L",
        Key.Up or Key.Down or Key.Left or Key.Right or Key.F11 => key.ToString(),
        _ => key.ToString().ToLowerInvariant(),
    };

    public void Dispose()
    {
        program?.Dispose();
        if (!screen.HasExited) screen.Kill();
        screen.Dispose();
    }
}
