using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.Days;

/// <summary>
/// A game left in the house, as the next morning of its day would find it: the day, the settings it was started
/// with, its layout, the fixtures opened for good, the painting and the cradle, and where the loose items lie.
/// </summary>
public sealed record SavedGame
{
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;
    public int Day { get; init; }
    public int Difficulty { get; init; }
    /// <summary>The stored switches the house read as the game began (0 or 1 each); extreme brings its fog.</summary>
    public int ExtraLocks { get; init; }
    public int Bright { get; init; }
    /// <summary>The layout variant, 1 to 5, or 0 for none.</summary>
    public int Layout { get; init; }
    /// <summary>The set of painting-piece places, 1 to 3, or 0 when the difficulty has no painting.</summary>
    public int PaintingLayout { get; init; }
    public bool[] PaintingPieces { get; init; } = new bool[4];
    /// <summary>The shotgun's parts laid on the assembly table.</summary>
    public bool[] ShotgunParts { get; init; } = new bool[3];
    public bool TeddyInCradle { get; init; }
    public KeptUse[] Uses { get; init; } = Array.Empty<KeptUse>();
    /// <summary>The house's own items that have gone (taken, used up), by their place in the built house.</summary>
    public int[] GoneItems { get; init; } = Array.Empty<int>();
    /// <summary>Items put down somewhere of the player's choosing, the one in hand included.</summary>
    public LyingItem[] Items { get; init; } = Array.Empty<LyingItem>();

    /// <summary>Why this save cannot be played, or null when it can.</summary>
    public string? Problem()
    {
        if (Format != CurrentFormat) return $"format {Format} is not {CurrentFormat}";
        if (Day is < DayTable.FirstDay or > DayTable.ExtraDay) return $"day {Day} is no day of a game";
        if (Difficulty is < 0 or > 3) return $"difficulty {Difficulty} is unknown";
        if (ExtraLocks is not (0 or 1) || Bright is not (0 or 1)) return "a setting is neither 0 nor 1";
        if (Layout is < 0 or > LayoutRotation.VariantCount) return $"layout {Layout} is unknown";
        if (PaintingLayout is < 0 or > 3) return $"painting layout {PaintingLayout} is unknown";
        if (PaintingPieces is not { Length: 4 }) return "the painting does not have four pieces";
        if (ShotgunParts is not { Length: 3 }) return "the shotgun does not have three parts";
        if (Uses == null || GoneItems == null || Items == null) return "a list is missing";
        foreach (var use in Uses)
            if (use is null || use.Object < 0 || string.IsNullOrEmpty(use.Name) || string.IsNullOrEmpty(use.Tag)
                || (use.Item != null && ItemCatalogue.ForTag(use.Item) == null))
                return "a kept use names nothing the house has";
        if (GoneItems.Any(i => i < 0)) return "a gone item has no place";
        foreach (var item in Items)
            if (item is null || ItemCatalogue.ForTag(item.Item) == null || item.Position is not { Length: 3 } || item.Rotation is not { Length: 4 }
                || item.Position.Concat(item.Rotation).Any(v => !float.IsFinite(v)))
                return "an item is unknown or lies nowhere";
        return null;
    }

    /// <summary>The settings the game was played with, stored again so that every part of the house reads them.</summary>
    public void StoreSettings(GameSettings settings)
    {
        settings.Difficulty = (Difficulty)Difficulty;
        settings.ExtraLocks = ExtraLocks == 1;
        settings.BrightHouse = Bright == 1;
    }
}
