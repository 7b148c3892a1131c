using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Bench;

/// <summary>Starts the real program at fixed views of the house, lit and with the plain shader, several runs each
/// taken in turn (so a busy machine weighs on both alike), and prints the median of each figure --stats reports:
/// whole-process figures, in a window (under a virtual screen when there is no display). The views are every patrol
/// point, the wake view, the house from the yard on each side and the outhouse; the last line names the worst.</summary>
public static partial class ViewBenchmarks
{
    private const int DefaultFrames = 130;
    private const int DefaultRuns = 3;
    private const string FrameTime = "0.0167";
    private const string FramesOption = "--frames";
    /// <summary>The program's --stats leaves out its first frames (uploads); a run needs more than those.</summary>
    private const int GameFramesLeftOut = 10;
    private const float EyeHeight = 1.6f;

    /// <summary>Far enough out that a side of the house fills the picture, near enough to stand clear of the trees,
    /// the well and the fence; the backyard's side is seen from further, over the well.</summary>
    private const float SideDistance = 16f, BackyardDistance = 20f;

    private static readonly (string Name, string[] Arguments)[] Views = AllViews().ToArray();

    private static IEnumerable<(string Name, string[] Arguments)> AllViews()
    {
        // The player's own camera when the day starts: the morning's black screen over the bedroom.
        yield return ("day-1 start", []);
        // What the player sees on waking: from the spawn point beside the bed, towards the door.
        yield return ("day-1 wake view", ["--view", ObjectNames.PlayerSpawn]);
        yield return ("Nav1 to enemy", ["--view", ObjectNames.PatrolPoint(1), "--look-at", ObjectNames.FirstEnemy]);
        for (int number = 1; number <= ObjectNames.PatrolPointCount; number++)
            yield return (ObjectNames.PatrolPoint(number), ["--view", ObjectNames.PatrolPoint(number)]);
        // North is the backyard's side, south the front door's; each looks at the middle of the house.
        var house = HousePlan.Footprint;
        var middle = house.Center;
        foreach (var (side, eye) in new[]
        {
            ("north", new Vector3(middle.X, EyeHeight, house.Z1 + BackyardDistance)),
            ("south", new Vector3(middle.X, EyeHeight, house.Z0 - SideDistance)),
            ("east", new Vector3(house.X1 + SideDistance, EyeHeight, middle.Y)),
            ("west", new Vector3(house.X0 - SideDistance, EyeHeight, middle.Y)),
        })
            yield return ($"yard, {side} side", ["--view-from", string.Create(CultureInfo.InvariantCulture, $"{eye.X},{eye.Y},{eye.Z}"), "--look-at", ObjectNames.ObjectResetPoint]);
        // From the outhouse's doorway over the yard to the back of the house.
        yield return ("outhouse door", ["--view", ObjectNames.OuthouseDoorFrame]);
    }

    /// <summary>
    /// Single throws unless the assembly carries exactly one metadata entry with this key.
    /// </summary>
    private static readonly string BuiltProgram = typeof(ViewBenchmarks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "OlviraProgram").Value!;

