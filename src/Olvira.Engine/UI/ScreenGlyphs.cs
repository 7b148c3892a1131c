using System.Text;

namespace Olvira.Engine.UI;

/// <summary>The characters the screen font is made with. A character outside them draws as "?", so every text
/// the screens show must keep to them.</summary>
public static class ScreenGlyphs
{
    /// <summary>Latin-1 for the game's Swedish names and the usual punctuation, the typographic dashes, quotes
    /// and ellipsis, the arrows and the rating stars.</summary>
    public static readonly int[] Codepoints = Enumerable.Range(32, 224)
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606 })
        .ToArray();

    private static readonly HashSet<int> Drawn = [.. Codepoints];

    /// <summary>The characters of <paramref name="text"/> the font cannot draw (line breaks are layout, not glyphs).</summary>
    public static IEnumerable<Rune> Missing(string text) =>
        text.EnumerateRunes().Where(r => r.Value != '\n' && !Drawn.Contains(r.Value));
}
