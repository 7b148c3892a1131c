/*
 * Paints each texture on the CPU, pixel by pixel: Paint hands a shade function the pixel's
 * position, and the function turns a distance (negative inside) into an alpha through Coverage and
 * Fill, then stacks layers with Over. The stick and aim textures are painted on construction,
 * while a button is painted on its first request and then kept. Button icons take their distance
 * from IconShapes, so both must share the same unit square.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Player;

/// <summary>The pictures of the on-screen controls, drawn once per world: dark glassy discs with a light rim
/// and a white icon, the stick's ring and knob, and the aiming dot and ring.</summary>
public sealed class ControlTextures
{
    private const int Size = 128;
    private static readonly Color Glass = new(0.05f, 0.05f, 0.07f, 0.45f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Ink = new(1f, 1f, 1f, 0.95f);

    private readonly Dictionary<ControlIcon, Texture> buttons = new();

    /// <summary>
    /// The disc reaches 0.47, just past the rim's outer edge at 0.45 + 0.012 = 0.462, so the rim
    /// always has glass behind it.
    /// </summary>
    public Texture StickRing { get; } = Paint("StickRing", p =>
        Over(Fill(Glass.WithAlpha(0.25f), Coverage(Length(p) - 0.47f)), Fill(Rim, Coverage(MathF.Abs(Length(p) - 0.45f) - 0.012f))));

    public Texture StickKnob { get; } = Paint("StickKnob", p =>
        Over(Fill(new Color(0.85f, 0.85f, 0.9f, 0.55f), Coverage(Length(p) - 0.46f)), Fill(Rim, Coverage(MathF.Abs(Length(p) - 0.44f) - 0.02f))));

    public Texture AimDot { get; } = Paint("AimDot", p => Fill(new Color(1f, 1f, 1f, 0.85f), Coverage(Length(p) - 0.4f)));

    public Texture AimRing { get; } = Paint("AimRing", p => Fill(Ink, Coverage(MathF.Abs(Length(p) - 0.42f) - 0.035f)));

    /// <summary>
    /// Callers asking for the same icon share one texture, so changing its pixels changes each
    /// button that shows it.
    /// </summary>
    public Texture Button(ControlIcon icon)
    {
        if (buttons.TryGetValue(icon, out var texture)) return texture;
        return buttons[icon] = Paint("Button" + icon, p =>
        {
            float d = Length(p);
            var disc = Fill(Glass, Coverage(d - 0.47f));
            var rim = Fill(Rim, Coverage(MathF.Abs(d - 0.45f) - 0.015f));
            return Over(Over(disc, rim), Fill(Ink, Coverage(IconShapes.Distance(icon, p))));
        });
    }

    private static float Length(Vector2 p) => p.Length();

    /// <summary>Anti-aliased coverage of a distance measured in texture units.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance * Size, 0f, 1f);

    private static Color Fill(Color color, float coverage) => color.WithAlpha(color.A * coverage);

    private static Color Over(Color under, Color top)
    {
        // Colours are not premultiplied, hence the division by the combined alpha; full rim over
        // glass gives 0.75 + 0.45 * 0.25 = 0.8625. The zero test keeps empty pixels from dividing
        // by zero.
        float a = top.A + under.A * (1f - top.A);
        if (a <= 0f) return Color.Clear;
        return new Color(
            (top.R * top.A + under.R * under.A * (1f - top.A)) / a,
            (top.G * top.A + under.G * under.A * (1f - top.A)) / a,
            (top.B * top.A + under.B * under.A * (1f - top.A)) / a,
            a);
    }

    private static Texture Paint(string name, Func<Vector2, Color> shade)
    {
        var texture = new Texture(Size, Size, name) { Repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Centre of the pixel in a unit square around 0, +Y up.
                var p = new Vector2((x + 0.5f) / Size - 0.5f, 0.5f - (y + 0.5f) / Size);
                texture.SetPixel(x, y, shade(p));
            }
        return texture;
    }
}
