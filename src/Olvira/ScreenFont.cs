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

    public ScreenFont()
    {
        var path = Candidates.FirstOrDefault(File.Exists);
        if (path != null)
        {
            var codepoints = ScreenGlyphs.Codepoints;
            var font = Raylib.LoadFontEx(path, GlyphSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                owned = true;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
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
