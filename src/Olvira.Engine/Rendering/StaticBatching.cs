using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Merges the shown static renderers of a world per material and per room (per region of <see cref="RegionSize"/>
/// units outside the rooms), so a house of thousands of boards draws in a few calls and regions behind the camera
/// or rooms out of sight are still culled. Runs by itself when a scene has loaded.</summary>
public static class StaticBatching
{
    public const float RegionSize = 24f;
    /// <summary>Near a static lamp, static geometry is split until its edges are no longer than this, so the
    /// light baked into its vertices pools round the lamp on a wide wall.</summary>
    private const float ShortestSplitEdge = 1f;
    /// <summary>An edge may be this share of its distance from a lamp, so the light's direction changes little along it.</summary>
    private const float DistanceShare = 1f;
    /// <summary>Nor need an edge be shorter than this share of the lamp's reach, over which its falloff is gentle.</summary>
    private const float ReachShare = 0.5f;

    public static void Combine(World world)
    {
        var lamps = world.Rendering.StaticLights();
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
        foreach (var ((material, _, _, _, _), group) in groups)
            world.Rendering.AddBatch(Build(material, group.Cells, group.Members, lamps));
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

    private static StaticBatch Build(Material material, ulong cells, List<(MeshRenderer Renderer, int SubMesh)> members, LightData[] lamps)
    {
        var builder = new MeshBuilder();
        var parts = new List<(MeshRenderer, int, int)>();
        foreach (var (renderer, subMesh) in members)
        {
            int start = builder.IndexCount;
            builder.Add(SubMeshOf(renderer.Mesh!, subMesh), renderer.WorldMatrix(out var bounds));
            var reaching = lamps.Where(l => Vector3.Distance(l.Position, bounds.Center) < l.Range + bounds.Radius).ToArray();
            if (reaching.Length > 0 && !material.Emissive) builder.SplitLongEdges(start, (a, b) => TooLongForBakedLight(a, b, reaching));
            parts.Add((renderer, start, builder.IndexCount - start));
        }
        return new StaticBatch(builder.ToMesh("static " + material.Name), material, cells, parts.ToArray());
    }

    /// <summary>An edge is split when a lamp that reaches it would light its two ends too differently: the
    /// nearer the lamp the shorter the edge may be.</summary>
    private static bool TooLongForBakedLight(Vector3 a, Vector3 b, LightData[] lamps)
    {
        float length = Vector3.Distance(a, b);
        if (length <= ShortestSplitEdge) return false;
        var middle = (a + b) * 0.5f;
        foreach (var lamp in lamps)
        {
            float distance = Vector3.Distance(middle, lamp.Position);
            if (distance - length * 0.5f >= lamp.Range) continue;
            float allowed = Math.Clamp(distance * DistanceShare, ShortestSplitEdge, MathF.Max(lamp.Range * ReachShare, ShortestSplitEdge));
            if (length > allowed) return true;
        }
        return false;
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
