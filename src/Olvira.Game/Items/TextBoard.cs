using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>The screen texts of the interaction by name: item names and hints. A name the scene did not
/// give is simply not shown.</summary>
public sealed class TextBoard
{
    private readonly Dictionary<string, GameObject> byName = new();

    public void Add(string name, GameObject text) => byName[name] = text;

    public GameObject? this[string name] => byName.GetValueOrDefault(name);

    public IEnumerable<string> Names => byName.Keys;

    public void Show(string? name) => Set(name, true);

    public void Hide(string? name) => Set(name, false);

    public void Hide(IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++) Set(names[i], false);
    }

    private void Set(string? name, bool shown)
    {
        if (name != null && byName.TryGetValue(name, out var text)) text.SetActive(shown);
    }
}
