namespace Olvira.Game.Enemy;

/// <summary>Loose planks: heard by both enemies at every landing.</summary>
public sealed class LoosePlanksFall : RepeatingFallingNoise
{
}
