using Raylib_cs;

namespace Olvira;

/// <summary>The render scale: the 3D view is drawn into a smaller picture and stretched over the window, so a slow
/// machine shades fewer pixels; the screen overlays are still drawn at the window's own size.</summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    /// <summary>Starts drawing into the smaller picture; false (nothing to do) at full scale.</summary>
    public bool Begin(float scale, Raylib_cs.Color clear)
    {
        if (scale >= 1f) return false;
        int width = Math.Max(1, (int)(Raylib.GetScreenWidth() * scale)), height = Math.Max(1, (int)(Raylib.GetScreenHeight() * scale));
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            loaded = true;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        return true;
    }

    /// <summary>The smaller picture's size while drawing into it.</summary>
    public System.Numerics.Vector2 Size => new(target.Texture.Width, target.Texture.Height);

    /// <summary>Stretches the picture over the whole window (render textures are stored upside down).</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void Release()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Release();
}
