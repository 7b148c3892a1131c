using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;

namespace Olvira.Bench;

/// <summary>One headless frame of a world of 2,000 objects, each with an updating component: the cost
/// of the core loop itself (lifecycle lists, fixed steps, routines, destruction, drawing collection).
/// Op/s is frames per second; the goal for allocated bytes is zero.</summary>
[MemoryDiagnoser]
[OperationsPerSecond]
public class WorldFrameBenchmarks
{
    private const int ObjectCount = 2000;
    private const float FrameTime = 1f / 60f;
    private World world = null!;

    [GlobalSetup]
    public void BuildWorld()
    {
        world = new World(new WorldOptions { Seed = 1, Log = new Log { ConsoleEnabled = false } });
        world.ScriptErrorsAreFatal = false;
        for (int i = 0; i < ObjectCount; i++)
            world.CreateObject("Bob" + i, new Vector3(i % 50, 0, i / 50)).AddComponent<Bobbing>();
        // The first frames run Start and fill the update lists; measure the steady state after them.
        for (int i = 0; i < 10; i++) world.Step(FrameTime);
    }

    [GlobalCleanup]
    public void DisposeWorld() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(FrameTime);

    /// <summary>Moves its object a little every frame, as most scene scripts do.</summary>
    private sealed class Bobbing : Component, IUpdate
    {
        private float phase;

        public void Update()
        {
            phase += World.Time.DeltaTime;
            var position = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(position.X, MathF.Sin(phase) * 0.01f, position.Z);
        }
    }
}
