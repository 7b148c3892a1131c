using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>The enemies of a world, in the order they woke. Noise, close sight, the cradle and the day
/// code reach every enemy through it instead of passing them around by name.</summary>
public static class EnemyRoster
{
    public static IReadOnlyList<EnemyBehaviour> All(World world) => world.Shared<Register>().Enemies;

    internal static void Add(EnemyBehaviour enemy) => enemy.World.Shared<Register>().Enemies.Add(enemy);

    internal static void Remove(EnemyBehaviour enemy) => enemy.World.Shared<Register>().Enemies.Remove(enemy);

    private sealed class Register
    {
        public readonly List<EnemyBehaviour> Enemies = new();
    }
}
