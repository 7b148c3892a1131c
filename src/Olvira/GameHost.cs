using System.Diagnostics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Platform;
using Olvira.Engine.Rendering;
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes;

namespace Olvira;

/// <summary>Opens the window (or none), the log, the settings and the world, runs frames until the window is
/// closed, the game quits or the frame count is reached, and saves the settings on the way out.</summary>
internal sealed class GameHost
{
    public const int UsageError = 2;
    public const int RuntimeError = 1;
    private const string AppName = "Olvira";
    private const string PrefsVariable = "OLVIRA_PREFS_DIR";
    private const string ApplicationId = "com.olvira.game";
    private const float HeadlessFrameTime = 1f / 60f;
    /// <summary>A longer frame (a stall, a dragged window) counts as this much, so the game never leaps.</summary>
    private const float MaxFrameTime = 0.1f;

    private readonly CommandLine options;

    public GameHost(CommandLine options) => this.options = options;

    public int Run()
    {
        RemoteAddresses addresses;
        try { addresses = Addresses(); }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"Olvira: {e.Message}");
            return UsageError;
        }
        string scene = options.Scene ?? SceneNames.First;
        if (!GameScenes.Names.Contains(scene))
        {
            Console.Error.WriteLine($"Olvira: unknown scene '{scene}'. Known scenes: {string.Join(", ", GameScenes.Names)}.");
            return UsageError;
        }

        var log = new Log();
        log.OpenFile(Path.Combine(UserFolders.StateDirectory(AppName), "olvira.log"));
        string prefsDirectory = UserFolders.ResolveConfigDirectory(AppName, options.PrefsDirectory, PrefsVariable);
        var preferences = PreferenceStore.OpenFile(Path.Combine(prefsDirectory, "preferences.json"), log);

        var graphics = new GraphicsSettings(preferences);
        RaylibBackend? window = options.Headless ? null
            : new RaylibBackend(options.Fullscreen == true, options.PlainShading, options.Multisampling ?? graphics.Multisampling,
                () => options.RenderScale ?? graphics.RenderScale, log);
        foreach (var (key, frame) in options.Presses) window?.Press(key, frame);
        IRenderBackend backend = window != null ? window : new HeadlessBackend();
        IAudioBackend audio = options.Headless ? new SilentAudioBackend() : new RaylibAudioBackend();
        var world = new World(new WorldOptions { Seed = options.Seed, Log = log, Backend = backend, AudioBackend = audio, Preferences = preferences, Browser = new SystemBrowser(log),
            Device = DeviceServices.Desktop(ApplicationId) })
        {
            ScriptErrorsAreFatal = false,
        };
        var shared = RemoteAddresses.Of(world);
        shared.Configuration = addresses.Configuration;
        shared.Country = addresses.Country;
        shared.GamesList = addresses.GamesList;
        shared.PrivacyPolicy = addresses.PrivacyPolicy;
        int exitCode = 0;
        try
        {
            GameScenes.Register(world);
            PlayerSettings.Apply(world);
            if (window != null && options.Fullscreen is bool fullscreen) window.Fullscreen = fullscreen;
            // Started past the start-up screen, the game still has its remote values and adverts.
            if (scene != SceneNames.First) RemoteAdvertising.Create(world);
            world.Scenes.LoadSceneImmediately(scene);
            if (options.View != null && !ViewCamera.PlaceAt(world, options.View, options.LookAt))
            {
                Console.Error.WriteLine($"Olvira: scene '{scene}' has no object named '{options.View}'{(options.LookAt == null ? "" : $" or '{options.LookAt}'")} to view from.");
                return UsageError;
            }
            var statistics = options.Stats ? new FrameStatistics() : null;
            var presses = new ScriptedPresses(options.Clicks);
            int frames = RunFrames(world, window, statistics, presses);
            if (presses.Waiting is string missing)
            {
                Console.Error.WriteLine($"Olvira: no button named '{missing}' could be pressed in {frames} frames.");
                exitCode = UsageError;
            }
            if (options.Headless && options.Frames.HasValue) ReportRate(frames);
            if (statistics != null) Console.WriteLine(statistics.Report(cpuSeconds));
            if (options.ScreenshotPath != null && !backend.SaveScreenshot(options.ScreenshotPath))
            {
                Console.Error.WriteLine($"Olvira: the screenshot could not be written to '{options.ScreenshotPath}'.");
                exitCode = RuntimeError;
            }
            world.NotifyQuit();
        }
        finally
        {
            preferences.Save();
            world.Dispose();
            backend.Dispose();
        }
        return exitCode;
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

    private int RunFrames(World world, RaylibBackend? window, FrameStatistics? statistics, ScriptedPresses presses)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        var cpuAtStart = TimeSpan.Zero;
        while (!world.QuitRequested && window?.CloseRequested != true && (options.Frames == null || frames < options.Frames))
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
            world.Step(dt);
            if (statistics != null && frames >= StatisticsWarmUpFrames) statistics.Add(Sample(world, Stopwatch.GetElapsedTime(start).TotalSeconds));
            PlayerSettings.FollowWindow(world);
            presses.Step(world);
            frames++;
        }
        elapsedSeconds = clock.Elapsed.TotalSeconds;
        if (frames > StatisticsWarmUpFrames) cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
        return frames;
    }

    /// <summary>The first frames upload every mesh and texture and compile the shaders; --stats leaves them out.</summary>
    public const int StatisticsWarmUpFrames = 10;
    private double elapsedSeconds;
    private double cpuSeconds;

    private static FrameSample Sample(World world, double total)
    {
        double draw = world.Rendering.LastDrawSeconds;
        var cost = world.Backend.LastCost;
        return new FrameSample(total, total - draw, draw - cost.SwapSeconds, cost.SwapSeconds, cost.DrawCalls, cost.Triangles);
    }

    private void ReportRate(int frames) =>
        Console.WriteLine($"{frames} frames in {elapsedSeconds:0.###} s: {frames / Math.Max(elapsedSeconds, 1e-9):0.#} frames per second");
}
