using Olvira.Engine.Rendering;

namespace Olvira.Game.Monetisation;

/// <summary>One of the maker's other games: its texts and addresses from the list, and its icon once loaded.</summary>
public sealed class PromotedGame
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string IconUrl { get; init; } = "";
    public string GameUrl { get; init; } = "";
    /// <summary>The downloaded icon, or the default one; null until the icons are loaded.</summary>
    public Texture? Icon { get; set; }
}
