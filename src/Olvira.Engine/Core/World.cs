using System.Numerics;

namespace Olvira.Engine;

/// <summary>
/// Owns everything a running game has: objects, time, routines, scenes, physics, navigation, animation,
/// audio, input, screen UI, drawing and the random source. Two worlds never see each other.
/// <para>One frame (<see cref="Step"/>): input and screen UI events; fixed steps (triggers, fixed updates,
/// navigation agents, rigid bodies); starts; updates; routines; late updates; animation; audio; destruction
/// and scene loads; drawing; saving changed preferences.</para>
/// </summary>
public sealed class World : IDisposable
{
    private readonly FixedStepClock fixedClock = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(GameObject Target, double At)> delayedDestroys = new();
    private readonly HashSet<GameObject> persistent = new();
    private readonly Dictionary<Type, object> shared = new();

    /// <summary>Grows whenever any transform's world placement changes, so physics can skip its shape sync
    /// when nothing moved.</summary>
    internal long TransformEpoch;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Preferences = options.Preferences ?? new Storage.PreferenceStore();
        Browser = options.Browser ?? new Platform.NoBrowser(Log);
        Device = options.Device ?? new Platform.DeviceServices();
        web = options.Web;
        Ads = new Ads.AdMediation(this);
        Backend = options.Backend ?? new Rendering.HeadlessBackend();
        Objects = new ObjectRegistry();
        Faults = new ScriptFaults(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Physics = new Physics.PhysicsWorld(this);
        Navigation = new Navigation.NavigationSystem(this);
        Animation = new Animation.AnimationSystem(this);
        Audio = new Audio.AudioSystem(this, options.AudioBackend ?? new Audio.SilentAudioBackend());
        Input = new Input.InputSystem(this, Backend.Input);
        Ui = new UI.ScreenUi(this);
        Rendering = new Rendering.RenderSystem(this);
        // A window in the background pauses the game and its sound (the mouse is freed by the input layer).
        Input.FocusChanged += focused => Time.Suspended = !focused;
    }

    public Log Log { get; }
    public GameRandom Random { get; }
    public Storage.PreferenceStore Preferences { get; }
    /// <summary>Opens store and web pages; only http and https addresses.</summary>
    public Platform.IBrowser Browser { get; }
    /// <summary>Network reachability, the installing store and the application identifier.</summary>
    public Platform.DeviceServices Device { get; }
    /// <summary>HTTP requests off the frame's path; made on first use.</summary>
    public Web.WebRequests Web => web ??= ownWeb = new Web.WebRequests(Log);
    /// <summary>Consent, banners, interstitials and rewarded videos.</summary>
    public Ads.AdMediation Ads { get; }
    private Web.WebRequests? web;
    private Web.WebRequests? ownWeb;
    public GameTime Time { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public Physics.PhysicsWorld Physics { get; }
    public Navigation.NavigationSystem Navigation { get; }
    public Animation.AnimationSystem Animation { get; }
    public Audio.AudioSystem Audio { get; }
    public Input.InputSystem Input { get; }
    public UI.ScreenUi Ui { get; }
    public Rendering.RenderSystem Rendering { get; }
    public Rendering.IRenderBackend Backend { get; }
    internal Lifecycle Lifecycle { get; }
    internal ScriptFaults Faults { get; }

    /// <summary>True in tests: a script exception stops the frame. The program logs and goes on.</summary>
    public bool ScriptErrorsAreFatal { get; set; } = true;

    /// <summary>Set by a script that asks the game to close.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>A value shared by all components of this world (what a game calls a static).</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var value)) shared[typeof(T)] = value = new T();
        return (T)value;
    }

    /// <summary>Builds objects with Awake and OnEnable held back until the scope ends, as a scene load does,
    /// so that references can be wired first.</summary>
    public BuildScope Building() => new(this);

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Scenes.ApplyPending();
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        Lifecycle.FlushLists();
        Lifecycle.RunStarts();
        Ui.ProcessInput();

