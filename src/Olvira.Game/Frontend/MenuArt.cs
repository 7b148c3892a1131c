/*
 * Computes each picture pixel by pixel from noise, distances and rectangles, with fixed seeds and
 * no image files. A property reads its Lazy field, which runs the matching Paint method on the
 * first request and keeps the texture for later ones. FrontEndWarmUp asks for House, Fog, Face and
 * Star on a worker; the other pictures are painted on whichever thread first wants them.
 * Coordinates are picture pixels with y growing downwards, and later strokes overwrite earlier
 * ones, so the order inside a Paint method decides what lies in front.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Frontend;

/// <summary>The front end's pictures, painted in code once per process: the house at night behind the menu,
/// a drifting fog band, her face for the chat and the call, and a bear trap, open and shut.</summary>
public static class MenuArt
{
    /// <summary>
    /// Lazy in its default mode lets one thread paint while others that ask wait for the same
    /// texture, which is what makes the worker's warm-up work. An exception from a Paint method is
    /// kept too and thrown again at each later request.
    /// </summary>
    private static readonly Lazy<Texture> NightHouse = new(PaintNightHouse);
    private static readonly Lazy<Texture> FogBand = new(PaintFog);
    private static readonly Lazy<Texture> HerFace = new(PaintFace);
    private static readonly Lazy<Texture> NoCameraPicture = new(PaintNoCamera);
    private static readonly Lazy<Texture> StarPicture = new(PaintStar);
    private static readonly Lazy<Texture> OpenTrapPicture = new(() => PaintTrap(open: true));
    private static readonly Lazy<Texture> ShutTrapPicture = new(() => PaintTrap(open: false));

    public static Texture House => NightHouse.Value;
    public static Texture Fog => FogBand.Value;
    public static Texture Face => HerFace.Value;
    public static Texture NoCamera => NoCameraPicture.Value;
    /// <summary>A white five-pointed star on clear, to tint.</summary>
    public static Texture Star => StarPicture.Value;
    public static Texture OpenTrap => OpenTrapPicture.Value;
    public static Texture ShutTrap => ShutTrapPicture.Value;

    private static Texture PaintNightHouse()
    {
        // This is 16:9, the ratio MenuBuilder gives the backdrop's fitter; change both together or
        // the house is stretched.
        const int w = 640, h = 360;
        var t = new Texture(w, h, "menu night house") { Repeat = false };
        var moon = new Vector2(470, 78);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = y / (float)h;
                var sky = Color.Lerp(new Color(0.07f, 0.08f, 0.12f), new Color(0.015f, 0.012f, 0.02f), v * 1.3f);
                float d = Vector2.Distance(new Vector2(x, y), moon);
                // The glow around the moon falls off with distance: 0.35 at its centre, about 0.13
                // at 60 pixels.
                float glow = MathF.Exp(-d / 60f) * 0.35f;
                float cloud = ProceduralTextures.FractalNoise(x / (float)w, y / (float)h * 0.5f, 6, 4, 41);
                var c = new Color(sky.R + glow * 0.8f, sky.G + glow * 0.8f, sky.B + glow, 1f);
                // Only noise above 0.55 shows as cloud, and the factor 1 - v thins it out towards
                // the horizon.
                c = Color.Lerp(c, new Color(0.1f, 0.09f, 0.1f), MathF.Max(0f, cloud - 0.55f) * 1.6f * (1f - v));
                // Painted after the clouds so that they do not cover the disc: solid moon up to 22
                // pixels, half sky at 24, all sky from 26.
                if (d < 26f) c = Color.Lerp(new Color(0.85f, 0.84f, 0.78f), c, MathF.Max(0f, (d - 22f) / 4f));
                t.SetPixel(x, y, c);
            }
        var black = new Color(0.01f, 0.008f, 0.01f);
        // Ground: a low hill.
        for (int x = 0; x < w; x++)
        {
            int top = (int)(292 + 10 * MathF.Sin(x * 0.012f) + 6 * ProceduralTextures.FractalNoise(x / 64f, 0.3f, 8, 2, 42));
            for (int y = top; y < h; y++) t.SetPixel(x, y, black);
        }
        // The house: two floors, a steep gable, a chimney, a porch.
        FillRect(t, 300, 168, 220, 130, black);
        for (int y = 96; y < 168; y++)
        {
            // The gable widens by 1.55 pixels a row on each side. On its last row, 167, half is
            // 110, so it spans 300 to 520, exactly the width of the walls below.
            int half = (int)((y - 96) * 1.55f);
            FillRect(t, 410 - half, y, 2 * half, 1, black);
        }
        FillRect(t, 470, 104, 16, 40, black);
        FillRect(t, 280, 236, 40, 62, black);
        FillRect(t, 276, 230, 50, 6, black);
        // Windows: one lit upstairs, one red, the rest dead.
        FillRect(t, 338, 190, 22, 30, new Color(0.75f, 0.5f, 0.18f));
        FillRect(t, 348, 190, 2, 30, black);
        FillRect(t, 338, 204, 22, 2, black);
        FillRect(t, 462, 190, 22, 30, new Color(0.45f, 0.03f, 0.02f));
        // Someone stands in the lit window.
        for (int y = 200; y < 220; y++)
        {
            // Rows 200 to 207 are a round head, the rest shoulders that widen to 10.6 on row 219.
            // Dividing by 4.5 while the distance is at most 4 keeps the square root's argument
            // positive.
            float half = y < 208 ? 3.5f * MathF.Sqrt(1f - MathF.Pow((y - 204) / 4.5f, 2)) : 4f + (y - 208) * 0.6f;
            FillRect(t, (int)(343 - half), y, (int)(2 * half), 1, new Color(0.03f, 0.02f, 0.02f));
        }
        FillRect(t, 400, 136, 18, 20, new Color(0.05f, 0.05f, 0.06f));
        FillRect(t, 338, 244, 22, 30, new Color(0.04f, 0.04f, 0.05f));
        FillRect(t, 462, 244, 22, 30, new Color(0.04f, 0.04f, 0.05f));
        // Dead trees.
        Tree(t, new Vector2(150, 300), -MathF.PI / 2, 70, 6, black);
        Tree(t, new Vector2(590, 300), -MathF.PI / 2 + 0.1f, 55, 5, black);
        ProceduralTextures.Grain(t, 0.03f, seed: 43);
        return t;
    }

    /// <summary>
    /// Draws one branch, then calls itself for two shorter ones until depth is 0; depth 6 gives 127
    /// branches. An angle of -π/2 points up. The length must still be at least 1 at the last level,
    /// since steps would otherwise be 0 and the division below 0 by 0; the shortest twig of the
    /// larger tree is about 4.
    /// </summary>
    private static void Tree(Texture t, Vector2 from, float angle, float length, int depth, Color color)
    {
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        float thickness = MathF.Max(1f, depth * 0.9f);
        int steps = (int)length;
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            FillRect(t, (int)(p.X - thickness / 2), (int)p.Y, (int)MathF.Ceiling(thickness), 1, color);
        }
        if (depth == 0) return;
        // The left branch turns further and stays longer than the right one, and turns most near
        // the trunk, so the tree grows lopsided.
        Tree(t, to, angle - 0.45f - depth * 0.03f, length * 0.68f, depth - 1, color);
        Tree(t, to, angle + 0.38f, length * 0.62f, depth - 1, color);
    }

    /// <summary>
    /// Repeat is not turned off here as it is for the other pictures, because the menu shows one
    /// and a half widths of the fog and slides them past the picture's edge.
    /// </summary>
    private static Texture PaintFog()
    {
        const int w = 256, h = 64;
        var t = new Texture(w, h, "menu fog");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float n = ProceduralTextures.FractalNoise(x / (float)w, y / (float)h, 4, 3, 44);
                // Zero on the first and last rows and 1 half way down, so the band has no hard
                // upper or lower edge.
                float band = MathF.Sin(MathF.PI * y / (h - 1));
                // Noise of 0.35 or less is clear. Noise of 0.6 in the middle row gives (0.25 *
                // 1.2) * 0.5 = 0.15, and alpha cannot pass 0.5.
                t.SetPixel(x, y, new Color(0.55f, 0.55f, 0.6f, Math.Clamp((n - 0.35f) * 1.2f, 0f, 1f) * band * 0.5f));
            }
        return t;
    }

    /// <summary>Her face from close by, lit from below: grey skin, black sockets with a faint glint, long black
    /// hair falling around it.</summary>
    private static Texture PaintFace()
    {
        const int w = 200, h = 260;
        var t = new Texture(w, h, "her face") { Repeat = false };
        var centre = new Vector2(100, 128);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x, y);
                var q = (p - centre) / new Vector2(58, 84);
                // Squared distance in an ellipse of 58 by 84 pixels: 0 at the centre of the face,
                // 1 on its outline.
                float face = q.LengthSquared();
                float n = ProceduralTextures.FractalNoise(x / 50f, y / 50f, 4, 3, 45);
                var c = new Color(0.02f, 0.02f, 0.025f);
                if (face < 1f)
                {
                    // Brightness rises with y, which makes the light come from below, and falls
                    // towards the outline, which rounds the face.
                    float light = 0.35f + 0.35f * (y / (float)h) - 0.2f * face + 0.08f * n;
                    c = new Color(light * 0.78f, light * 0.8f, light * 0.76f);
                }
                // The nearer socket counts. Squaring its distance below keeps the hollow dark well
                // out from its centre: half way to the rim only a quarter of the skin shows.
                float eyes = MathF.Min(Socket(p, new Vector2(76, 112)), Socket(p, new Vector2(124, 112)));
                if (eyes < 1f) c = Color.Lerp(new Color(0.01f, 0.0f, 0.0f), c, eyes * eyes);
                if (Vector2.Distance(p, new Vector2(78, 114)) < 2.2f || Vector2.Distance(p, new Vector2(122, 114)) < 2.2f)
                    c = new Color(0.9f, 0.85f, 0.6f);
                if (MathF.Abs(y - 190 - 3 * MathF.Sin((x - 100) / 10f)) < 2f && MathF.Abs(x - 100) < 24) c = new Color(0.05f, 0.01f, 0.01f);
                // Hair: black strands over the sides and the top of the face.
                float strand = ProceduralTextures.ValueNoise(x / 3f, y / 40f, 64, 46);
                // The fringe ends at row 60 in the middle and lower at the sides. The side hair
                // starts 39 pixels from the middle at row 100 with a strand value of 0.5; stronger
                // strands reach further in.
                bool hair = y < 60 + MathF.Abs(x - 100) * 0.2f || MathF.Abs(x - 100) > 40 + y * 0.05f - strand * 12f;
                if (hair && y < 250) c = Color.Lerp(new Color(0.015f, 0.012f, 0.015f), new Color(0.08f, 0.07f, 0.08f), strand * 0.6f);
                t.SetPixel(x, y, c);
            }
        ProceduralTextures.Grain(t, 0.06f, seed: 47);
        return t;
    }

    /// <summary>
    /// Distance from a socket's centre, scaled so that 1 is the rim of a 15 by 11 ellipse and less
    /// is inside.
    /// </summary>
    private static float Socket(Vector2 p, Vector2 at) => ((p - at) / new Vector2(15, 11)).Length();

    private static Texture PaintNoCamera()
    {
        const int w = 160, h = 120;
        var t = new Texture(w, h, "no camera") { Repeat = false };
        ProceduralTextures.Fill(t, new Color(0.08f, 0.08f, 0.09f));
        var ink = new Color(0.75f, 0.72f, 0.68f);
        // A camera body and lens, struck through.
        FillRect(t, 50, 42, 60, 38, ink);
        FillRect(t, 56, 48, 48, 26, new Color(0.08f, 0.08f, 0.09f));
        FillRect(t, 66, 36, 28, 6, ink);
        for (int i = -3; i <= 3; i++)
            for (int x = 40; x < 120; x++)
            {
                // The stroke rises from row 100 at the left to row 36 at the right, seven pixels
                // thick. It calls SetPixel itself, without FillRect's clipping, hence the test
                // below.
                int y = (int)(100 - (x - 40) * 0.8f) + i;
                if (y >= 0 && y < h) t.SetPixel(x, y, new Color(0.75f, 0.1f, 0.08f));
            }
        return t;
    }

    private static Texture PaintStar()
    {
        const int size = 64;
        var t = new Texture(size, size, "star") { Repeat = false };
        // Lowered by 2 because a five-pointed star reaches further up than down: the top point
        // lies near row 4, the lower ones near row 58.
        var centre = new Vector2(size / 2f, size / 2f + 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
                // The star's edge: its radius swings between the points and the notches five times round.
                float angle = MathF.Atan2(d.X, -d.Y);
                // Taking the remainder twice brings negative angles into 0 to 1 as well. The
                // result is 1 at a point and 0 at a notch, so the edge below runs from 30 down to
                // 12 pixels; angle 0 is straight up and gives a point.
                float swing = MathF.Abs(((angle / (2f * MathF.PI / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
                float edge = 12f + 18f * swing * swing;
                // Fades over one pixel across the edge. The colour stays white even where it is
                // clear, so a tint colours the whole star evenly.
                float alpha = Math.Clamp(edge - d.Length() + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        return t;
    }

    /// <summary>
    /// MenuBuilder's holder is 192 by 120, the same shape at 1.2 times the size; another ratio here
    /// would distort the trap.
    /// </summary>
    private const int TrapWidth = 160, TrapHeight = 100;

    /// <summary>A rusty bear trap seen from above at a slant: open, its jaws lie flat in a toothed ring round
    /// the pan; shut, they are pressed together in a narrow band of crossed teeth. Springs out to both sides and
    /// a chain to the lower right.</summary>
    private static Texture PaintTrap(bool open)
    {
        var t = new Texture(TrapWidth, TrapHeight, open ? "open bear trap" : "shut bear trap") { Repeat = false };
        var centre = new Vector2(80, 52);
        for (int y = 0; y < TrapHeight; y++)
            for (int x = 0; x < TrapWidth; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = p - centre;
                // Springs and chain are tested the same way for both pictures, so swapping open
                // for shut moves only the jaws.
                bool metal = Spring(d) || Chain(p) || (open ? OpenJaws(d) : ShutJaws(d));
                if (!metal) { t.SetPixel(x, y, new Color(0f, 0f, 0f, 0f)); continue; }
                float rust = ProceduralTextures.FractalNoise(x / 40f, y / 40f, 4, 3, 45);
                float light = 0.75f + 0.35f * (1f - y / (float)TrapHeight);
                var steel = new Color(0.36f * light, 0.35f * light, 0.36f * light, 1f);
                t.SetPixel(x, y, Color.Lerp(steel, new Color(0.38f, 0.17f, 0.07f), Math.Clamp((rust - 0.45f) * 2.2f, 0f, 0.85f)));
            }
        return t;
    }

    /// <summary>
    /// Takes the offset from the trap's centre. r is 1 on the outer edge of a 52 by 30 ellipse; the
    /// ring fills 0.9 to 1 and the teeth 0.62 to 0.9.
    /// </summary>
    private static bool OpenJaws(Vector2 d)
    {
        float r = (d / new Vector2(52, 30)).Length();
        if (r is > 0.9f and <= 1f) return true;
        if ((d / new Vector2(14, 8)).Length() <= 1f) return true; // the pan
        if (r is < 0.62f or > 0.9f) return false;
        // Teeth: a saw round the inside of the ring, pointing at the pan.
        float angle = MathF.Atan2(d.Y / 30f, d.X / 52f);
        // Eighteen teeth to the turn; a whole number is needed for them to meet where the angle
        // jumps from π to -π.
        float saw = ((angle / (2f * MathF.PI) * 18f) % 1f + 1f) % 1f;
        // The left side is 0 at the ring and 1 at the tips, so a tooth narrows inwards: at r =
        // 0.76 it fills half of its share of the ring.
        return (0.9f - r) / 0.28f < 1f - MathF.Abs(saw - 0.5f) * 2f;
    }

    private static bool ShutJaws(Vector2 d)
    {
        // Must come first, as beyond 52 the square root below would be taken of a negative number.
        if (MathF.Abs(d.X) > 52f) return false;
        float half = 5f * MathF.Sqrt(1f - d.X * d.X / (52f * 52f));
        if (MathF.Abs(d.Y) <= half) return true;
        // Crossed teeth stick out above and below the shut jaws.
        float saw = ((d.X / 6f) % 1f + 1f) % 1f;
        float tooth = (1f - MathF.Abs(saw - 0.5f) * 2f) * 7f;
        // Teeth alternate by 6-pixel cells, even ones down and odd ones up. Floor keeps that going
        // left of the centre: x = 3 is cell 0 and points down, x = -3 is cell -1 and points up.
        return MathF.Abs(d.X) < 46f && MathF.Abs(d.Y) <= half + tooth && MathF.Sign(d.Y) == (((int)MathF.Floor(d.X / 6f) & 1) == 0 ? 1 : -1);
    }

    /// <summary>
    /// The absolute x mirrors one spring to both sides: a flat arm from 48 to 74, starting within
    /// the jaws so that it joins them, then a hollow loop at its end.
    /// </summary>
    private static bool Spring(Vector2 d) =>
        MathF.Abs(d.Y) <= 3f && MathF.Abs(d.X) is > 48f and < 74f || (new Vector2(MathF.Abs(d.X) - 74f, d.Y) / new Vector2(5, 6)).Length() is > 0.55f and <= 1f;

    /// <summary>
    /// Takes picture coordinates, not the offset from the centre. Four hollow links, wide and tall
    /// in turn, step 9 right and 8 down from (122, 68).
    /// </summary>
    private static bool Chain(Vector2 p)
    {
        for (int i = 0; i < 4; i++)
        {
            var link = new Vector2(122 + i * 9, 68 + i * 8);
            float r = ((p - link) / new Vector2(i % 2 == 0 ? 5f : 3f, i % 2 == 0 ? 3f : 5f)).Length();
            if (r is > 0.55f and <= 1f) return true;
        }
        return false;
    }

    /// <summary>
    /// Overwrites without blending and clips to the texture, so shapes may hang over the edge; a
    /// width or height of zero or less paints nothing.
    /// </summary>
    private static void FillRect(Texture t, int x0, int y0, int width, int height, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(t.Height, y0 + height); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(t.Width, x0 + width); x++)
                t.SetPixel(x, y, c);
    }
}
