namespace Olvira.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in order: <see cref="Awake"/> when the object is first active; <see cref="OnEnable"/> each time
/// the component becomes active and enabled; <see cref="Start"/> once, before its first update; then per frame
/// the opt-in <see cref="IFixedUpdate"/> (each fixed step), <see cref="IUpdate"/>, routines, <see cref="ILateUpdate"/>;
/// <see cref="OnDisable"/> when switched off; <see cref="OnDestroy"/> when destroyed at the end of a frame.
/// Components added during a frame join the update lists at the next frame boundary.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal bool Destroyed;
    internal bool Deferred;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.RefreshComponentState(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;
    public bool IsDestroyed => Destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on both components when a collider of theirs starts touching a trigger volume.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>Called every fixed step while the pair keeps touching.</summary>
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>Called when a rigid body of this object hits a solid collider (or the reverse).</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    /// <summary>Called on a fresh copy after instantiation, before Awake, so engine components can drop
    /// runtime state that must not be shared with their template.</summary>
    protected internal virtual void OnCloned() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public Routine StartCoroutine(System.Collections.IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}

/// <summary>Opt-in per-frame update, after the fixed steps and before routines.</summary>
public interface IUpdate { void Update(); }

/// <summary>Opt-in update for each fixed step of 0.02 s of scaled time.</summary>
public interface IFixedUpdate { void FixedUpdate(); }

/// <summary>Opt-in update after routines, before animation and audio.</summary>
public interface ILateUpdate { void LateUpdate(); }
