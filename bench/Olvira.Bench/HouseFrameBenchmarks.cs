/*
 * Times frame preparation in the built and batched house from 16 raised patrol points. Setup
 * stores the viewpoints and one camera's transform; the benchmark moves that camera through them,
 * and the figures are divided by 16 to give the cost of one frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;

namespace Olvira.Bench;

/// <summary>One frame of the house without a GPU (culling, draw list, lights), seen from each patrol point in turn.</summary>
[MemoryDiagnoser]
public class HouseFrameBenchmarks
{
    private const int Points = 16;
    private World world = null!;
    private Transform eye = null!;
    private readonly Vector3[] places = new Vector3[Points];

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        using (world.Building()) HouseBuilder.Build(world);
        StaticBatching.Combine(world);
        for (int i = 0; i < Points; i++) places[i] = HouseBuilder.PatrolPoints[i] + new Vector3(0, 2f, 0);
        var camera = world.CreateObject("benchEye").AddComponent<Camera>();
        camera.Depth = 100f;
        camera.FarClipPlane = 35f;
        eye = camera.Transform;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Points)]
    public bool FrameFromEachPatrolPoint()
    {
        bool drawn = true;
        for (int i = 0; i < Points; i++)
        {
            eye.Position = places[i];
            // Unlike &&, this does not short-circuit: Prepare runs for all 16 points even after
            // one returns false.
            drawn &= world.Rendering.Prepare();
        }
        return drawn;
    }
}
