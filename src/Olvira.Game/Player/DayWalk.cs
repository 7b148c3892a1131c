namespace Olvira.Game.Player;

/// <summary>Which walk (head bob and footsteps) the player has: the mornings of the second and third day change it
/// for good.</summary>
public enum DayWalk
{
    Usual,
    SecondDay,
    ThirdDay,
}
