using System.Globalization;
using System.Diagnostics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Mixing;
using Olvira.Engine.Platform;
using Olvira.Engine.Rendering;
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes;

namespace Olvira;

/// <summary>Opens the log, the settings, the window (or none) and the world, runs frames until the window is
/// closed, the game quits, a stop signal arrives or the frame count is reached, and saves the settings on
/// the way out. Whatever stops the start is one line on standard error and in the log, never a stack trace.</summary>
internal sealed class GameHost
{
    public const int UsageError = 2;
    public const int RuntimeError = 1;
    private const string AppName = "Olvira";
    private const string PrefsVariable = "OLVIRA_PREFS_DIR";
    private const string PrefsFileName = "preferences.json";
    private const string LogFileName = "olvira.log";
    private const string ApplicationId = "com.olvira.game";
    private const float HeadlessFrameTime = 1f / 60f;
    /// <summary>A longer frame (a stall, a dragged window) counts as this much, so the game never leaps.</summary>
    private const float MaxFrameTime = 0.1f;

    private readonly CommandLine options;
    private readonly Log log = new();
    private readonly HashSet<string> frameFaults = new();
    private double elapsedSeconds;
    private double cpuSeconds;

    public GameHost(CommandLine options) => this.options = options;

    public int Run()
    {
        FileSizeSignal.Ignore();
        try
        {
            return RunGame();
        }
        catch (StartupException e)
        {
            log.Write(LogLevel.Error, e.Message, console: false);
            ConsoleText.Error(e.Message);
            return e.ExitCode;
        }
    }

