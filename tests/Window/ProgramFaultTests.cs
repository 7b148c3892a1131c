/*
 * Starts the real program in hostile surroundings and checks three things after it ends: the exit
 * code, what it wrote to standard error or its log, and the settings file. Each test describes the
 * surroundings in a ProgramStart, lets RunningProgram start it in a temporary home, and calls
 * Finish, which kills the program and throws if it overruns. The house scene stores a layout
 * number as it plays, so StoredLayout serves as the proof that a save happened and is readable.
 * Files must be read before the RunningProgram is disposed, because that deletes its home.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;

namespace Olvira.Window.Tests;

/// <summary>The real program stopped by signals, sharing its settings with a second copy, without a display,
/// with broken output streams, special files and no home: it keeps the settings and says what went wrong.</summary>
public sealed class ProgramFaultTests
{
    /// <summary>
    /// Used both for reaching a log line and for ending, so a program that hangs fails its test
    /// after a minute instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    /// <summary>The house stores the layout variant it drew in its first frame: a setting changed in play.</summary>
    private static int StoredLayout(string preferencesPath)
    {
        // A missing randomNR gives 0, which lies outside the 1 to 5 the tests accept, so a setting
        // never stored fails as a plain wrong number. A file that is not whole JSON, or has no
        // "values", throws instead.
        using var document = JsonDocument.Parse(File.ReadAllBytes(preferencesPath));
        return document.RootElement.GetProperty("values").TryGetProperty("randomNR", out var entry) ? entry.GetProperty("int").GetInt32() : 0;
    }

    [SkippableTheory]
    [InlineData("TERM", 15)]
    [InlineData("INT", 2)]
    [InlineData("HUP", 1)]
    [InlineData("QUIT", 3)]
    public void A_stop_signal_during_play_keeps_the_changed_setting_and_closes_in_order(string signal, int number)
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals");
        using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Scene"));
        // The signal must not come earlier: the layout is stored by the running scene, so a
        // program stopped during start-up would have no changed setting to keep.
        Assert.True(program.WaitForLog("Scene 'Scene' is running.", StartLimit), program.Log());

        program.Signal(signal);
        var (exitCode, _, errors) = program.Finish(StartLimit);

        // The shell convention for an end by signal: TERM is 128 + 15 = 143, INT is 130. .NET
        // reports the same code for a process the signal simply killed, so it takes the log line
        // and the stored layout below to show an orderly close.
        Assert.True(exitCode == 128 + number, $"exit {exitCode}: {errors}");
        Assert.Contains($"Stopped by SIG{signal}.", program.Log());
        Assert.InRange(StoredLayout(program.PreferencesPath), 1, 5);
    }

    [SkippableFact]
    public void Losing_the_display_during_play_keeps_the_changed_setting_and_says_so()
    {
        Skip.If(ProgramRun.FindOnPath("Xvfb") == null, "no Xvfb to start and stop a display");
        using var server = VirtualDisplay.Start();
        using var program = RunningProgram.Start(new ProgramStart("--scene", "Scene") { Environment = new Dictionary<string, string?> { ["DISPLAY"] = server.Name } });
        Assert.True(program.WaitForLog("Scene 'Scene' is running.", StartLimit), program.Log());

        // Takes the display away in mid-play. The using statement disposes the server again at the
        // end, which its Dispose allows for.
        server.Dispose();
        var (exitCode, _, errors) = program.Finish(StartLimit);

        Assert.Equal(1, exitCode);
        Assert.Contains("Olvira: the display went away; settings saved.", errors);
        Assert.InRange(StoredLayout(program.PreferencesPath), 1, 5);
    }

    /// <summary>
    /// A null DISPLAY removes the variable, while :64999 names a display number no server is
    /// expected to hold. WAYLAND_DISPLAY is removed too, or the program could open its window
    /// there. NeedsWindow stays false, so no virtual screen is started to help out.
    /// </summary>
    [Theory]
    [InlineData(null, "not set")]
    [InlineData(":64999", "':64999'")]
    public void Without_a_display_the_window_mode_exits_1_with_one_line_that_points_to_headless(string? display, string shown)
    {
        using var program = RunningProgram.Start(new ProgramStart("--scene", "Menu", "--frames", "2")
        {
            Environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        });
        var (exitCode, _, errors) = program.Finish(StartLimit);

        string message = $"no window could be opened (DISPLAY is {shown}): the game needs a graphical display; --headless runs without one.";
        Assert.Equal(1, exitCode);
        Assert.Equal("Olvira: " + message, errors.Trim());
        Assert.Contains(message, program.Log());
    }

    /// <summary>
    /// Each row holds a name for the failure message, shell commands to run first, a redirection,
    /// the program's options, the exit code and a part of the error. The commands are pasted in
    /// front of "exec dotnet", so they must end in ";" or "&amp;&amp;"; with "&amp;&amp;" a failed
    /// preparation keeps the program from starting. Paths such as afile are relative to the run's
    /// temporary home. Writing to /dev/full fails as on a full disk, while "&gt;&amp;-" leaves no
    /// open stream at all.
    /// </summary>
    public static TheoryData<string, string?, string?, string[], int, string> BrokenSurroundings => new()
    {
        { "screenshot under a file", "touch afile;", null, ["--scene", "Menu", "--frames", "1", "--screenshot", "afile/shot.png"], 1, "the screenshot cannot be written to 'afile/shot.png'" },
        { "screenshot folder not allowed", null, null, ["--scene", "Menu", "--frames", "1", "--screenshot", "/proc/olvira-shots/shot.png"], 1, "the screenshot cannot be written to '/proc/olvira-shots/shot.png'" },
        { "closed standard output", null, ">&-", ["--headless", "--scene", "Scene", "--frames", "2"], 1, "Olvira: the frame rate could not be written to standard output." },
        { "full standard output", null, ">/dev/full", ["--headless", "--scene", "Scene", "--frames", "2"], 1, "Olvira: the frame rate could not be written to standard output." },
        { "full standard output for the help", null, ">/dev/full", ["--help"], 1, "Olvira: the help could not be written to standard output." },
        { "deleted current folder", "mkdir gone && cd gone && rmdir ../gone &&", null, ["--headless", "--frames", "1", "--prefs-dir", "relative"], 1, "the settings folder 'relative' is relative, and the current folder is gone" },
    };

    [SkippableTheory]
    [MemberData(nameof(BrokenSurroundings))]
    public void A_broken_surrounding_gives_one_line_and_a_non_zero_exit_and_keeps_the_settings(
        string surrounding, string? shellBefore, string? redirect, string[] args, int expectedExit, string message)
    {
        Skip.If(OperatingSystem.IsWindows(), "needs a POSIX shell");
        using var program = RunningProgram.Start(new ProgramStart(args) { ShellBefore = shellBefore, ShellRedirect = redirect });
        var (exitCode, _, errors) = program.Finish(StartLimit);

        Assert.True(exitCode == expectedExit, $"{surrounding}: exit {exitCode}: {errors}");
        // Exactly one line may carry the program's own prefix; lines without it are allowed,
        // except those of a .NET stack trace, which begin with "   at ".
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith("Olvira: ", StringComparison.Ordinal));
        Assert.Contains(message, errors);
        Assert.DoesNotContain("   at ", errors);
        // Only the house stores a layout, so the rows that run the menu or the help have nothing
        // to look up.
        if (args.Contains("Scene")) Assert.InRange(StoredLayout(program.PreferencesPath), 1, 5);
    }

    [SkippableFact]
    public void A_closed_standard_error_only_silences_the_warnings()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs a POSIX shell");
        // A damaged settings file makes a warning at start-up.
        using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Menu", "--frames", "2")
        {
            ShellBefore = "mkdir -p config/Olvira && echo '{ damaged' > config/Olvira/preferences.json &&",
            ShellRedirect = "2>&-",
        });
        // The error text is ignored, since the program's standard error is closed; the warning has
        // to be found in the log instead.
        var (exitCode, output, _) = program.Finish(StartLimit);

        Assert.Equal(0, exitCode);
        Assert.Matches(@"^2 frames in ", output);
        Assert.Contains("is damaged", program.Log());
    }

    [SkippableFact]
    public void A_file_size_limit_refuses_the_save_and_the_game_plays_on()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs a POSIX shell and its ulimit");
        string big = new('M', 6000);
        // The order in ShellBefore matters: the settings are written before ulimit, because their
        // 6000 letters exceed even the larger limit of 4096 bytes and the shell's own write would
        // fail. The limit then passes to the program, which takes the shell's place through exec.
        using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Scene", "--frames", "100")
        {
            // At most 4 blocks a file (2 or 4 KB, by the shell's block size): the settings already hold more, so
            // their first save passes the limit.
            ShellBefore = $"mkdir -p config/Olvira && echo '{{\"format\":1,\"values\":{{\"SceneName\":{{\"string\":\"{big}\"}}}}}}' > config/Olvira/preferences.json && ulimit -f 4 &&",
            // The runtime keeps its code in a memory-mapped file the limit would refuse before the game starts.
            Environment = new Dictionary<string, string?> { ["DOTNET_EnableWriteXorExecute"] = "0" },
        });
        var (exitCode, _, errors) = program.Finish(StartLimit);

        Assert.True(exitCode == 0, errors);
        Assert.Contains("Preferences not saved", errors);
        Assert.Contains("limit on file size", errors);
        // The long value is still there, so the refused save left the old settings in place; the
        // next line checks that no half-written temporary file stays beside them.
        Assert.Contains(big, File.ReadAllText(program.PreferencesPath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(program.PreferencesPath)!, "*.tmp"));
    }

    [SkippableFact]
    public void Named_pipes_in_place_of_the_settings_and_the_log_are_reported_not_waited_on()
    {
        Skip.If(OperatingSystem.IsWindows(), "no named pipes in the file system");
        using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Scene", "--frames", "2")
        {
            ShellBefore = "mkdir -p config/Olvira state/Olvira && mkfifo config/Olvira/preferences.json state/Olvira/olvira.log &&",
        });
        // Opening a pipe normally waits for the other end, which nobody here opens. A program that
        // did so would run into the limit, and Finish would throw.
        var (exitCode, _, errors) = program.Finish(StartLimit);

        Assert.True(exitCode == 0, errors);
        Assert.Contains("olvira.log' is a named pipe, not a file", errors);
        Assert.Contains("preferences.json' is a named pipe, not a file", errors);
        // A pipe keeps no content, so a readable layout means the save put an ordinary file in its
        // place.
        Assert.InRange(StoredLayout(program.PreferencesPath), 1, 5);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_user_without_a_home_keeps_the_files_in_a_private_temporary_folder_and_the_log_says_so()
    {
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName != "root" || ProgramRun.FindOnPath("setpriv") == null,
            "needs root and setpriv to run as a user missing from the user database");
        const int Nobody = 54321;
        string temporary = Directory.CreateTempSubdirectory("olvira-nohome-").FullName;
        // 0x1FF is octal 777, read, write and search for everyone. The folder was created for root
        // alone, and user 54321 must be able to make its own folder inside it.
        File.SetUnixFileMode(temporary, (UnixFileMode)0x1FF);
        try
        {
            // The null entries also remove the two XDG folders that RunningProgram.Start sets for
            // each run. The files therefore land under the temporary folder, and the program's
            // LogPath and PreferencesPath do not point to them.
            using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Scene", "--frames", "2")
            {
                UserId = Nobody,
                Environment = new Dictionary<string, string?> { ["HOME"] = null, ["XDG_CONFIG_HOME"] = null, ["XDG_STATE_HOME"] = null, ["TMPDIR"] = temporary },
            });
            var (exitCode, _, errors) = program.Finish(StartLimit);

            string home = Path.Combine(temporary, $"Olvira-{Nobody}");
            Assert.True(exitCode == 0, errors);
            Assert.Contains($"There is no home folder (HOME is unset and the user has none): files are kept under '{home}'", errors);
            Assert.Contains("There is no home folder", File.ReadAllText(Path.Combine(home, ".local", "state", "Olvira", "olvira.log")));
            Assert.InRange(StoredLayout(Path.Combine(home, ".config", "Olvira", "preferences.json")), 1, 5);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(home));
        }
        finally { Directory.Delete(temporary, recursive: true); }
    }

    [Fact]
    public void Two_copies_starting_and_saving_over_and_over_in_one_folder_never_leave_a_broken_file()
    {
        string folder = Directory.CreateTempSubdirectory("olvira-shared-").FullName;
        string path = Path.Combine(folder, "preferences.json");
        var problems = new List<string>();
        try
        {
            // Two loops of ten runs share one settings folder, 20 starts in all. Problems are
            // gathered rather than thrown, so one bad run does not hide the later ones.
            Parallel.For(0, 2, _ =>
            {
                for (int run = 0; run < 10; run++)
                {
                    using var program = RunningProgram.Start(new ProgramStart("--headless", "--scene", "Scene", "--frames", "1", "--prefs-dir", folder));
                    var (exitCode, _, errors) = program.Finish(StartLimit);
                    // The lock guards the list, which is not thread-safe, and holds back only this
                    // test's threads. The other loop's program may be saving while the file is
                    // read here, so the file has to be whole at every moment, not just after the
                    // last run.
                    lock (problems)
                    {
                        if (exitCode != 0 || errors.Length > 0) problems.Add($"exit {exitCode}: {errors}");
                        try { Assert.InRange(StoredLayout(path), 1, 5); }
                        catch (Exception e) { problems.Add(e.Message); }
                    }
                }
            });
            Assert.Empty(problems);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>An X server of the test's own, so the test can take it away.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;

        private VirtualDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay Start()
        {
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(argument);
            var server = Process.Start(info)!;
            // Keeps reading the error pipe, which could otherwise fill up and block the server.
            _ = server.StandardError.ReadToEndAsync();
            // Waits for the display number the server chose, such as 99 for the name :99; null
            // means it ended without giving one.
            string number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display number");
            return new VirtualDisplay(server, ":" + number.Trim());
        }

        public void Dispose()
        {
            // A second call does nothing. The first returns only once the server is gone, so a
            // test can rely on the display being lost from then on.
            if (server.HasExited) return;
            server.Kill();
            server.WaitForExit();
        }
    }
}
