/*
 * Keeps one GPU handle per engine texture id and compares versions to decide whether to reuse,
 * rewrite or create it. Get stamps the entry with the frame number and ReleaseIdle measures age
 * from that stamp, so both need the same advancing counter. The cache owns the handles: callers
 * draw with them but must not unload them. Dispose has to run while the window's GL context is
 * still open.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Texture = Olvira.Engine.Rendering.Texture;

namespace Olvira;

/// <summary>Textures on the GPU, uploaded on first use and again when their version changes; those unused
/// for a while are released.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> idle = new();

    /// <summary>Called for each texture drawn this frame.</summary>
    public Texture2D Get(Texture texture, long frame)
    {
        if (entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
        {
            entry.LastUsed = frame;
            return entry.Gpu;
        }
        if (entry != null)
        {
            // A picture that changes every frame (a webcam) is rewritten in place.
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            // The update replaces only the full-size level; without this, distant surfaces would
            // still sample the old picture's smaller levels.
            if (texture.Repeat) Raylib.GenTextureMipmaps(ref entry.Gpu);
            (entry.Version, entry.LastUsed) = (texture.Version, frame);
            return entry.Gpu;
        }
        entry = new Entry { Gpu = Upload(texture), Version = texture.Version, LastUsed = frame };
        entries[texture.Id] = entry;
        return entry.Gpu;
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void ReleaseIdle(long frame)
    {
        // Sweeps run on multiples of 120 and the age must exceed 600: a texture last used at frame
        // 120 survives frame 720 and goes at 840.
        if (frame % 120 != 0) return;
        foreach (var (id, entry) in entries)
            if (frame - entry.LastUsed > IdleFramesBeforeRelease) idle.Add(id);
        foreach (var id in idle)
        {
            Raylib.UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }
        // Left filled, the next sweep would look up ids already removed and throw.
        idle.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Repeat)
        {
            // Mipmaps come first because raylib sets trilinear filtering only when the handle
            // records more than one level.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }
}
