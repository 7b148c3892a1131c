using Olvira.Engine;

namespace Olvira.Game.Player;

/// <summary>What the house gives the player rig, for <see cref="PlayerWiring.Attach"/>.</summary>
public sealed class PlayerHouseLinks
{
    /// <summary>Carries the day controller and the exit door.</summary>
    public GameObject? GameController { get; init; }
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder { get; init; }
    public GameObject? Enemy { get; init; }
    public GameObject? Enemy1 { get; init; }
    /// <summary>The switched-off item templates by the tag of the item they stand for.</summary>
    public IReadOnlyDictionary<string, GameObject> ItemTemplates { get; init; } = new Dictionary<string, GameObject>();
    /// <summary>Builds the look of an item in hand: (parent, item tag, object name), switched off. Without it
    /// the hand objects are empty.</summary>
    public Func<Transform, string, string, GameObject>? HandLook { get; init; }
    /// <summary>The template of a loose dart, put down with a loaded crossbow.</summary>
    public GameObject? DartTemplate { get; init; }
}
