/*
 * Compares the static lamps with a snapshot from the last time they changed, and bakes only when a
 * lamp differs or a batch lacks light. The snapshot is renewed before baking because the bake
 * reads its lamp data from it.
 */
namespace Olvira.Engine.Rendering;

/// <summary>Keeps the light baked into the static batches in step with the static lamps: bakes batches that have
/// none yet, and bakes them all again when a static lamp is switched, moved or changed.</summary>
internal sealed class StaticLighting
{
    /// <summary>
    /// Version numbers seen at the last snapshot, in the order of the lights list, so a reordering
    /// also counts as a change.
    /// </summary>
    private readonly List<(Light Light, int Moved, int Changed)> baked = new();
    private readonly List<LightData> data = new();
    private int bakedBatches;

    public void Update(List<Light> lights, List<StaticBatch> batches)
    {
        bool lightsChanged = LightsChanged(lights);
        // An equal count can hide one batch removed and another added, so each mesh is checked
        // too.
        if (!lightsChanged && bakedBatches == batches.Count && AllBaked(batches)) return;
        if (lightsChanged) Remember(lights);
        // The span views the list's own storage, so data must not grow or shrink until the loop
        // ends.
        var reaching = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data);
        foreach (var batch in batches)
            if (lightsChanged || !batch.Mesh.HasBakedLight) StaticLightBaker.Bake(batch.Mesh, reaching, batch.Material.DoubleSided);
        bakedBatches = batches.Count;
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
