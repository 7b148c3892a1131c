namespace Olvira.Game.Items;

/// <summary>The items that do more than show and hide their hand object when taken or put down.</summary>
public enum ItemExtra
{
    None,
    /// <summary>Loses its dart when put down; shows its unloaded look when taken.</summary>
    Crossbow,
    /// <summary>Dropped at its own point; putting it down ends any offer to lay it over the hole.</summary>
    Plank,
    /// <summary>Tells, the first time only, that something is inside.</summary>
    Melon,
    /// <summary>The enemy follows while it is in hand.</summary>
    Teddy,
    /// <summary>Keeps its cartridge on the floor and shows it again when taken.</summary>
    Shotgun,
}