        int steps = fixedClock.StepsFor(Time.FrameDeltaTime, Time.FixedDeltaTime, out int dropped);
        Time.DroppedFixedSteps += dropped;
        for (int i = 0; i < steps; i++) FixedStep();

        Lifecycle.RunUpdates();
        Routines.StepAll();
        Lifecycle.RunLateUpdates();
        Animation.Update(Time.FrameDeltaTime);
        Audio.Update(Time.FrameDeltaTime);
        ProcessDestroys();
        Scenes.ApplyPending();
        Rendering.Draw();
        Preferences.SaveIfDue();
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            Time.AdvanceFixed();
            Physics.UpdateTriggers();
            Lifecycle.RunFixedUpdates();
            Navigation.FixedStep(Time.FixedDeltaTime);
            Physics.StepBodies(Time.FixedDeltaTime);
        }
        finally { Time.InFixedStep = false; }
    }

    /// <summary>Runs frames of <paramref name="frameTime"/> until <paramref name="seconds"/> of unscaled time pass.</summary>
    public void RunFor(float seconds, float frameTime = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frameTime);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameTime = 1f / 60f)
    {
        for (float t = 0; t < maxSeconds; t += frameTime)
        {
            if (condition()) return true;
            Step(frameTime);
        }
        return condition();
    }

    public GameObject CreateObject(string name, Vector3 position = default, Transform? parent = null)
    {
        var obj = new GameObject(this, name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Copies a template object tree, named "&lt;name&gt;(Clone)".</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Cloner.Clone(this, template, parent);
        copy.Name = template.Name + "(Clone)";
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    public GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(GameObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        delayedDestroys.Add((obj, Time.Time + delaySeconds));
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        componentDestroyQueue.Add(component);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        persistent.Add(root);
        root.Scene = "";
    }

    public bool IsPersistent(GameObject obj) => persistent.Contains(obj.Transform.Root.GameObject);

    internal void DestroySceneObjects()
    {
        var roots = Objects.Roots.Where(r => !persistent.Contains(r)).ToList();
        foreach (var root in roots) DestroyNow(root);
        destroyQueue.RemoveAll(o => o.IsDestroyed);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
    }

    private void ProcessDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > Time.Time) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray()) Lifecycle.Destroy(c);
            componentDestroyQueue.Clear();
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch) if (!obj.IsDestroyed) DestroyNow(obj);
        }
    }

    private void DestroyNow(GameObject obj)
    {
        obj.Transform.SetParent(null, true);
        DestroyTree(obj);
        persistent.Remove(obj);
    }

    private void DestroyTree(GameObject obj)
    {
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(obj.Transform.GetChild(i).GameObject);
        foreach (var c in obj.Components.ToArray()) Lifecycle.Destroy(c);
        obj.IsDestroyed = true;
        Objects.Unregister(obj);
    }

    /// <summary>Tells every component that the game is closing.</summary>
    public void NotifyQuit()
    {
        foreach (var obj in Objects.All.ToArray())
            foreach (var c in obj.Components.ToArray())
                if (c.Awoken) Lifecycle.Invoke(c, "OnApplicationQuit", static x => x.OnApplicationQuit());
    }

    public void Dispose()
    {
        ownWeb?.Dispose();
        Audio.Dispose();
    }
}

/// <summary>Construction settings of a world.</summary>
public sealed class WorldOptions
{
    public int? Seed { get; init; }
    public Log? Log { get; init; }
    public Rendering.IRenderBackend? Backend { get; init; }
    public Audio.IAudioBackend? AudioBackend { get; init; }
    public Storage.PreferenceStore? Preferences { get; init; }
    public Platform.IBrowser? Browser { get; init; }
    public Platform.DeviceServices? Device { get; init; }
    public Web.WebRequests? Web { get; init; }
}

/// <summary>See <see cref="World.Building"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World world;
    internal BuildScope(World world) { this.world = world; world.Lifecycle.Suspend(); }
    public void Dispose() => world.Lifecycle.Resume();
}
