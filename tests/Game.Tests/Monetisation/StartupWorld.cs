using Olvira.Engine;
using Olvira.Engine.Platform;
using Olvira.Engine.Storage;
using Olvira.Engine.Web;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Monetisation;

/// <summary>The real game from its start-up scene, with its settings in a fresh folder, against real servers.
/// Frames advance a twentieth of a second each but wait for real answers, as the program does.</summary>
public sealed class StartupWorld : IDisposable
{
    public const float FrameTime = 0.05f;
    /// <summary>Short, for the server that never answers, but long enough for a busy machine to answer the others.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(3);
    private readonly WebRequests web;

    public StartupWorld(string installer = DeviceServices.NotInstalledByStore, Action<string>? seedFolder = null)
    {
        Folder = Directory.CreateTempSubdirectory("olvira-remote-").FullName;
        seedFolder?.Invoke(Folder);
        Log = new Log { ConsoleEnabled = false };
        web = new WebRequests(Log) { Timeout = RequestTimeout };
        World = new World(new WorldOptions
        {
            Seed = 3, Log = Log, Web = web,
            Preferences = PreferenceStore.OpenFile(Path.Combine(Folder, "preferences.json"), Log),
            Device = new DeviceServices(installerPackage: installer, applicationId: "com.olvira.test"),
        });
        GameScenes.Register(World);
    }

    public string Folder { get; }
    public Log Log { get; }
    public World World { get; }
    public RemoteAddresses Addresses => RemoteAddresses.Of(World);
    public RemoteAdvertising Front => RemoteAdvertising.Instance(World)!;

    /// <summary>Starts as a returning player who answered the consent question before.</summary>
    public StartupWorld Consented()
    {
        World.Ads.SetConsent(true);
        return this;
    }

    public void LoadFirst() => World.Scenes.LoadSceneImmediately(SceneNames.First);

    /// <summary>Runs from the start-up scene until the menu is open; fails after ten seconds of real time.</summary>
    public void RunToMenu()
    {
        LoadFirst();
        Assert.True(RunUntil(() => World.Scenes.ActiveSceneName == SceneNames.Menu), "The menu never opened.");
    }

    public bool RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            World.Step(FrameTime);
            Thread.Sleep(2);
        }
        return true;
    }

    public string LastGood(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        World.Dispose();
        web.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
