namespace Olvira.Game.Days;

/// <summary>A use that changed the house for good: the fixture by its place in the built house (and its name,
/// to check that the house is built the same), the tag it answered to, and the tag of the item it took.</summary>
public sealed record KeptUse(int Object, string Name, string Tag, string? Item);
