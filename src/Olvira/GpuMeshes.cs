using System.Numerics;
using Raylib_cs;
using Mesh = Olvira.Engine.Rendering.Mesh;

namespace Olvira;

/// <summary>Sub-meshes on the GPU, each a vertex array with 32-bit indices however large it is (a static batch is
/// one draw), uploaded on first use and again when their mesh changes; those unused for a while are released.
/// Only the vertices a sub-mesh uses go up. Triangles are turned round on upload: ours face the viewer when
/// clockwise, OpenGL's when counter-clockwise.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;
    private const int Float = 0x1406, UnsignedByte = 0x1401;
    // The attribute places the library gives its shaders' vertex inputs.
    private const uint PositionSlot = 0, UvSlot = 1, NormalSlot = 2, ColorSlot = 3, BakedLightSlot = 4, LightmapUvSlot = 5;

    private readonly Dictionary<(int Mesh, int SubMesh), GpuMesh> entries = new();
    private readonly List<(int, int)> idle = new();

    /// <summary>Called for each item drawn this frame.</summary>
    public GpuMesh Get(Mesh mesh, int subMesh, long frame)
    {
        var key = (mesh.Id, subMesh);
        if (entries.TryGetValue(key, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry;
        }
        entry?.Unload();
        entry = Upload(mesh, subMesh);
        entry.LastUsed = frame;
        entries[key] = entry;
        return entry;
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void ReleaseIdle(long frame)
    {
        if (frame % 120 != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > IdleFramesBeforeRelease) idle.Add(key);
        foreach (var key in idle)
        {
            entries[key].Unload();
            entries.Remove(key);
        }
        idle.Clear();
    }

    private static GpuMesh Upload(Mesh mesh, int subMesh)
    {
        var range = mesh.GetSubMesh(subMesh);
        var source = mesh.Indices.Slice(range.IndexStart, range.IndexCount);
        // The sub-mesh's own vertices, numbered in the order its triangles first use them.
        var local = new int[mesh.Vertices.Length];
        Array.Fill(local, -1);
        var order = new List<int>();
        var indices = new int[source.Length];
        for (int t = 0; t < source.Length; t += 3)
        {
            // Reversed winding: a, c, b.
            indices[t] = LocalIndex(source[t], local, order);
            indices[t + 1] = LocalIndex(source[t + 2], local, order);
            indices[t + 2] = LocalIndex(source[t + 1], local, order);
        }

        int count = order.Count;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        // Colours always go up (white when the mesh has none): the shader's default for a missing one is not ours.
        var colors = new Color[count];
        var baked = mesh.BakedLight;
        var light = baked.IsEmpty ? null : new Vector4[count];
        var lightmapUvs = mesh.LightmapUvs;
        var lightmapPlaces = lightmapUvs.IsEmpty ? null : new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            int v = order[i];
            positions[i] = mesh.Vertices[v];
            normals[i] = mesh.Normals[v];
            uvs[i] = mesh.Uvs[v];
            colors[i] = mesh.Colors.IsEmpty ? Color.White : mesh.Colors[v].ToRaylib();
            if (light != null) light[i] = baked[v];
            if (lightmapPlaces != null) lightmapPlaces[i] = lightmapUvs[v];
        }

        var buffers = new List<uint>();
        uint vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        buffers.Add(Attribute(PositionSlot, positions, 3, Float, normalized: false));
        buffers.Add(Attribute(UvSlot, uvs, 2, Float, normalized: false));
        buffers.Add(Attribute(NormalSlot, normals, 3, Float, normalized: false));
        buffers.Add(Attribute(ColorSlot, colors, 4, UnsignedByte, normalized: true));
        // Baked light rides in the tangent slot, which nothing else of ours uses; the light map's uvs in the second uv slot.
        if (light != null) buffers.Add(Attribute(BakedLightSlot, light, 4, Float, normalized: false));
        if (lightmapPlaces != null) buffers.Add(Attribute(LightmapUvSlot, lightmapPlaces, 2, Float, normalized: false));
        fixed (int* data = indices) buffers.Add(Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(int), false));
        Rlgl.DisableVertexArray();
        return new GpuMesh(vertexArray, buffers.ToArray(), indices.Length, mesh.Version);
    }

    private static uint Attribute<T>(uint slot, T[] values, int components, int type, bool normalized) where T : unmanaged
    {
        uint buffer;
        fixed (T* data = values) buffer = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(T), false);
        Rlgl.SetVertexAttribute(slot, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }

    private static int LocalIndex(int vertex, int[] local, List<int> order)
    {
        if (local[vertex] < 0)
        {
            local[vertex] = order.Count;
            order.Add(vertex);
        }
        return local[vertex];
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Unload();
        entries.Clear();
    }
}
