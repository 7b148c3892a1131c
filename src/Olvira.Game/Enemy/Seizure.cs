namespace Olvira.Game.Enemy;

/// <summary>Who seized the player, and whether she found him under a bed (the day ends there) rather than
/// taking him in the open or out of a coffin or the car.</summary>
public readonly record struct Seizure(EnemyBehaviour By, bool UnderBed);
