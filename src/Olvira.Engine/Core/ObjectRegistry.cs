/*
 * Keeps the world's objects in one list, those without a parent in another, and indexes them by
 * name and tag, so a lookup by either reads one short list instead of the whole world. Objects
 * enter when constructed; the GameObject setters and Transform.SetParent then report changes
 * through the internal methods, and the indexes hold true as long as they do. Activity is not
 * indexed, so searches test it at the time of the call.
 */
namespace Olvira.Engine;

/// <summary>Every live object of a world, indexed by name and tag for the lookups that scripts make each frame.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new();
    private readonly List<GameObject> roots = new();
    /// <summary>
    /// Ordinal keys make lookups case-sensitive. A list that has become empty stays in the index,
    /// so finding a key does not mean finding an object.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    public int Count => all.Count;
    public IReadOnlyList<GameObject> All => all;
    public IReadOnlyList<GameObject> Roots => roots;

    internal void Register(GameObject obj)
    {
        all.Add(obj);
        roots.Add(obj);
        Add(byName, obj.Name, obj);
        Add(byTag, obj.Tag, obj);
    }

    internal void Unregister(GameObject obj)
    {
        all.Remove(obj);
        roots.Remove(obj);
        // The current name and tag serve as keys because OnRenamed and OnRetagged have moved the
        // object along with earlier changes.
        Remove(byName, obj.Name, obj);
        Remove(byTag, obj.Tag, obj);
    }

    internal void OnRenamed(GameObject obj, string oldName)
    {
        // A destroyed object is left alone, so a late rename does not put it back into the index.
        if (obj.IsDestroyed) return;
        // The object already carries its new name, hence the old one as an argument. It joins the
        // end of the new list, so Find prefers active objects that had the name before it.
        Remove(byName, oldName, obj);
        Add(byName, obj.Name, obj);
    }

    internal void OnRetagged(GameObject obj, string oldTag)
    {
        if (obj.IsDestroyed) return;
        Remove(byTag, oldTag, obj);
        Add(byTag, obj.Tag, obj);
    }

    internal void OnRootChanged(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Expects the parent to have changed already. A move from one parent to another alters
        // nothing here, and a return to the top appends the object at the end of roots.
        bool isRoot = obj.Transform.Parent == null;
        bool listed = roots.Contains(obj);
        if (isRoot && !listed) roots.Add(obj);
        else if (!isRoot && listed) roots.Remove(obj);
    }

    /// <summary>First active object with this name, as an engine's scene lookup does.</summary>
    public GameObject? Find(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var obj in list) if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>First object with this name, active or not (for scene builders and lint).</summary>
    public GameObject? FindIncludingInactive(string name) =>
        byName.TryGetValue(name, out var list) && list.Count > 0 ? list[0] : null;

    public int CountNamed(string name) => byName.TryGetValue(name, out var list) ? list.Count : 0;

    /// <summary>
    /// Objects without a tag of their own are indexed under Untagged and can be found by it.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var obj in list) if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        return list.Where(o => o.ActiveInHierarchy).ToArray();
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which spares the array of the other
    /// overload.
    /// </summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var obj in list) if (obj.ActiveInHierarchy) results.Add(obj);
    }

    /// <summary>Active components of a type anywhere in the world.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var obj in all)
        {
            // includeInactive lifts this test and the one on Enabled below; without it, a disabled
            // component on an active object is left out too.
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is T match && !c.IsDestroyed && (includeInactive || c.Enabled)) results.Add(match);
        }
        return results;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var obj in all)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is T match && !c.IsDestroyed && c.Enabled) return match;
        }
        return null;
    }

    private static void Add(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<GameObject>(1);
        list.Add(obj);
    }

    private static void Remove(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(obj);
    }
}
