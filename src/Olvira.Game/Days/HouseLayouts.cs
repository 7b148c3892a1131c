using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>What the draws at the start of a game switch on, as the house builds it; everything starts off.</summary>
/// <param name="Variants">The item groups of each layout variant; index 0 is variant 1.</param>
/// <param name="PieceSets">The three sets of places of the painting's pieces; index 0 is set 1.</param>
public sealed record HouseLayouts(IReadOnlyList<IReadOnlyList<GameObject>> Variants, IReadOnlyList<GameObject> PieceSets)
{
    public static HouseLayouts None { get; } = new(Array.Empty<IReadOnlyList<GameObject>>(), Array.Empty<GameObject>());
}
