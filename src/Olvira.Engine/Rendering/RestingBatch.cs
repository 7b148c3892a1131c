namespace Olvira.Engine.Rendering;

/// <summary>Moving renderers of one material in one room that stand still, merged into one mesh in world space, drawn
/// whenever any room its members show in is seen. Rebuilt whenever one joins or leaves.</summary>
internal sealed class RestingBatch
{
    private readonly List<(MeshRenderer Renderer, int SubMesh)> members = new();

    public RestingBatch(Material material)
    {
        Material = material;
        Mesh = new Mesh("resting " + material.Name);
    }

    public Material Material { get; }
    public Mesh Mesh { get; }
    /// <summary>The <see cref="CellVisibility"/> cells its members show in.</summary>
    public ulong Cells { get; private set; }
    public bool Changed { get; private set; }
    public bool HasMembers => members.Count > 0;

    public void Add(MeshRenderer renderer, int subMesh)
    {
        members.Add((renderer, subMesh));
        Changed = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        members.RemoveAll(m => m.Renderer == renderer);
        Changed = true;
    }

    public void Rebuild(CellVisibility visibility)
    {
        Changed = false;
        var builder = new MeshBuilder();
        ulong cells = 0;
        foreach (var (renderer, subMesh) in members)
        {
            builder.Add(StaticBatching.SubMeshOf(renderer.Mesh!, subMesh), renderer.WorldMatrix(out _));
            cells |= renderer.CellsShownIn(visibility, out _);
        }
        builder.WriteTo(Mesh);
        Cells = cells;
    }
}