    private int RunGame()
    {
        RemoteAddresses addresses;
        try { addresses = Addresses(); }
        catch (CommandLineException e)
        {
            throw new StartupException(UsageError, e.Message);
        }
        string scene = options.Scene ?? SceneNames.First;
        if (!GameScenes.Names.Contains(scene))
            throw new StartupException(UsageError, $"unknown scene '{scene}'. Known scenes: {string.Join(", ", GameScenes.Names)}.");
        var (prefsDirectory, logDirectory, folderWarning) = Folders(options.PrefsDirectory);
        log.OpenFile(Path.Combine(logDirectory, LogFileName));
        if (folderWarning != null) log.Warning(folderWarning);
        string? screenshot = options.ScreenshotPath == null ? null : PrepareScreenshot(options.ScreenshotPath);
        var preferences = PreferenceStore.OpenFile(Path.Combine(prefsDirectory, PrefsFileName), log);
        using var signals = new StopSignals(preferences, log);

        // The menu's pictures and the screen font's glyphs get ready while the window opens.
        FrontEndWarmUp.Begin();
        if (!options.Headless) ScreenFont.Prepare();
        var graphics = new GraphicsSettings(preferences);
        var size = options.WindowSize ?? (WindowSizes.DefaultWidth, WindowSizes.DefaultHeight);
        RaylibBackend? window = options.Headless ? null
            : new RaylibBackend(size, options.Fullscreen == true, options.PlainShading, options.Multisampling ?? graphics.Multisampling,
                () => options.RenderScale ?? graphics.RenderScale, graphics, log);
        foreach (var (key, frame) in options.Presses) window?.Press(key, frame);
        foreach (int frame in options.Touches) window?.Touch(frame);
        if (window != null) RaylibGamepad.LoadMappings(prefsDirectory, log);
        if (options.FrameTime != null) window?.KeepFocus();
        IRenderBackend backend = window != null ? window : new HeadlessBackend(size.Width, size.Height);
        IAudioBackend audio = options.Headless ? new SilentAudioBackend() : new MixingAudioBackend(new RaylibAudioOutput());
        var world = new World(new WorldOptions { Seed = options.Seed, Log = log, Backend = backend, AudioBackend = audio, Preferences = preferences, Browser = new SystemBrowser(log),
            Device = DeviceServices.Desktop(ApplicationId) })
        {
            ScriptErrorsAreFatal = false,
        };
        world.Rendering.BakedLightFolder = UserFolders.CacheDirectory(AppName, UserEnvironment.Current);
        var cameras = world.Shared<DeviceCameras>();
        // Webcams are looked for when the call first shows one's own picture, not at start-up.
        if (window != null && OperatingSystem.IsLinux()) cameras.FindWith(() => LinuxWebcam.FindAll(LinuxWebcam.DeviceFolder, log));
        var shared = RemoteAddresses.Of(world);
        shared.Configuration = addresses.Configuration;
        shared.Country = addresses.Country;
        shared.GamesList = addresses.GamesList;
        shared.PrivacyPolicy = addresses.PrivacyPolicy;
        if (window != null) XDisplay.OnLoss(() => LastWords(world, preferences));
        int exitCode = 0;
        try
        {
            GameScenes.Register(world);
            // Started past the start-up screen, the game still has its remote values and adverts.
            if (scene != SceneNames.First) RemoteAdvertising.Create(world);
            StoredValues.Check(world);
            PlayerSettings.Apply(world);
            if (window != null && options.Fullscreen is bool fullscreen) window.Fullscreen = fullscreen;
            world.Scenes.LoadSceneImmediately(scene);
            if (options.Day is int day)
            {
                var days = world.Objects.Find(ObjectNames.GameController)?.GetComponent<Olvira.Game.Days.DayCycle>()
                    ?? throw new StartupException(UsageError, $"--day needs the house; scene '{scene}' has no days.");
                days.StartDay = day;
            }
            if (options.View != null && !ViewCamera.PlaceAt(world, options.View, options.LookAt))
                throw new StartupException(UsageError, $"scene '{scene}' has no object named '{options.View}'{(options.LookAt == null ? "" : $" or '{options.LookAt}'")} to view from.");
            if (options.ViewFrom is { } eye && !ViewCamera.PlaceAt(world, eye, options.LookAt))
                throw new StartupException(UsageError, $"scene '{scene}' has no object named '{options.LookAt}' to look at.");
            foreach (var name in options.Opened)
                if (world.Objects.FindIncludingInactive(name)?.GetComponent<Olvira.Game.House.Door>() is { } door) door.Open();
                else throw new StartupException(UsageError, $"scene '{scene}' has no door, drawer or hatch named '{name}' to open.");
            var statistics = options.Stats ? new FrameStatistics() : null;
            var clicks = new ScriptedPresses(options.Clicks);
            int frames = RunFrames(world, window, signals, statistics, scene, clicks);
            if (clicks.Waiting is string missing)
            {
                ConsoleText.Error($"no widget named '{missing}' could be pressed in {frames} frames.");
                exitCode = UsageError;
            }
            if (signals.StopRequested)
            {
                log.Info($"Stopped by {signals.SignalName}.");
                exitCode = signals.ExitCode;
            }
            else
            {
                if (options.Headless && options.Frames.HasValue && !Report("frame rate", RateLine(frames))) exitCode = RuntimeError;
                if (statistics != null && !Report("frame statistics", options.ViewDescription(scene) + Environment.NewLine + statistics.Report(cpuSeconds))) exitCode = RuntimeError;
            }
            if (screenshot != null && !signals.StopRequested && !backend.SaveScreenshot(screenshot))
            {
                log.Write(LogLevel.Error, $"The screenshot could not be written to '{screenshot}'.", console: false);
                ConsoleText.Error($"the screenshot could not be written to '{screenshot}'.");
                exitCode = RuntimeError;
            }
            world.NotifyQuit();
        }
        finally
        {
            XDisplay.StopWatching();
            cameras.StopAll();
            preferences.Save();
            world.Dispose();
            backend.Dispose();
        }
        return exitCode;
    }

    /// <summary>The settings folder and the log folder. A user without a home gets a private temporary one
    /// and a warning for the log; a relative folder in a current folder that is gone stops the start.</summary>
    private static (string Prefs, string Log, string? Warning) Folders(string? explicitPrefs)
    {
        var environment = UserEnvironment.Current;
        string prefs, logs;
        try
        {
            prefs = UserFolders.ResolveConfigDirectory(AppName, explicitPrefs, PrefsVariable, environment);
            logs = UserFolders.StateDirectory(AppName, environment);
        }
        catch (IOException e)
        {
            throw new StartupException(RuntimeError, $"the settings folder {e.Message}");
        }
        if (UserFolders.RealHome(environment) != null) return (prefs, logs, null);
        string home = UserFolders.TemporaryHome(AppName, environment);
        if (!prefs.StartsWith(home, StringComparison.Ordinal) && !logs.StartsWith(home, StringComparison.Ordinal)) return (prefs, logs, null);
        if (UserFolders.PreparePrivateFolder(home) is { } problem)
            throw new StartupException(RuntimeError, $"there is no home folder (HOME is unset and the user has none), and the temporary one cannot be used: {problem}. Set HOME or give --prefs-dir DIR.");
        return (prefs, logs, $"There is no home folder (HOME is unset and the user has none): files are kept under '{home}', which the system may clear. Set HOME or give --prefs-dir DIR to keep the settings.");
    }

