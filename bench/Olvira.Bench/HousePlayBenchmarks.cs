using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Bench;

/// <summary>A headless frame of day 1 in the house once both enemies walk their rounds: everything but the GPU.</summary>
[MemoryDiagnoser]
public class HousePlayBenchmarks
{
    private const float Frame = 1f / 60f;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 3 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var enemies = new[] { ObjectNames.FirstEnemy, ObjectNames.SecondEnemy }
            .Select(name => world.Objects.FindIncludingInactive(name)?.GetComponent<EnemyBehaviour>()
                ?? throw new InvalidOperationException(name + " has no enemy behaviour"))
            .ToArray();
        if (!world.RunUntil(() => enemies.All(e => e.Enabled), 60f, Frame))
            throw new InvalidOperationException("Day 1 never handed over to the enemies.");
        // Out on the far lawn, beyond every enemy's sight, so no capture ends the day while they walk their rounds.
        var player = world.Objects.Find("Player")!;
        player.Transform.Position = new Vector3(-30f, 1.5f, -30f);
        // Past the hand-over, so paths are found and caches filled before measuring.
        world.RunFor(5f, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepOneFrame() => world.Step(Frame);
}
