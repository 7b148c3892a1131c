using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Raised by the enemy as she takes the player; the end of the day answers it.</summary>
public sealed class PlayerSeized : Signal<Seizure>;
