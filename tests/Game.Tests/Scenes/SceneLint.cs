/*
 * Finds unfilled references by reflection: walks all components in the world, reads their public
 * instance fields and reports the empty ones by hierarchy path.
 */
using System.Reflection;
using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Tests.Scenes;

/// <summary>What a scene editor would flag in a built scene.</summary>
internal static class SceneLint
{
    /// <summary>Every public object reference of a game component that is left empty, as "path: Type.field".</summary>
    public static List<string> UnsetReferences(World world)
    {
        var missing = new List<string>();
        foreach (var obj in world.Objects.All)
            foreach (var component in obj.Components)
            {
                var type = component.GetType();
                // Only components from the game's own assembly are checked; the engine's are
                // passed over.
                if (type.Assembly != typeof(HouseBuilder).Assembly) continue;
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (!IsReference(field.FieldType) || field.GetCustomAttribute<LeftEmptyAttribute>() != null) continue;
                    var value = field.GetValue(component);
                    // An array counts as empty when any slot is null, but one of length zero
                    // passes.
                    bool empty = value == null || (value is Array array && array.Cast<object?>().Any(e => e == null));
                    if (empty) missing.Add($"{Path(obj)}: {type.Name}.{field.Name}");
                }
            }
        // Siblings with the same name share a path, so their equal entries become one.
        return missing.Distinct().ToList();
    }

    /// <summary>
    /// Arrays are judged by their element type, nested ones included.
    /// </summary>
    private static bool IsReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || (t.IsArray && IsReference(t.GetElementType()!));

    private static string Path(GameObject obj) => obj.Transform.Parent == null ? obj.Name : Path(obj.Transform.Parent.GameObject) + "/" + obj.Name;
}
