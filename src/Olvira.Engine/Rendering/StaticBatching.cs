using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Merges the shown static renderers of a world per material and per room (per region of <see cref="RegionSize"/>
/// units outside the rooms), so a house of thousands of boards draws in a few calls and regions behind the camera
/// or rooms out of sight are still culled. Runs by itself when a scene has loaded.</summary>
public static class StaticBatching
{
    public const float RegionSize = 24f;

    public static void Combine(World world)
    {
        var groups = new Dictionary<(Material, int, int, int, ulong), Group>();
        var visibility = world.Rendering.Visibility;
        foreach (var renderer in world.Rendering.Renderers)
        {
            if (!renderer.Static || renderer.Batched || renderer.Mesh == null) continue;
            renderer.WorldMatrix(out var bounds);
            ulong shownIn = renderer.CellsShownIn(visibility, out _);
            int count = Math.Min(renderer.Mesh.SubMeshCount, renderer.Materials.Length);
            for (int i = 0; i < count; i++)
            {
                var key = PlaceOf(renderer.Materials[i], bounds, shownIn);
                if (!groups.TryGetValue(key, out var group)) groups[key] = group = new();
                group.Cells |= shownIn;
                group.Members.Add((renderer, i));
            }
        }
        var merged = groups.Select(g => (Material: g.Key.Item1, g.Value.Cells, Merged: Merge(g.Key.Item1, g.Value.Members))).ToList();
        // Glowing and see-through surfaces take no shadows: their light stays per vertex.
        LightmapLayout.Apply(merged.Where(b => !b.Material.Emissive && !b.Material.Transparent)
            .Select(b => (b.Merged.Mesh, (b.Cells & CellVisibility.Outside) != 0 ? LightmapLayout.OutsideTexelsPerUnit : LightmapLayout.TexelsPerUnit)).ToList());
        foreach (var (material, cells, (mesh, parts)) in merged)
            world.Rendering.AddBatch(new StaticBatch(mesh, material, cells, parts));
    }

    /// <summary>Which batch a part goes to: one per room and material, what shows in several rooms (a wall between two)
    /// going with the first of them, the batch drawn whenever any room it shows in is seen. What shows outside is
    /// merged per region instead, so the yard behind the camera is still culled.</summary>
    internal static (Material, int, int, int, ulong) PlaceOf(Material material, in BoundingSphere bounds, ulong shownIn)
    {
        bool outside = (shownIn & CellVisibility.Outside) != 0;
        var region = outside ? bounds.Center / RegionSize : Vector3.Zero;
        ulong home = outside ? CellVisibility.Outside : shownIn & (~shownIn + 1);
        return (material, (int)MathF.Floor(region.X), (int)MathF.Floor(region.Y), (int)MathF.Floor(region.Z), home);
    }

    private sealed class Group
    {
        public ulong Cells;
        public readonly List<(MeshRenderer Renderer, int SubMesh)> Members = new();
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
    internal static Mesh SubMeshOf(Mesh mesh, int subMesh)
    {
        if (mesh.SubMeshCount == 1) return mesh;
        var range = mesh.GetSubMesh(subMesh);
        var part = new Mesh(mesh.Name);
        part.SetData(mesh.Vertices.ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray(),
            mesh.Indices.Slice(range.IndexStart, range.IndexCount).ToArray(), mesh.Colors.IsEmpty ? null : mesh.Colors.ToArray());
        return part;
    }
}
