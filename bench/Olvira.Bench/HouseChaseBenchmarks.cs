using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Bench;

/// <summary>A headless frame of day 1 while both enemies chase the player across the house: the teddy in his hand
/// draws them wherever he is, and a crawl hole keeps them from catching him, so the chase never ends.</summary>
[MemoryDiagnoser]
public class HouseChaseBenchmarks
{
    private World world = null!;
    private EnemyBehaviour[] enemies = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = HouseDay.Start(seed: 3);
        var player = world.Objects.Find(ObjectNames.Player)!;
        enemies = EnemyRoster.All(world).ToArray();
        // In the backyard, far from both: each has the whole house to cross.
        player.Transform.Position = world.Objects.Find(ObjectNames.PatrolPoint(16))!.Transform.Position + new Vector3(0f, 1.5f, 0f);
        Chase();
        world.RunFor(2f, HouseDay.Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepOneFrameWhileChased()
    {
        Chase();
        world.Step(HouseDay.Frame);
    }

    private void Chase()
    {
        foreach (var enemy in enemies)
        {
            enemy.Perception.PlayerHasTeddy = true;
            enemy.Perception.PlayerInHole = true;
        }
    }
}
