namespace Olvira.Game.Enemy;

/// <summary>A cardboard box: heard by both enemies at every landing.</summary>
public sealed class CardboardBoxFall : RepeatingFallingNoise
{
}
