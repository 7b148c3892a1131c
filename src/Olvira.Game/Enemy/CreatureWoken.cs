using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Raised as the teddy laid in the cradle sends the enemies home: the second creature is coming, and
/// the days stop putting the teddy back.</summary>
public sealed class CreatureWoken : Signal<TeddyCradle>;
