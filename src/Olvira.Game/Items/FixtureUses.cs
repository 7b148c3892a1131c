namespace Olvira.Game.Items;

/// <summary>The uses of the fixture tags, registered by the scene's wiring; the interaction ray looks the
/// tag it hits up here after the item catalogue.</summary>
public sealed class FixtureUses
{
    private readonly Dictionary<string, FixtureUse> byTag = new();

    /// <summary>A later registration for the same tag replaces the earlier one.</summary>
    public void Register(string tag, FixtureUse use) => byTag[tag] = use;

    public bool TryGet(string tag, out FixtureUse use) => byTag.TryGetValue(tag, out use!);

    public bool Has(string tag) => byTag.ContainsKey(tag);
}
