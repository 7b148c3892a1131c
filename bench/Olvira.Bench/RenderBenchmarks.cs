/*
 * Times the preparation of a frame over 1000 or 4000 cubes, with and without static batching.
 * Setup scatters the cubes from a fixed seed, so each run measures the same scene, then adds 30
 * lamps and a camera.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Bench;

/// <summary>Building one frame (culling, draw list, lights) for a house-sized scene, without a GPU.</summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private World world = null!;

    [Params(1000, 4000)]
    public int Renderers;

    [Params(false, true)]
    public bool Batched;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var materials = Enumerable.Range(0, 12).Select(i => new Material("m" + i)).ToArray();
        var random = new Random(5);
        for (int i = 0; i < Renderers; i++)
        {
            var at = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 12f, random.NextSingle() * 60f - 30f);
            var renderer = MeshRenderer.Attach(world.CreateObject("part", at), Primitives.Get(PrimitiveType.Cube), materials[i % materials.Length]);
            // With batching on, four parts in five are static: i = 0, 5, 10 stay loose, so 1000
            // renderers give 800 static ones.
            renderer.Static = Batched && i % 5 != 0;
        }
        for (int i = 0; i < 30; i++) world.CreateObject("lamp", new Vector3(i * 2f - 30f, 3f, 0f)).AddComponent<Light>();
        var camera = world.CreateObject("camera", new Vector3(0, 1.7f, -10f)).AddComponent<Camera>();
        camera.FarClipPlane = 35f;
        if (Batched) StaticBatching.Combine(world);
        // One frame is prepared here so that first-time work stays out of the measurement.
        world.Rendering.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public int PrepareFrame()
    {
        world.Rendering.Prepare();
        return world.Rendering.Frame.OpaqueCount;
    }
}
