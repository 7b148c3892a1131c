using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>The scene objects of one catalogue item: what the hand shows, and the switched-off original
/// that a dropped copy is made from.</summary>
public sealed class HeldItemSlot
{
    public GameObject? Hand { get; set; }
    public GameObject? Template { get; set; }
}
