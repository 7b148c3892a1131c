using Olvira.Engine;
using Olvira.Engine.Input;

namespace Olvira.Game.Player;

/// <summary>
/// The bindings in the settings: per action, its key or mouse button under "bind" and the action's name
/// ("bindUse": "E", "bindFire": "MouseLeft") and its pad button under the same with "Pad" after it
/// ("bindUsePad": "PadA"), in the names <see cref="Binding.Name"/> gives. A value that names nothing for its
/// slot is removed with a line in the log, so the action keeps its default.
/// </summary>
public static class StoredBindings
{
    public const string KeyPrefix = "bind", PadSuffix = "Pad";

    public static string KeyOf(InputAction action, bool padSlot) =>
        KeyPrefix + char.ToUpperInvariant(action.Id[0]) + action.Id[1..] + (padSlot ? PadSuffix : "");

    /// <summary>Called once the game's actions are added, and again when the settings may have changed.</summary>
    public static void Load(World world)
    {
        var prefs = world.Preferences;
        foreach (var action in world.Input.Bindings.Actions)
            foreach (bool padSlot in new[] { false, true })
            {
                string key = KeyOf(action, padSlot);
                if (!prefs.HasKey(key)) continue;
                if (Read(prefs, key, padSlot) is { } binding && !action.IsFixed(padSlot))
                {
                    world.Input.Bindings.Restore(action, padSlot, binding);
                    continue;
                }
                string shown = prefs.TryGetString(key, out string text) ? $"'{(text.Length > 40 ? text[..40] + "…" : text)}'" : "not a text";
                prefs.DeleteKey(key);
                world.Log.Warning($"Stored value \"{key}\" is {shown}, not a {(padSlot ? "pad button" : "key or mouse button")} that can be bound; its default is used.");
            }
    }

    /// <summary>Called after every change in the controls list: every binding is written, readable by name.</summary>
    public static void Save(World world)
    {
        foreach (var action in world.Input.Bindings.Actions)
            foreach (bool padSlot in new[] { false, true })
                if (!action.IsFixed(padSlot)) world.Preferences.SetString(KeyOf(action, padSlot), action.In(padSlot).Name);
    }

    private static Binding? Read(Engine.Storage.PreferenceStore prefs, string key, bool padSlot) =>
        prefs.TryGetString(key, out string text) && Binding.TryParse(text, out var binding)
        && (binding.IsNone || InputAction.IsPadSlot(binding) == padSlot) && !InputBindings.IsReserved(binding)
            ? binding : null;
}
