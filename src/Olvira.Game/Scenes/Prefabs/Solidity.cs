namespace Olvira.Game.Scenes.Prefabs;

/// <summary>What a built part is to physics and to the enemy's and player's ground probes.</summary>
public enum Solidity
{
    /// <summary>Drawn only: trim, handles, small decoration.</summary>
    Visual,
    /// <summary>Drawn and solid: walls, furniture, doors.</summary>
    Solid,
    /// <summary>Drawn, solid and walked on: named "Golv" and tagged "golv" so probes know the floor.</summary>
    Floor,
    /// <summary>Drawn, solid and walked on outside: tagged "grus".</summary>
    Gravel,
}
