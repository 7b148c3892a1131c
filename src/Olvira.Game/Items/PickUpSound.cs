namespace Olvira.Game.Items;

/// <summary>Which of the pick-up clips an item makes.</summary>
public enum PickUpSound
{
    Object,
    Key,
    Crossbow,
    Teddy,
}
