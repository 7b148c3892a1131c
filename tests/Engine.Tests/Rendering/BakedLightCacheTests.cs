using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

/// <summary>The bake of a scene kept in the cache folder: reused by the same house, not by a changed one, and baked
/// again whole when its file is damaged.</summary>
public sealed class BakedLightCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-light-").FullName;
    private readonly List<World> worlds = new();

    public void Dispose()
    {
        foreach (var world in worlds) world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A floor with a lamp over it, baked in a world of its own; returns the floor's light map.</summary>
    private (Texture Map, World World) Room(Vector3 lamp, bool cached = true)
    {
        var world = new World(new WorldOptions { Log = new Log { ConsoleEnabled = false } });
        worlds.Add(world);
        if (cached) world.Rendering.BakedLightFolder = folder;
        world.CreateObject("camera").AddComponent<Camera>().FarClipPlane = 50f;
        var floor = world.CreateObject("floor", new Vector3(0, -1, 10));
        floor.Transform.LocalScale = new Vector3(10, 0.1f, 10);
        MeshRenderer.Attach(floor, Primitives.Get(PrimitiveType.Cube), new Material("floor")).Static = true;
        var light = world.CreateObject("lamp", lamp).AddComponent<Light>();
        light.Static = true;
        StaticBatching.Combine(world);
        world.Rendering.Prepare();
        return (world.Rendering.Frame.Opaque[0].Mesh.Lightmap!, world);
    }

    private string[] Files() => Directory.GetFiles(folder, "*.bin");

    [Fact]
    public void The_same_house_takes_its_light_from_the_file_and_bakes_the_same_light_without_one()
    {
        var first = Room(new Vector3(0, 1, 10)).Map.Pixels.ToArray();
        string file = Assert.Single(Files());
        // Marks the file's light, so what the next house shows tells where it came from.
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);

        var reused = Room(new Vector3(0, 1, 10)).Map.Pixels;
        var baked = Room(new Vector3(0, 1, 10), cached: false).Map.Pixels;

        Assert.Equal(1, first.Zip(reused).Count(pair => pair.First != pair.Second));
        Assert.Equal(first, baked); // the same geometry and lamps always give the same light
    }

    [Fact]
    public void A_moved_lamp_is_another_house_and_bakes_afresh()
    {
        var before = Room(new Vector3(0, 1, 10)).Map.Pixels.ToArray();

        var after = Room(new Vector3(-3, 1, 10)).Map.Pixels;

        Assert.NotEqual(before, after);
        Assert.Equal(2, Files().Length);
    }

    [Fact]
    public void A_file_cut_short_is_logged_and_the_light_baked_again()
    {
        var whole = Room(new Vector3(0, 1, 10)).Map.Pixels.ToArray();
        string file = Assert.Single(Files());
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);

        var (map, world) = Room(new Vector3(0, 1, 10));

        Assert.Equal(whole, map.Pixels);
        Assert.Contains(world.Log.Recent, line => line.Contains("is not used") && line.Contains(file));
        Assert.True(new FileInfo(file).Length > 100, "the file is written again whole");
    }
}
