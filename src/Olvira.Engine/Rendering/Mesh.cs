using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Rendering;

/// <summary>Triangles made in code. Front faces wind clockwise as seen from the front, as in the familiar
/// left-handed engines. The backend uploads a mesh once and again whenever <see cref="Version"/> changes.</summary>
public sealed class Mesh
{
    private static int nextId;
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private Color[]? colors;
    private int[] indices = Array.Empty<int>();
    private Vector4[]? bakedLight;
    private Vector2[]? lightmapUvs;
    private SubMeshRange[] subMeshes = Array.Empty<SubMeshRange>();

    public Mesh(string name = "mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Version { get; private set; }
    public ReadOnlySpan<Vector3> Vertices => vertices;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Vector2> Uvs => uvs;
    /// <summary>Per-vertex colours multiplied into the material, or empty.</summary>
    public ReadOnlySpan<Color> Colors => colors;
    public ReadOnlySpan<int> Indices => indices;
    /// <summary>Per vertex, the light of the static lamps reaching it (xyz) and how open it is to the ambient
    /// light (w, 1 in the open, less in corners), baked at load (see <see cref="StaticLightBaker"/>), or empty.
    /// Vertices of faces with a <see cref="Lightmap"/> get theirs from it instead (none here, fully open).</summary>
    public ReadOnlySpan<Vector4> BakedLight => bakedLight;
    public bool HasBakedLight => bakedLight != null;
    /// <summary>The second uv set, into <see cref="Lightmap"/> (texel (0, 0) adds nothing), or empty.</summary>
    public ReadOnlySpan<Vector2> LightmapUvs => lightmapUvs;
    /// <summary>The page of baked light this mesh's wide faces are in, or null: light in its colour channels (as
    /// <see cref="LightmapCoding"/> stores it) and openness to the ambient light in alpha. Several batches share a
    /// page, each in its own <see cref="LightmapRegion"/>.</summary>
    public Texture? Lightmap { get; private set; }
    public LightmapRegion LightmapRegion { get; private set; }
    public int SubMeshCount => subMeshes.Length;
    public SubMeshRange GetSubMesh(int index) => subMeshes[index];
    public BoundingSphere Bounds { get; private set; }
    /// <summary>The box round the vertices, in the mesh's own space.</summary>
    public Bounds Box { get; private set; }

    /// <summary>Replaces the geometry. Normals and uvs must match the vertices; indices come in threes.
    /// Without sub-meshes the whole index list is one.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices,
        Color[]? colors = null, SubMeshRange[]? subMeshes = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
            throw new ArgumentException($"Mesh '{Name}': normals, uvs and colours need one entry per vertex.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': indices must come in threes.");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{Name}': index {i} is outside its {vertices.Length} vertices.");
        subMeshes ??= new[] { new SubMeshRange(0, indices.Length) };
        foreach (var range in subMeshes)
            if (range.IndexStart < 0 || range.IndexCount < 0 || range.IndexStart + range.IndexCount > indices.Length)
                throw new ArgumentException($"Mesh '{Name}': a sub-mesh reaches outside the index list.");
        this.vertices = vertices;
        this.normals = normals;
        this.uvs = uvs;
        this.colors = colors;
        this.indices = indices;
        this.subMeshes = subMeshes;
        if (bakedLight != null && bakedLight.Length != vertices.Length) bakedLight = null;
        if (lightmapUvs != null && lightmapUvs.Length != vertices.Length) (lightmapUvs, Lightmap) = (null, null);
        Bounds = BoundingSphere.FromPoints(vertices);
        Box = BoxAround(vertices);
        Version++;
    }

    /// <summary>Gives the mesh its region of a light map page and its second uvs into the page, one per vertex.</summary>
    public void SetLightmap(Vector2[] uvs, Texture page, LightmapRegion region)
    {
        if (uvs.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': light map uvs need one entry per vertex.");
        lightmapUvs = uvs;
        Lightmap = page;
        LightmapRegion = region;
        Version++;
    }

    private static Bounds BoxAround(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new Bounds(min, max);
    }

    /// <summary>Replaces the baked light, one entry per vertex (null drops it).</summary>
    public void SetBakedLight(Vector4[]? light)
    {
        if (light != null && light.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{Name}': baked light needs one entry per vertex.");
        bakedLight = light;
        Version++;
    }

    /// <summary>Replaces only the indices (the vertices stay), as a static batch does when a part is switched off.</summary>
    public void SetIndices(int[] indices, SubMeshRange[]? subMeshes = null) =>
        SetData(vertices, normals, uvs, indices, colors, subMeshes);
}
