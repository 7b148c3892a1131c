namespace Olvira.Engine;

/// <summary>The scenes a game registers, each a builder that creates its objects.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<(string Name, Action<World> Build)> scenes = new();
    private SceneLoadOperation? pending;

    internal SceneManager(World world) => this.world = world;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public int SceneCount => scenes.Count;
    /// <summary>Raised after a scene's builder has run and its objects are awake.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Adds a scene; its build index is its position in the order of registration.</summary>
    public void Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is registered twice.");
        scenes.Add((name, build));
    }

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);
    public string NameOf(int buildIndex) => scenes[buildIndex].Name;
    public bool Exists(string name) => IndexOf(name) >= 0;
    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    /// <summary>Replaces the scene at the end of this frame (or before the next one when called between frames).</summary>
    public void LoadScene(string name) => pending = Request(name, backgroundFrames: 0);

    public void LoadScene(int buildIndex) => LoadScene(NameOf(buildIndex));

    /// <summary>Loads over a few frames, reporting progress; activates when done (if allowed).</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => pending = Request(name, backgroundFrames: 3);

    private SceneLoadOperation Request(string name, int backgroundFrames)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"Unknown scene '{name}'. Known scenes: {string.Join(", ", Names)}.");
        return new SceneLoadOperation(name, backgroundFrames);
    }

    /// <summary>Builds a scene at once; for hosts and tests.</summary>
    public void LoadSceneImmediately(string name)
    {
        pending = Request(name, 0);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        var op = pending;
        if (op == null) return;
        if (op.FramesLeft > 0)
        {
            op.FramesLeft--;
            op.Progress = Math.Min(0.9f, op.Progress + 0.3f);
            return;
        }
        if (!op.AllowSceneActivation) { op.Progress = 0.9f; return; }
        pending = null;
        Build(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void Build(string name)
    {
        world.DestroySceneObjects();
        ActiveSceneName = name;
        ActiveSceneIndex = IndexOf(name);
        world.Lifecycle.Suspend();
        try { scenes[ActiveSceneIndex].Build(world); }
        finally { world.Lifecycle.Resume(); }
        world.Log.Info($"Scene '{name}' loaded ({world.Objects.Count} objects).");
        SceneLoaded?.Invoke(name);
    }
}

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        FramesLeft = frames;
    }

    public string SceneName { get; }
    internal int FramesLeft;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
}
