using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;

namespace Olvira.Bench;

/// <summary>A headless frame of day 1 in the house once both enemies walk their rounds: everything but the GPU.</summary>
[MemoryDiagnoser]
public class HousePlayBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = HouseDay.Start(seed: 3);
        // Out on the far lawn, beyond every enemy's sight, so no capture ends the day while they walk their rounds.
        world.Objects.Find("Player")!.Transform.Position = new Vector3(-30f, 1.5f, -30f);
        // Past the hand-over, so paths are found and caches filled before measuring.
        world.RunFor(5f, HouseDay.Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepOneFrame() => world.Step(HouseDay.Frame);
}
