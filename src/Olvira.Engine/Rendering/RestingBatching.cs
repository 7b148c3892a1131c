namespace Olvira.Engine.Rendering;

/// <summary>Moving renderers that have stood still for a while (a shut drawer, a chair, a key on a shelf) are drawn
/// merged per material and room, as static ones are. One that moves, changes its mesh or materials, or is switched
/// off leaves its batch at once and is drawn alone until it has rested again, each time for longer, so that what
/// stops only for moments (the enemy) is not merged and split again and again. Big meshes and see-through
/// materials are always drawn alone: the one gains little, the other must be sorted by distance.</summary>
internal sealed class RestingBatching
{
    /// <summary>Frames a renderer must stand still before it is first merged; doubled each time it moves again.</summary>
    public const int FirstRest = 30;
    private const int LongestRest = 60 * 60;
    private const int MostTriangles = 300;

    private readonly Dictionary<(Material, int, int, int, ulong), RestingBatch> batches = new();
    private readonly List<RestingBatch> shown = new();
    private bool changed;

    /// <summary>The batches with members, as of the last <see cref="Update"/>.</summary>
    public IReadOnlyList<RestingBatch> Shown => shown;

    /// <summary>Called once a frame before it is gathered: moves renderers into and out of batches, then rebuilds
    /// the batches that changed (which is the only time it allocates).</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers, CellVisibility visibility)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Batched) continue;
            var state = renderer.Resting ??= new RestingState();
            if (renderer.Mesh == null)
            {
                if (state.Merged) Leave(state, renderer);
                continue;
            }
            var seen = (renderer.Transform.Version, renderer.Mesh.Id, renderer.Mesh.Version, renderer.MaterialsVersion);
            if (seen != state.Seen)
            {
                state.Seen = seen;
                state.StillFrames = 0;
                if (state.Merged)
                {
                    Leave(state, renderer);
                    state.RestNeeded = Math.Min(state.RestNeeded * 2, LongestRest);
                }
                continue;
            }
            if (state.Merged || ++state.StillFrames < state.RestNeeded || !Mergeable(renderer)) continue;
            Join(renderer, state, visibility);
        }
        if (changed) Rebuild(visibility);
    }

    /// <summary>Called when a renderer is switched off or destroyed: it leaves its batch before the next frame.</summary>
    public void Removed(MeshRenderer renderer)
    {
        if (renderer.Resting is not { } state) return;
        state.Seen = (-1, -1, -1, -1);
        if (state.Merged) Leave(state, renderer);
    }

    private static bool Mergeable(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        int count = Math.Min(mesh.SubMeshCount, renderer.Materials.Length);
        if (count == 0) return false;
        for (int i = 0; i < count; i++)
            if (renderer.Materials[i].Transparent || mesh.GetSubMesh(i).IndexCount > MostTriangles * 3) return false;
        return true;
    }

    private void Join(MeshRenderer renderer, RestingState state, CellVisibility visibility)
    {
        ulong cells = renderer.CellsShownIn(visibility, out _);
        renderer.WorldMatrix(out var bounds);
        for (int i = 0; i < Math.Min(renderer.Mesh!.SubMeshCount, renderer.Materials.Length); i++)
        {
            var material = renderer.Materials[i];
            var key = StaticBatching.PlaceOf(material, bounds, cells);
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new RestingBatch(material);
            batch.Add(renderer, i);
            state.Batches.Add(batch);
        }
        changed = true;
    }

    private void Leave(RestingState state, MeshRenderer renderer)
    {
        foreach (var batch in state.Batches) batch.Remove(renderer);
        state.Batches.Clear();
        changed = true;
    }

    private void Rebuild(CellVisibility visibility)
    {
        changed = false;
        shown.Clear();
        foreach (var (place, batch) in batches)
        {
            // An emptied batch goes, so the materials of a scene left behind are not held.
            if (!batch.HasMembers) batches.Remove(place);
            else if (batch.Changed) batch.Rebuild(visibility);
            if (batch.HasMembers) shown.Add(batch);
        }
    }
}