    /// <summary>Arguments: [runs per view, default 3] [another build's Olvira.dll, to compare] [program options...];
    /// --frames N among the options sets the frames of each run (default 130, the first 10 left out).</summary>
    public static int Run(string[] args)
    {
        var rest = args.ToList();
        int runs = DefaultRuns;
        if (rest.Count > 0 && int.TryParse(rest[0], out int n) && n > 0) { runs = n; rest.RemoveAt(0); }
        string program = BuiltProgram;
        if (rest.Count > 0 && rest[0].EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) { program = rest[0]; rest.RemoveAt(0); }
        int frames = DefaultFrames;
        int framesAt = rest.IndexOf(FramesOption);
        if (framesAt >= 0)
        {
            if (framesAt + 1 >= rest.Count || !int.TryParse(rest[framesAt + 1], out frames) || frames <= GameFramesLeftOut)
            {
                Console.Error.WriteLine($"{FramesOption} needs a number of frames over {GameFramesLeftOut}.");
                return 2;
            }
            rest.RemoveRange(framesAt, 2);
        }
        var extra = rest.ToArray();
        Console.WriteLine($"{program}: {runs} runs per view of {frames} frames, medians; options: {string.Join(' ', extra)}");
        Console.WriteLine("| view | mean ms | p95 ms | draw calls | triangles | cpu ms/frame | plain mean ms | plain p95 ms | plain cpu ms | ratio to plain (time, cpu) |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        (string Name, Figures Lit, Figures Plain)? worst = null;
        foreach (var (name, arguments) in Views)
        {
            var lit = new List<Figures>();
            var plain = new List<Figures>();
            for (int i = 0; i < runs; i++)
            {
                var one = RunOnce(program, frames, [.. arguments, .. extra]);
                var bare = RunOnce(program, frames, [.. arguments, .. extra, "--plain-shading"]);
                if (one == null || bare == null) return 1;
                lit.Add(one);
                plain.Add(bare);
            }
            var (l, p) = (Median(lit), Median(plain));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {l.Mean:0.0} | {l.P95:0.0} | {l.Calls:0} | {l.Triangles:0} | {l.Cpu:0} | {p.Mean:0.0} | {p.P95:0.0} | {p.Cpu:0} | {l.Mean / p.Mean:0.00}, {l.Cpu / Math.Max(p.Cpu, 1e-9):0.00} |"));
            if (worst == null || l.P95 > worst.Value.Lit.P95) worst = (name, l, p);
        }
        if (worst is var (worstName, wl, wp))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"worst view (highest lit p95): {worstName}: mean {wl.Mean:0.0} ms, p95 {wl.P95:0.0} ms, {wl.Calls:0} draw calls, {wl.Triangles:0} triangles; plain mean {wp.Mean:0.0} ms, p95 {wp.P95:0.0} ms"));
        return 0;
    }

    private static Figures Median(List<Figures> all)
    {
        // With 3 runs this is index 1, the middle; with 4 it is index 2, the higher of the two
        // middle values. Each figure is sorted on its own, so a row can mix values from different
        // runs. The list must not be empty.
        double Mid(Func<Figures, double> pick) => all.Select(pick).Order().ElementAt(all.Count / 2);
        return new Figures(Mid(f => f.Mean), Mid(f => f.P95), Mid(f => f.Calls), Mid(f => f.Triangles), Mid(f => f.Cpu));
    }

    private static Figures? RunOnce(string program, int frames, string[] arguments)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            info.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        else info.FileName = "dotnet";
        info.ArgumentList.Add(program);
        foreach (var a in new[] { "--scene", "Scene", "--frame-time", FrameTime, FramesOption, frames.ToString(CultureInfo.InvariantCulture), "--stats" })
            info.ArgumentList.Add(a);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var frame = FrameLine().Match(output);
        var counts = CountLine().Match(output);
        var cpu = CpuLine().Match(output);
        if (process.ExitCode != 0 || !frame.Success || !counts.Success || !cpu.Success)
        {
            Console.Error.WriteLine($"The run {string.Join(' ', arguments)} failed (exit {process.ExitCode}):\n{output}\n{errors.Result}");
            return null;
        }
        return new Figures(Number(frame, 1), Number(frame, 2), Number(counts, 1), Number(counts, 2), Number(cpu, 1));
    }

    /// <summary>
    /// The invariant culture reads "16.7" with a decimal point whatever the machine's locale.
    /// </summary>
    private static double Number(Match match, int group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    private sealed record Figures(double Mean, double P95, double Calls, double Triangles, double Cpu);

    /// <summary>
    /// Group 1 is the mean and group 2 the p95; the p50 is matched but not captured. "frame ms:
    /// mean 16.7, p50 16.6, p95 18.2" yields 16.7 and 18.2.
    /// </summary>
    [GeneratedRegex(@"frame ms: mean ([\d.]+), p50 [\d.]+, p95 ([\d.]+)")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"per frame: (\d+) draw calls, (\d+) triangles")]
    private static partial Regex CountLine();

    [GeneratedRegex(@"cpu ms per frame: ([\d.]+)")]
    private static partial Regex CpuLine();
}