    /// <summary>Makes the screenshot's folder before the run, so a path that cannot be written fails at once,
    /// not after all the frames.</summary>
    private static string PrepareScreenshot(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(RuntimeError, $"the screenshot cannot be written to '{path}': {e.Message}");
        }
    }

    private int RunFrames(World world, RaylibBackend? window, StopSignals signals, FrameStatistics? statistics, string scene, ScriptedPresses clicks)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        var cpuAtStart = TimeSpan.Zero;
        while (!world.QuitRequested && window?.CloseRequested != true && !signals.StopRequested && (options.Frames == null || frames < options.Frames))
        {
            float dt = options.FrameTime ?? HeadlessFrameTime;
            if (window != null && options.FrameTime == null && frames > 0)
            {
                double now = clock.Elapsed.TotalSeconds;
                dt = (float)Math.Clamp(now - last, 0, MaxFrameTime);
                last = now;
            }
            else last = clock.Elapsed.TotalSeconds;
            if (frames == StatisticsWarmUpFrames) cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            long start = Stopwatch.GetTimestamp();
            StepContained(world, dt);
            if (statistics != null && frames >= StatisticsWarmUpFrames) statistics.Add(Sample(world, Stopwatch.GetElapsedTime(start).TotalSeconds));
            PlayerSettings.FollowWindow(world);
            clicks.Step(world);
            if (++frames > 1) continue;
            log.Info($"Scene '{scene}' is running.");
            if (options.StartupTime) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after launch"));
        }
        elapsedSeconds = clock.Elapsed.TotalSeconds;
        if (frames > StatisticsWarmUpFrames) cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
        return frames;
    }

    /// <summary>Scripts are contained one by one inside the frame; a fault in the engine itself costs the rest of
    /// that frame and one log line per place it comes from, never the game.</summary>
    private void StepContained(World world, float dt)
    {
        try { world.Step(dt); }
        catch (Exception e)
        {
            if (frameFaults.Add($"{e.GetType()} {e.TargetSite}")) log.Error($"A frame failed; the game goes on, and later failures from the same place are not logged. {e}");
        }
    }

    /// <summary>The first frames upload every mesh and texture and compile the shaders; --stats leaves them out.</summary>
    public const int StatisticsWarmUpFrames = 10;

    private static FrameSample Sample(World world, double total)
    {
        double draw = world.Rendering.LastDrawSeconds;
        var cost = world.Backend.LastCost;
        return new FrameSample(total, total - draw, draw - cost.SwapSeconds, cost.SwapSeconds, cost.DrawCalls, cost.Triangles);
    }

    private string RateLine(int frames) =>
        $"{frames} frames in {elapsedSeconds:0.###} s: {frames / Math.Max(elapsedSeconds, 1e-9):0.#} frames per second";

    /// <summary>A report is what a run with --frames or --stats is for: if standard output cannot take it, the run failed.</summary>
    private bool Report(string what, string text)
    {
        if (ConsoleText.Out(text)) return true;
        log.Write(LogLevel.Error, $"The {what} could not be written to standard output.", console: false);
        ConsoleText.Error($"the {what} could not be written to standard output.");
        return false;
    }

    /// <summary>Each address from its option, else its environment variable, else none (not fetched).</summary>
    private RemoteAddresses Addresses() => new()
    {
        Configuration = Address(options.ConfigUrl, "OLVIRA_CONFIG_URL"),
        Country = Address(options.CountryUrl, "OLVIRA_COUNTRY_URL"),
        GamesList = Address(options.GamesUrl, "OLVIRA_GAMES_URL"),
        PrivacyPolicy = Address(options.PrivacyUrl, "OLVIRA_PRIVACY_URL"),
    };

    private static string Address(string? option, string variable)
    {
        if (option != null) return option;
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? "" : CommandLine.WebAddress(variable, value);
    }

    /// <summary>Called from inside the window library when the display has gone; the process ends after it.</summary>
    private void LastWords(World world, PreferenceStore preferences)
    {
        world.NotifyQuit();
        preferences.Save();
        log.Write(LogLevel.Error, "The display went away; settings saved.", console: false);
        ConsoleText.Error("the display went away; settings saved.");
    }
}
