/*
 * Clones in three passes, since a reference can point at a part of the tree that is copied later.
 * CopyTree walks the template depth first, makes shallow component copies and records each source
 * and its copy in two maps; Remap then rewrites the copies' reference fields through those maps;
 * OnCloned runs last, when the new tree is fully wired. The maps belong to one call, while the
 * reflected field lists are cached per type in a static dictionary. Objects other than engine
 * references, arrays and lists stay shared with the template.
 */
using System.Collections;
using System.Reflection;

namespace Olvira.Engine;

/// <summary>Copies an object tree with its components; references into the copied tree are remapped
/// to the copies, references outside it are kept, lists and arrays are copied. The copy's root is switched on
/// even when its template is not: scenes park their templates switched off so they neither run nor get found.</summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(World world, GameObject template, Transform? parent)
    {
        var objectMap = new Dictionary<GameObject, GameObject>();
        var componentMap = new Dictionary<Component, Component>();
        // Covers all three passes; Resume sits in the finally so an exception in a copy or an
        // OnCloned hook still ends the suspension.
        world.Lifecycle.Suspend();
        try
        {
            var copy = CopyTree(world, template, parent, objectMap, componentMap, isRoot: true);
            foreach (var (source, clone) in componentMap) Remap(clone, objectMap, componentMap);
            foreach (var clone in componentMap.Values) clone.OnCloned();
            return copy;
        }
        finally { world.Lifecycle.Resume(); }
    }

    private static GameObject CopyTree(World world, GameObject source, Transform? parent,
        Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components, bool isRoot)
    {
        var copy = new GameObject(world, source.Name, parent);
        objects[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // An inactive child stays inactive in the copy; only the root's own switch is ignored.
        if (!source.ActiveSelf && !isRoot) copy.SetActive(false);
        foreach (var component in source.Components)
        {
            // A skipped component gets no map entry, so references to it still point at the
            // source.
            if (component.IsDestroyed) continue;
            // Copies private fields too and runs no constructor, but copies references as they
            // are, so arrays and lists are shared until Remap.
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            clone.GameObject = null!;
            // The flags came over from the source; left set, they would mark the copy as already
            // awake or started.
            clone.Awoken = clone.Started = clone.EnabledCalled = clone.StartQueued = clone.Destroyed = clone.Deferred = false;
            components[component] = clone;
            copy.AttachComponent(clone);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(world, source.Transform.GetChild(i).GameObject, copy.Transform, objects, components, isRoot: false);
        return copy;
    }

    private static void Remap(Component clone, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value == null) continue;
            var mapped = MapValue(value, field.FieldType, objects, components);
            if (!ReferenceEquals(mapped, value)) field.SetValue(clone, mapped);
        }
    }

    private static object MapValue(object value, Type declared, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case GameObject go: return objects.TryGetValue(go, out var mappedObject) ? mappedObject : go;
            // Transforms have no map of their own, so they are found through their owner.
            case Transform t: return objects.TryGetValue(t.GameObject, out var owner) ? owner.Transform : t;
            case Component c: return components.TryGetValue(c, out var mappedComponent) ? mappedComponent : c;
            case Array array:
            {
                var copy = (Array)array.Clone();
                var elementType = array.GetType().GetElementType()!;
                // The declared element type decides: a Transform[] is mapped element by element,
                // while an int[][] gets a new outer array with the same inner ones.
                if (IsReferenceCarrier(elementType))
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } element) copy.SetValue(MapValue(element, elementType, objects, components), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var elementType = value.GetType().GetGenericArguments()[0];
                foreach (var element in list)
                    copy.Add(element != null && IsReferenceCarrier(elementType) ? MapValue(element, elementType, objects, components) : element);
                return copy;
            }
            default: return value;
        }
    }

    private static bool IsReferenceCarrier(Type t) =>
        t == typeof(object) || t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Walks up the bases because GetFields does not return a base class's private fields;
            // it stops before Component, whose GameObject link and lifecycle flags CopyTree
            // resets. Value types are left out, so references inside a struct field are not
            // remapped.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) fields.Add(f);
            return FieldCache[type] = fields.ToArray();
        }
    }
}
