using System.Numerics;
using System.Runtime.InteropServices;
using Olvira.Engine.Storage;

namespace Olvira.Engine.Rendering;

/// <summary>Keeps a scene's baked light in a file named by a hash of everything the bake read (the static geometry,
/// what casts shadows and the lamps), so the bake runs once per house and any change to it bakes afresh. A file
/// that is missing, damaged or of another bake is no answer; a file that cannot be written is logged and skipped.</summary>
internal sealed class BakedLightCache
{
    /// <summary>Raise whenever the bake itself changes, so light baked the old way is not reused.</summary>
    private const int Format = 2;
    private const string Prefix = "baked-light-";
    private const int FilesKept = 8;
    /// <summary>How long a copy of the game waits for another that is baking (the first start of two at once).</summary>
    private static readonly TimeSpan BakeWait = TimeSpan.FromMinutes(2);
    private static ReadOnlySpan<byte> Magic => "OLVL"u8;
    private readonly string folder;
    private readonly Log log;

    public BakedLightCache(string folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    public static byte[] Key(IReadOnlyList<StaticBatch> batches, LightData[] lamps, IReadOnlyList<(Mesh Mesh, Matrix4x4 Placement)> casters)
    {
        var hash = new ContentHash();
        hash.Add(Format);
        foreach (var lamp in lamps) hash.Add(MemoryMarshal.AsBytes(new ReadOnlySpan<LightData>(in lamp)));
        foreach (var batch in batches)
        {
            var mesh = batch.Mesh;
            hash.Add((batch.Material.Emissive ? 1 : 0) | (batch.Material.DoubleSided ? 2 : 0));
            hash.Add(MemoryMarshal.AsBytes(mesh.Vertices));
            hash.Add(MemoryMarshal.AsBytes(mesh.Normals));
            hash.Add(MemoryMarshal.AsBytes(mesh.LightmapUvs));
            hash.Add(MemoryMarshal.AsBytes(batch.AllIndices));
        }
        foreach (var (mesh, placement) in casters)
        {
            hash.Add(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in placement)));
            hash.Add(MemoryMarshal.AsBytes(mesh.Vertices));
            hash.Add(MemoryMarshal.AsBytes(mesh.Indices));
        }
        return hash.Finish();
    }

    public BakedLight[]? Load(byte[] key, IReadOnlyList<StaticBatch> batches)
    {
        string path = PathOf(key);
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key)
                || reader.ReadInt32() != batches.Count)
                return Unusable(path, "it is of another bake");
            var light = new BakedLight[batches.Count];
            for (int b = 0; b < batches.Count; b++)
            {
                var mesh = batches[b].Mesh;
                if (reader.ReadInt32() != mesh.Vertices.Length) return Unusable(path, "its batches do not match");
                var vertices = new Vector4[mesh.Vertices.Length];
                reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(vertices.AsSpan()));
                int texels = reader.ReadInt32();
                var region = mesh.LightmapRegion;
                if (texels != (mesh.Lightmap == null ? 0 : region.Width * region.Height * 4)) return Unusable(path, "its light maps do not match");
                // Read straight into the page, row by row.
                if (mesh.Lightmap is { } page)
                    for (int y = 0; y < region.Height; y++)
                        reader.BaseStream.ReadExactly(page.Pixels.AsSpan(((region.Y + y) * page.Width + region.X) * 4, region.Width * 4));
                light[b] = new BakedLight(vertices, null);
            }
            return light;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unusable(path, e.Message);
        }
    }

    /// <summary>Held while baking, so a second copy of the game starting at the same time waits for the first one's
    /// file instead of baking the same light beside it; null when it cannot be had (the copy then bakes anyway).</summary>
    public IDisposable? HoldForBake() => SaveLock.TryTake(Path.Combine(folder, Prefix + "bake"), out _, BakeWait);

    public void Save(byte[] key, IReadOnlyList<BakedLight> light)
    {
        var content = new MemoryStream();
        using (var writer = new BinaryWriter(content, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(key);
            writer.Write(light.Count);
            foreach (var batch in light)
            {
                writer.Write(batch.Vertices.Length);
                writer.Write(MemoryMarshal.AsBytes(batch.Vertices.AsSpan()));
                writer.Write(batch.Texels?.Length ?? 0);
                if (batch.Texels != null) writer.Write(batch.Texels);
            }
        }
        try
        {
            Directory.CreateDirectory(folder);
            if (!AtomicFile.TryWrite(PathOf(key), content.GetBuffer().AsSpan(0, (int)content.Length), keepBackup: false, out string problem))
            {
                log.Warning($"The baked light could not be kept in '{folder}' ({problem}); the next start bakes it again.");
                return;
            }
            RemoveOldest();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The baked light could not be kept in '{folder}' ({e.Message}); the next start bakes it again.");
        }
    }

    /// <summary>Houses of earlier versions leave their files; only the newest few stay.</summary>
    private void RemoveOldest()
    {
        var files = new DirectoryInfo(folder).GetFiles(Prefix + "*.bin").OrderByDescending(f => f.LastWriteTimeUtc).Skip(FilesKept);
        foreach (var file in files) file.Delete();
    }

    private BakedLight[]? Unusable(string path, string why)
    {
        log.Warning($"The baked light in '{path}' is not used ({why}); it is baked again.");
        return null;
    }

    private string PathOf(byte[] key) => Path.Combine(folder, Prefix + Convert.ToHexString(key).ToLowerInvariant() + ".bin");
}
