namespace Olvira.Game.Foundation;

/// <summary>The values stored under <see cref="PrefKeys.ChosenDifficulty"/>; a fresh install reads <see cref="Normal"/>.</summary>
public enum Difficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
    Extreme = 3,
}
