using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Merges the shown static renderers of a world per material, per region of <see cref="RegionSize"/>
/// units and per set of visibility cells they show in, so a house of thousands of boards draws in a few calls
/// and regions behind the camera or rooms out of sight are still culled. Runs by itself when a scene has loaded.</summary>
public static class StaticBatching
{
    public const float RegionSize = 16f;

    public static void Combine(World world)
    {
        var groups = new Dictionary<(Material, int, int, int, ulong), List<(MeshRenderer Renderer, int SubMesh)>>();
        var visibility = world.Rendering.Visibility;
        foreach (var renderer in world.Rendering.Renderers)
        {
            if (!renderer.Static || renderer.Batched || renderer.Mesh == null) continue;
            var placement = renderer.WorldMatrix(out var bounds);
            // Rooms are small: what shows only in rooms is merged across regions and culled by its rooms.
            ulong shownIn = visibility.CellsOf(CellVisibility.WorldBox(renderer.Mesh, placement));
            var region = (shownIn & CellVisibility.Outside) != 0 ? bounds.Center / RegionSize : Vector3.Zero;
            int count = Math.Min(renderer.Mesh.SubMeshCount, renderer.Materials.Length);
            for (int i = 0; i < count; i++)
            {
                var key = (renderer.Materials[i], (int)MathF.Floor(region.X), (int)MathF.Floor(region.Y), (int)MathF.Floor(region.Z), shownIn);
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
                list.Add((renderer, i));
            }
        }
        var merged = groups.Select(g => (Material: g.Key.Item1, Cells: g.Key.Item5, Merged: Merge(g.Key.Item1, g.Value))).ToList();
        // Glowing and see-through surfaces take no shadows: their light stays per vertex.
        LightmapLayout.Apply(merged.Where(b => !b.Material.Emissive && !b.Material.Transparent)
            .Select(b => (b.Merged.Mesh, (b.Cells & CellVisibility.Outside) != 0 ? LightmapLayout.OutsideTexelsPerUnit : LightmapLayout.TexelsPerUnit)).ToList());
        foreach (var (material, cells, (mesh, parts)) in merged)
            world.Rendering.AddBatch(new StaticBatch(mesh, material, cells, parts));
    }

    private static (Mesh Mesh, (MeshRenderer, int, int)[] Parts) Merge(Material material, List<(MeshRenderer Renderer, int SubMesh)> members)
    {
        var builder = new MeshBuilder();
        var parts = new List<(MeshRenderer, int, int)>();
        foreach (var (renderer, subMesh) in members)
        {
            int start = builder.IndexCount;
            builder.Add(SubMeshOf(renderer.Mesh!, subMesh), renderer.WorldMatrix(out _));
            parts.Add((renderer, start, builder.IndexCount - start));
        }
        return (builder.ToMesh("static " + material.Name), parts.ToArray());
    }

    /// <summary>The sub-mesh alone (the whole mesh when it has only one).</summary>
    private static Mesh SubMeshOf(Mesh mesh, int subMesh)
    {
        if (mesh.SubMeshCount == 1) return mesh;
        var range = mesh.GetSubMesh(subMesh);
        var part = new Mesh(mesh.Name);
        part.SetData(mesh.Vertices.ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray(),
            mesh.Indices.Slice(range.IndexStart, range.IndexCount).ToArray(), mesh.Colors.IsEmpty ? null : mesh.Colors.ToArray());
        return part;
    }
}
