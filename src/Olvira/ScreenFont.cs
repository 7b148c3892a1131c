using System.Numerics;
using Olvira.Engine.UI;
using Raylib_cs;

namespace Olvira;

/// <summary>The text face of the screen UI: a system sans-serif when one is installed (large glyphs with
/// mipmaps, so small sizes stay sharp), otherwise the library's own font.</summary>
internal sealed unsafe class ScreenFont : IDisposable
{
    private const int GlyphSize = 64;
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private readonly bool owned;
    private readonly Utf8Cache text = new();

    private static Task<Atlas?>? preparing;

    /// <summary>Starts drawing the glyphs into their atlas on a worker, before the window opens; the window's
    /// font then only uploads it. Called once by the program.</summary>
    public static void Prepare() => preparing ??= Task.Run(Rasterise);

    public ScreenFont()
    {
        var atlas = (preparing ?? Task.Run(Rasterise)).Result;
        if (atlas is { } a)
        {
            var texture = Raylib.LoadTextureFromImage(a.Image);
            Raylib.UnloadImage(a.Image);
            if (texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Font = new Font { BaseSize = GlyphSize, GlyphCount = a.Count, GlyphPadding = Padding, Texture = texture, Recs = a.Recs, Glyphs = a.Glyphs };
                owned = true;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
    }

    private const int Padding = 4;

    /// <summary>The glyphs and their atlas image, made without the graphics context.</summary>
    private readonly struct Atlas
    {
        public Atlas(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image image)
        {
            Glyphs = glyphs;
            Recs = recs;
            Count = count;
            Image = image;
        }
        public readonly GlyphInfo* Glyphs;
        public readonly Rectangle* Recs;
        public readonly int Count;
        public readonly Raylib_cs.Image Image;
    }

    private static Atlas? Rasterise()
    {
        var path = Candidates.FirstOrDefault(File.Exists);
        if (path == null) return null;
        var bytes = File.ReadAllBytes(path);
        var codepoints = ScreenGlyphs.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, GlyphSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GlyphSize, Padding, 0);
        return new Atlas(glyphs, recs, codepoints.Length, image);
    }

    public Font Font { get; }

    /// <summary>Letter gap: a TTF carries its own, the small built-in font needs one.</summary>
    public float Spacing(float fontSize) => owned ? 0f : fontSize / 10f;

    public Vector2 Measure(string value, float fontSize)
    {
        fixed (byte* utf8 = text.Get(value)) return Raylib.MeasureTextEx(Font, (sbyte*)utf8, fontSize, Spacing(fontSize));
    }

    public void Draw(string value, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        fixed (byte* utf8 = text.Get(value)) Raylib.DrawTextEx(Font, (sbyte*)utf8, position, fontSize, Spacing(fontSize), color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
