using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Raised fifteen seconds after an enemy has done with a noise: the house's furniture goes back.</summary>
public sealed class TidyUpDue : Signal<EnemyBehaviour>;
