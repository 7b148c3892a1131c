/*
 * Groups a transform and a list of components under a name and a tag, and tells the rest of the
 * world when these change. The constructor and the name and tag setters report to World.Objects so
 * that its indexes stay right, while added components go to World.Lifecycle, which decides what
 * callbacks run. Activity is computed up the parent chain rather than stored, so SetActive
 * compares it before and after the switch and pushes a real change down through
 * PropagateActivation.
 */
using System.Numerics;

namespace Olvira.Engine;

/// <summary>A named, tagged node of a scene holding a transform and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private string name;
    private string tag = Untagged;
    private bool activeSelf = true;
    private readonly List<Component> components = new();

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        this.name = name;
        Transform = new Transform(this);
        Scene = world.Scenes.ActiveSceneName;
        // Register indexes the object by name and tag, so both must be set by then. It also lists
        // the object as a root; SetParent takes it off that list again, and with false keeps the
        // local values as they are.
        world.Objects.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public World World { get; }
    public Transform Transform { get; }
    /// <summary>Scene the object belongs to; empty once it is kept across scene loads.</summary>
    public string Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;
    public IReadOnlyList<Component> Components => components;

    public string Name
    {
        get => name;
        set { if (name == value) return; var old = name; name = value; World.Objects.OnRenamed(this, old); }
    }

    public string Tag
    {
        get => tag;
        // Null and empty become Untagged before the comparison, so clearing the tag of an untagged
        // object reports nothing.
        set { value = string.IsNullOrEmpty(value) ? Untagged : value; if (tag == value) return; var old = tag; tag = value; World.Objects.OnRetagged(this, old); }
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>0 to 31; physics masks test its bit.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Walks up to the root: one inactive or destroyed ancestor makes the branch beneath it
    /// inactive, whatever the flags there say.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        // Under an inactive parent the result is false before and after, so just the flag changes
        // and no callback runs until the parent is switched on.
        if (before != ActiveInHierarchy) PropagateActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>Adds a component built by the caller (for engine components that take constructor data).</summary>
    public T AddComponent<T>(T component) where T : Component => (T)AttachComponent(component);

    internal Component AttachComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("Component already belongs to an object.");
        // The owner must be set before OnAdded, which reads the object's activity through it.
        // Outside a build scope, an active and enabled component has had Awake and OnEnable by the
        // time this returns; Start waits for RunStarts.
        component.GameObject = this;
        components.Add(component);
        World.Lifecycle.OnAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].Destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole tree
    /// into one.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components) if (c is T match && !c.Destroyed) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Inactive here means inactive below as well, so the branch can be skipped.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Begins with the object itself and, unlike the search through children, ignores activity.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void PropagateActivation()
    {
        bool active = ActiveInHierarchy;
        for (int i = 0; i < components.Count; i++) World.Lifecycle.Refresh(components[i], active);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A child switched off by its own flag was inactive before and still is, so its branch
            // needs no refresh.
            if (child.activeSelf) child.PropagateActivation();
        }
    }

    internal void RefreshComponentState(Component component) => World.Lifecycle.Refresh(component, ActiveInHierarchy);

    /// <summary>Convenience for scene builders: a child object at a local position.</summary>
    public GameObject CreateChild(string childName, Vector3 localPosition = default)
    {
        var child = new GameObject(World, childName, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => name;
}
