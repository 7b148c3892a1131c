/*
 * Draws one string in its window rect, with effect copies under it that lift it from the
 * background. Sizes are scaled from reference units to window pixels first, then the shifted
 * copies are queued, and the plain text goes last so that it lies over them.
 */
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>A line of text in its rect, centred vertically; the font size is in reference units.</summary>
public sealed class TextLabel : ScreenGraphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public TextStyle Style { get; set; } = TextStyle.Shadow;
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        if (Text.Length == 0) return;
        float scale = RectTransform.Scale;
        float size = FontSize * scale;
        var color = DrawColor;
        // Multiplied by the label's own alpha so the effect fades with the text: 0.85 at half
        // alpha becomes 0.425.
        var effect = EffectColor.WithAlpha(EffectColor.A * color.A);
        // The offset follows the scaled size but stays a whole pixel and at least 1: size 28 gives
        // 2, size 10 gives 1.
        float d = MathF.Max(1f, MathF.Round(size / 14f));
        if (Style == TextStyle.Shadow) DrawAt(list, windowRect, d, d, size, effect);
        else if (Style == TextStyle.Outline)
        {
            DrawAt(list, windowRect, -d, 0, size, effect);
            DrawAt(list, windowRect, d, 0, size, effect);
            DrawAt(list, windowRect, 0, -d, size, effect);
            DrawAt(list, windowRect, 0, d, size, effect);
        }
        list.DrawText(Text, windowRect, size, color, Alignment);
    }

    private void DrawAt(ScreenDrawList list, Rect rect, float dx, float dy, float size, Color color) =>
        list.DrawText(Text, rect with { X = rect.X + dx, Y = rect.Y + dy }, size, color, Alignment);
}
