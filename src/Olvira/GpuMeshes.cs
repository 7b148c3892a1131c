using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Olvira.Engine.Rendering.Mesh;

namespace Olvira;

/// <summary>Sub-meshes on the GPU, uploaded on first use and again when their mesh changes; those unused
/// for a while are released. The library's indices are 16-bit, so a big sub-mesh (a static batch) is split
/// into parts of at most 65535 vertices. Triangles are turned round on upload: ours face the viewer when
/// clockwise, OpenGL's when counter-clockwise.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;
    private const int IdleFramesBeforeRelease = 600;
    private readonly Dictionary<(int Mesh, int SubMesh), Entry> entries = new();
    private readonly List<(int, int)> idle = new();

    /// <summary>Called for each item drawn this frame.</summary>
    public Raylib_cs.Mesh[] Get(Mesh mesh, int subMesh, long frame)
    {
        var key = (mesh.Id, subMesh);
        if (entries.TryGetValue(key, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Parts;
        }
        if (entry != null) Unload(entry);
        entry = new Entry { Parts = Upload(mesh, subMesh), Version = mesh.Version, LastUsed = frame };
        entries[key] = entry;
        return entry.Parts;
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void ReleaseIdle(long frame)
    {
        if (frame % 120 != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > IdleFramesBeforeRelease) idle.Add(key);
        foreach (var key in idle)
        {
            Unload(entries[key]);
            entries.Remove(key);
        }
        idle.Clear();
    }

    private static Raylib_cs.Mesh[] Upload(Mesh mesh, int subMesh)
    {
        var range = mesh.GetSubMesh(subMesh);
        var indices = mesh.Indices.Slice(range.IndexStart, range.IndexCount);
        var parts = new List<Raylib_cs.Mesh>();
        var local = new int[mesh.Vertices.Length];
        var order = new List<int>();
        var partIndices = new List<ushort>();
        Array.Fill(local, -1);
        for (int t = 0; t < indices.Length; t += 3)
        {
            if (order.Count + 3 > MaxVertices)
            {
                parts.Add(Build(mesh, order, partIndices));
                foreach (int v in order) local[v] = -1;
                order.Clear();
                partIndices.Clear();
            }
            // Reversed winding: a, c, b.
            partIndices.Add(LocalIndex(indices[t], local, order));
            partIndices.Add(LocalIndex(indices[t + 2], local, order));
            partIndices.Add(LocalIndex(indices[t + 1], local, order));
        }
        if (partIndices.Count > 0) parts.Add(Build(mesh, order, partIndices));
        return parts.ToArray();
    }

    private static ushort LocalIndex(int vertex, int[] local, List<int> order)
    {
        if (local[vertex] < 0)
        {
            local[vertex] = order.Count;
            order.Add(vertex);
        }
        return (ushort)local[vertex];
    }

    private static Raylib_cs.Mesh Build(Mesh source, List<int> order, List<ushort> indices)
    {
        var gpu = new Raylib_cs.Mesh { VertexCount = order.Count, TriangleCount = indices.Count / 3 };
        gpu.Vertices = Allocate<float>(order.Count * 3);
        gpu.Normals = Allocate<float>(order.Count * 3);
        gpu.TexCoords = Allocate<float>(order.Count * 2);
        gpu.Indices = Allocate<ushort>(indices.Count);
        // Colours always go up (white when the mesh has none): the shader's default for a missing one is not ours.
        bool hasColors = !source.Colors.IsEmpty;
        gpu.Colors = Allocate<byte>(order.Count * 4);
        // Baked light rides in the tangent slot, which nothing else of ours uses; the light map's uvs in the second uv slot.
        var baked = source.BakedLight;
        if (!baked.IsEmpty) gpu.Tangents = Allocate<float>(order.Count * 4);
        var lightmapUvs = source.LightmapUvs;
        if (!lightmapUvs.IsEmpty) gpu.TexCoords2 = Allocate<float>(order.Count * 2);
        for (int i = 0; i < order.Count; i++)
        {
            int v = order[i];
            var p = source.Vertices[v];
            var n = source.Normals[v];
            var uv = source.Uvs[v];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
            var c = hasColors ? source.Colors[v].ToRaylib() : Raylib_cs.Color.White;
            gpu.Colors[i * 4] = c.R; gpu.Colors[i * 4 + 1] = c.G; gpu.Colors[i * 4 + 2] = c.B; gpu.Colors[i * 4 + 3] = c.A;
            if (!baked.IsEmpty)
            {
                var l = baked[v];
                gpu.Tangents[i * 4] = l.X; gpu.Tangents[i * 4 + 1] = l.Y; gpu.Tangents[i * 4 + 2] = l.Z; gpu.Tangents[i * 4 + 3] = l.W;
            }
            if (!lightmapUvs.IsEmpty) { gpu.TexCoords2[i * 2] = lightmapUvs[v].X; gpu.TexCoords2[i * 2 + 1] = lightmapUvs[v].Y; }
        }
        for (int i = 0; i < indices.Count; i++) gpu.Indices[i] = indices[i];
        Raylib.UploadMesh(ref gpu, false);
        // The GPU has its copy. Drawing still looks at the index pointer to choose indexed drawing, so
        // that one stays until unload; we free what we allocated ourselves.
        FreeVertexCopy(ref gpu);
        return gpu;
    }

    private static T* Allocate<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));

    private static void FreeVertexCopy(ref Raylib_cs.Mesh gpu)
    {
        NativeMemory.Free(gpu.Vertices); gpu.Vertices = null;
        NativeMemory.Free(gpu.Normals); gpu.Normals = null;
        NativeMemory.Free(gpu.TexCoords); gpu.TexCoords = null;
        NativeMemory.Free(gpu.Colors); gpu.Colors = null;
        NativeMemory.Free(gpu.Tangents); gpu.Tangents = null;
        NativeMemory.Free(gpu.TexCoords2); gpu.TexCoords2 = null;
    }

    private static void Unload(Entry entry)
    {
        for (int i = 0; i < entry.Parts.Length; i++)
        {
            NativeMemory.Free(entry.Parts[i].Indices);
            entry.Parts[i].Indices = null;
            Raylib.UnloadMesh(entry.Parts[i]);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Unload(entry);
        entries.Clear();
    }

    private sealed class Entry
    {
        public Raylib_cs.Mesh[] Parts = Array.Empty<Raylib_cs.Mesh>();
        public int Version;
        public long LastUsed;
    }
}
