using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Bench;

/// <summary>A headless frame of day 1 while both enemies chase the player across the house: the teddy in his hand
/// draws them wherever he is, and a crawl hole keeps them from catching him, so the chase never ends.</summary>
[MemoryDiagnoser]
public class HouseChaseBenchmarks
{
    private const float Frame = 1f / 60f;
    private World world = null!;
    private EnemyBehaviour[] enemies = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 3 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        if (!world.RunUntil(() => player.ActiveSelf && EnemyRoster.All(world).All(e => e.Enabled), 60f, Frame))
            throw new InvalidOperationException("Day 1 never handed over to the enemies.");
        enemies = EnemyRoster.All(world).ToArray();
        // In the backyard, far from both: each has the whole house to cross.
        player.Transform.Position = world.Objects.Find(ObjectNames.PatrolPoint(16))!.Transform.Position + new Vector3(0f, 1.5f, 0f);
        Chase();
        world.RunFor(2f, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepOneFrameWhileChased()
    {
        Chase();
        world.Step(Frame);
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
