using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Merges the shown static renderers of a world per material and per region of
/// <see cref="RegionSize"/> units, so a house of thousands of boards draws in a few calls and
/// regions behind the camera are still culled. Runs by itself when a scene has loaded.</summary>
public static class StaticBatching
{
    public const float RegionSize = 16f;

    public static void Combine(World world)
    {
        var groups = new Dictionary<(Material, int, int, int), List<(MeshRenderer Renderer, int SubMesh)>>();
        foreach (var renderer in world.Rendering.Renderers)
        {
            if (!renderer.Static || renderer.Batched || renderer.Mesh == null) continue;
            renderer.WorldMatrix(out var bounds);
            var cell = bounds.Center / RegionSize;
            int count = Math.Min(renderer.Mesh.SubMeshCount, renderer.Materials.Length);
            for (int i = 0; i < count; i++)
            {
                var key = (renderer.Materials[i], (int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
                list.Add((renderer, i));
            }
        }
        foreach (var ((material, _, _, _), members) in groups)
            world.Rendering.AddBatch(Build(material, members));
    }

    private static StaticBatch Build(Material material, List<(MeshRenderer Renderer, int SubMesh)> members)
    {
        var builder = new MeshBuilder();
        var parts = new List<(MeshRenderer, int, int)>();
        foreach (var (renderer, subMesh) in members)
        {
            int start = builder.IndexCount;
            builder.Add(SubMeshOf(renderer.Mesh!, subMesh), renderer.WorldMatrix(out _));
            parts.Add((renderer, start, builder.IndexCount - start));
        }
        return new StaticBatch(builder.ToMesh("static " + material.Name), material, parts.ToArray());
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
