namespace Olvira.Engine.Rendering;

/// <summary>The merged static geometry of one material in one region, shown in the same visibility cells. It keeps which index run came from
/// which renderer, so that switching a source off (a plank knocked away) takes its triangles out.</summary>
internal sealed class StaticBatch
{
    private readonly int[] allIndices;
    private readonly (MeshRenderer Source, int Start, int Count)[] parts;
    private readonly bool[] shown;

    public StaticBatch(Mesh mesh, Material material, ulong cells, (MeshRenderer Source, int Start, int Count)[] parts)
    {
        Mesh = mesh;
        Material = material;
        Cells = cells;
        this.parts = parts;
        allIndices = mesh.Indices.ToArray();
        shown = new bool[parts.Length];
        Array.Fill(shown, true);
        foreach (var part in parts) part.Source.Batched = true;
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    /// <summary>The <see cref="CellVisibility"/> cells it shows in.</summary>
    public ulong Cells { get; }
    /// <summary>Every triangle of the batch, shown or not (the bake lights them all).</summary>
    public ReadOnlySpan<int> AllIndices => allIndices;
    public bool AllSourcesDestroyed => parts.All(p => p.Source.IsDestroyed);

    /// <summary>Called after a source was switched on or off: drops the triangles of sources no longer shown.</summary>
    public void Refresh()
    {
        bool differs = false;
        for (int i = 0; i < parts.Length; i++)
        {
            bool now = parts[i].Source.IsActiveAndEnabled;
            if (now != shown[i]) { shown[i] = now; differs = true; }
        }
        if (!differs) return;
        var visible = new List<int>(allIndices.Length);
        for (int i = 0; i < parts.Length; i++)
            if (shown[i]) visible.AddRange(new ArraySegment<int>(allIndices, parts[i].Start, parts[i].Count));
        Mesh.SetIndices(visible.ToArray());
    }
}
