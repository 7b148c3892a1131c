using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Keeps the light baked into the static batches in step with the static lamps. The first bake of a scene
/// is read from the cache when the same house was baked before, else baked and kept there. A static lamp that is
/// switched, moved or changed later (a standing lamp knocked over) is baked again in the background on the same
/// shadow casters, and the new light replaces the old when it is done.</summary>
internal sealed class StaticLighting
{
    private readonly List<(Light Light, int Moved, int Changed)> baked = new();
    private readonly List<LightData> data = new();
    private readonly Log log;
    /// <summary>The shadow casters that are not static, as they stood at the scene's bake.</summary>
    private readonly List<(Mesh Mesh, Matrix4x4 Placement)> casters = new();
    /// <summary>Made when a bake first needs it: a scene whose light comes from the cache never does.</summary>
    private ShadowTracer? tracer;
    private Task<(BakedLight[] Light, ShadowTracer Tracer)>? pending;
    private StaticBatch[] pendingBatches = Array.Empty<StaticBatch>();
    private bool sceneBaked;
    private int bakedBatches;

    public StaticLighting(Log log) => this.log = log;

    /// <summary>Where baked light is kept between runs; null keeps nothing.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Forgets the shadow casters, so the next scene bakes (or loads) afresh.</summary>
    public void Reset()
    {
        Abandon();
        tracer = null;
        sceneBaked = false;
    }

    /// <summary>Waits out a bake in the background whose light is no longer wanted, so it cannot land later.</summary>
    private void Abandon()
    {
        try { pending?.Wait(); }
        catch (AggregateException) { }
        pending = null;
    }

    /// <param name="wait">Finishes a bake in the background now rather than at a later frame.</param>
    public void Update(List<Light> lights, List<StaticBatch> batches, List<MeshRenderer> renderers, bool wait = false)
    {
        if (pending != null && (pending.IsCompleted || wait)) Finish();
        bool lightsChanged = LightsChanged(lights);
        if (!sceneBaked || bakedBatches != batches.Count || !AllBaked(batches))
        {
            Remember(lights);
            BakeScene(batches, renderers);
            return;
        }
        if (!lightsChanged || pending != null) return;
        Remember(lights);
        StartBake(batches.ToArray());
        if (wait) Finish();
    }

    /// <summary>Bakes on other threads (apart from the frame's code, whose every call would pay for the lambda's
    /// captures), leaving one core to the game.</summary>
    private void StartBake(StaticBatch[] again)
    {
        pendingBatches = again;
        var lamps = data.ToArray();
        var shadows = tracer;
        var occluders = shadows == null ? Occluders(again, casters) : null;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        pending = Task.Run(() =>
        {
            var built = shadows ?? new ShadowTracer(occluders!);
            return (BakeAll(again, lamps, built, options), built);
        });
    }

    private void Finish()
    {
        var done = pending!;
        pending = null;
        try
        {
            var (light, built) = done.Result;
            tracer = built;
            for (int i = 0; i < pendingBatches.Length; i++) light[i].ApplyTo(pendingBatches[i].Mesh);
        }
        catch (AggregateException e)
        {
            log.Error($"Baking the lamps' light again failed; the light stays as it was: {e.InnerException}");
        }
    }

    private void BakeScene(List<StaticBatch> batches, List<MeshRenderer> renderers)
    {
        Abandon();
        casters.Clear();
        foreach (var renderer in renderers)
            if (renderer.CastsBakedShadow && renderer.Mesh != null) casters.Add((renderer.Mesh, renderer.WorldMatrix(out _)));
        var lamps = data.ToArray();
        var cache = CacheFolder == null ? null : new BakedLightCache(CacheFolder, log);
        byte[] key = cache == null ? Array.Empty<byte>() : BakedLightCache.Key(batches, lamps, casters);
        var light = cache?.Load(key, batches);
        if (light == null)
        {
            using var held = cache?.HoldForBake();
            // Another copy may have baked the same house while this one waited.
            light = held == null ? null : cache!.Load(key, batches);
            if (light == null)
            {
                tracer = new ShadowTracer(Occluders(batches, casters));
                light = BakeAll(batches, lamps, tracer, new ParallelOptions());
                cache?.Save(key, light);
            }
        }
        for (int i = 0; i < batches.Count; i++) light[i].ApplyTo(batches[i].Mesh);
        bakedBatches = batches.Count;
        sceneBaked = true;
    }

    private static BakedLight[] BakeAll(IReadOnlyList<StaticBatch> batches, LightData[] lamps, ShadowTracer tracer, ParallelOptions options)
    {
        var light = new BakedLight[batches.Count];
        for (int i = 0; i < batches.Count; i++)
            light[i] = BatchLightBake.Bake(batches[i].Mesh, batches[i].AllIndices, batches[i].Material, lamps, tracer, options);
        return light;
    }

    /// <summary>The triangles that stop light: every opaque static one, and the shadow casters where they stood.</summary>
    private static List<Vector3> Occluders(IReadOnlyList<StaticBatch> batches, List<(Mesh Mesh, Matrix4x4 Placement)> casters)
    {
        var corners = new List<Vector3>();
        foreach (var batch in batches)
        {
            if (batch.Material.Emissive || batch.Material.Transparent) continue;
            var vertices = batch.Mesh.Vertices;
            foreach (int v in batch.AllIndices) corners.Add(vertices[v]);
        }
        foreach (var (mesh, placement) in casters)
        {
            var vertices = mesh.Vertices;
            foreach (int v in mesh.Indices) corners.Add(Vector3.Transform(vertices[v], placement));
        }
        return corners;
    }

    private static bool AllBaked(List<StaticBatch> batches)
    {
        foreach (var batch in batches) if (!batch.Mesh.HasBakedLight) return false;
        return true;
    }

    private bool LightsChanged(List<Light> lights)
    {
        int seen = 0;
        foreach (var light in lights)
        {
            if (!light.Static) continue;
            if (seen == baked.Count) return true;
            var (known, moved, changed) = baked[seen++];
            if (known != light || moved != light.Transform.Version || changed != light.Version) return true;
        }
        // Catches removed lamps: with three remembered and two matched, 2 != 3 forces a new bake.
        return seen != baked.Count;
    }

    private void Remember(List<Light> lights)
    {
        baked.Clear();
        data.Clear();
        foreach (var light in lights)
        {
            if (!light.Static) continue;
            baked.Add((light, light.Transform.Version, light.Version));
            data.Add(light.Data);
        }
    }
}
