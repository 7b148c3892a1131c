using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Scenes.House;

/// <summary>What the builders made, kept for the wiring steps: objects by name (the last one built wins
/// for names that repeat), the doors that the new-day reset closes, the furniture pieces with their
/// templates and home places, item templates, and the spots a player must be able to reach.</summary>
public sealed class HouseObjects
{
    private readonly Dictionary<string, GameObject> byName = new();

    /// <summary>The 33 doors and drawers that the reset closes, by the reset's field name ("door1", "loda3", ...).</summary>
    public List<Days.DoorToClose> ResetDoors { get; } = new();
    /// <summary>The 26 movable pieces: the live piece, its template and its home place, by piece name.</summary>
    public List<Days.MovablePiece> Furniture { get; } = new();
    /// <summary>Item templates by the tag of the item they stand for.</summary>
    public Dictionary<string, GameObject> ItemTemplates { get; } = new();
    /// <summary>Hand objects by the tag of the item they show.</summary>
    public Dictionary<string, GameObject> HandObjects { get; } = new();
    /// <summary>Things to walk to, with the room they are in: items, fixtures, patrol points.</summary>
    public List<(GameObject Target, string Room)> Spots { get; } = new();

    /// <summary>The item groups of the layout variants and the sets of piece places.</summary>
    public Days.HouseLayouts Layouts { get; set; } = Days.HouseLayouts.None;

    /// <summary>The solid boxes the walkable grid is baked from (doors and other moving parts left out).</summary>
    public IReadOnlyList<NavBox> NavBoxes { get; set; } = Array.Empty<NavBox>();

    public void Add(GameObject obj) => byName[obj.Name] = obj;

    public GameObject Get(string name) =>
        byName.TryGetValue(name, out var obj) ? obj : throw new KeyNotFoundException($"The house has no '{name}'.");

    public void Spot(GameObject target, string room)
    {
        Spots.Add((target, room));
        Add(target);
    }
}
