namespace Olvira.Game.Items;

/// <summary>One row of the item catalogue: the tag of the lying item, the names of its hand object and of
/// the template its dropped copies come from, the name text shown while aiming at it, and its sound.</summary>
public sealed record ItemKind(int Index, string Tag, string Hand, string Template, string? NameText, PickUpSound Sound, ItemExtra Extra);
