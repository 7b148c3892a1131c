using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Raised as a knocked-down enemy's limp body replaces her; the enemies' restart counts down from it.</summary>
public sealed class EnemyDown : Signal<EnemyBehaviour>;
