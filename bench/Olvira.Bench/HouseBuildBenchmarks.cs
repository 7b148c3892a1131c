using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Game.Scenes.House;

namespace Olvira.Bench;

/// <summary>Building the whole house headless, with its textures, static batches and the enemy's walkable grid.</summary>
[MemoryDiagnoser]
public class HouseBuildBenchmarks
{
    [Benchmark]
    public int BuildAndBake()
    {
        using var world = new World();
        using (world.Building()) HouseBuilder.Build(world);
        return world.Navigation.Grid!.NodeCount;
    }
}
