/*
 * Paints the house's surface textures in code, texel by texel. HouseLook asks Make for a texture
 * the first time it needs a textured surface; Make picks a recipe, and the recipe gives Fill a
 * function from u and v to a colour. Most recipes cut u and v into boards, blocks or stripes by
 * taking whole and fractional parts, then vary the brightness with TextureNoise through Shade.
 * Nothing is stored here, so a second call with the same surface paints an equal but separate
 * texture, and reuse is up to the caller.
 */
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.Look;

/// <summary>One texture recipe per surface, made in code at load time. All tile seamlessly.</summary>
public static class TextureRecipes
{
    private const int Size = 128;

    /// <summary>
    /// The fixed seeds make a surface look the same on each run; changing one repaints that
    /// surface. Glass, Skin, Brass and Sky have no recipe and would get plain white, but HouseLook
    /// builds those without calling Make. Face goes to its own painter, which uses a larger texture
    /// than Size.
    /// </summary>
    public static Texture Make(Surface surface) => surface switch
    {
        Surface.FloorPlanks => Planks(new Color(0.36f, 0.24f, 0.15f), boards: 6, seed: 1),
        Surface.Wallpaper => Wallpaper(new Color(0.32f, 0.36f, 0.28f), new Color(0.42f, 0.40f, 0.30f), seed: 2),
        Surface.NurseryWallpaper => Wallpaper(new Color(0.55f, 0.42f, 0.42f), new Color(0.62f, 0.55f, 0.50f), seed: 3),
        Surface.Plaster => Plaster(seed: 4),
        Surface.Stone => Stone(seed: 5),
        Surface.Tiles => Tiles(seed: 6),
        Surface.Gravel => Speckled(new Color(0.36f, 0.34f, 0.31f), 0.35f, 24, seed: 7),
        Surface.Grass => Speckled(new Color(0.16f, 0.24f, 0.12f), 0.45f, 16, seed: 8),
        Surface.Bark => Bark(seed: 9),
        Surface.Leaves => Speckled(new Color(0.10f, 0.18f, 0.10f), 0.6f, 12, seed: 10),
        Surface.DarkWood => Planks(new Color(0.22f, 0.13f, 0.08f), boards: 3, seed: 11),
        Surface.PaleWood => Planks(new Color(0.52f, 0.40f, 0.27f), boards: 4, seed: 12),
        Surface.Fabric => Weave(new Color(0.40f, 0.12f, 0.12f), seed: 13),
        Surface.Linen => Weave(new Color(0.70f, 0.68f, 0.60f), seed: 14),
        Surface.Metal => Speckled(new Color(0.38f, 0.36f, 0.34f), 0.25f, 8, seed: 15),
        Surface.Siding => Siding(seed: 16),
        Surface.Roof => Shingles(seed: 17),
        Surface.Concrete => Speckled(new Color(0.42f, 0.41f, 0.39f), 0.18f, 8, seed: 18),
        Surface.Skirting => Planks(new Color(0.28f, 0.18f, 0.11f), boards: 1, seed: 19),
        Surface.Canvas => Canvas(seed: 20),
        Surface.Dress => Weave(new Color(0.08f, 0.07f, 0.08f), seed: 21),
        Surface.Hair => Hair(seed: 22),
        Surface.Face => FaceTexture.Make(seed: 24),
        Surface.Lampshade => Weave(new Color(0.85f, 0.70f, 0.45f), seed: 23),
        _ => Plain(new Color(1f, 1f, 1f)),
    };

    /// <summary>
    /// Samples at texel centres, so u and v run from 0.5/128 (about 0.004) to 127.5/128 (about
    /// 0.996) and never reach 0 or 1. Recipes rely on this: (int)(u * boards) stays below boards
    /// without a clamp.
    /// </summary>
    private static Texture Fill(string name, Func<float, float, Color> pixel)
    {
        var texture = new Texture(Size, Size, name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, pixel((x + 0.5f) / Size, (y + 0.5f) / Size));
        return texture;
    }

    /// <summary>
    /// Scales the brightness and leaves alpha alone. The factor may exceed 1 and is not clamped
    /// here.
    /// </summary>
    private static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static Texture Plain(Color c) => Fill("plain", (_, _) => c);

    /// <summary>Boards along v, each its own tone, with grain, dark seams and staggered butt joints.</summary>
    private static Texture Planks(Color wood, int boards, int seed) => Fill("planks", (u, v) =>
    {
        // With 6 boards, u = 0.4 gives 2.4: board 2, and 0.4 of the way across it.
        int board = (int)(u * boards);
        float across = u * boards - board;
        // The hash depends on the board alone, so a whole board shares one shift and its butt
        // joint lands at its own height.
        float offset = TextureNoise.Hash(board, 0, seed);
        float along = (v + offset) % 1f;
        float tone = 0.8f + 0.35f * TextureNoise.Hash(board, 1, seed);
        // Adding the board number to the seed gives neighbouring boards different grain.
        float grain = TextureNoise.Fractal(u * 0.25f, v * 4f, 4, seed + board);
        // The sine makes three light bands across a board, and the grain shifts their phase so
        // that they waver instead of running straight.
        float streaks = 0.85f + 0.3f * MathF.Abs(MathF.Sin((across * 3f + grain * 4f) * MathF.PI));
        // The last test draws the butt joint: 0.008 of the height is about one texel of 128.
        float seam = across < 0.04f || across > 0.96f || along < 0.008f ? 0.45f : 1f;
        return Shade(wood, tone * streaks * seam * (0.85f + 0.3f * grain));
    });

    /// <summary>Old striped wallpaper with a small repeating motif, faded and stained.</summary>
    private static Texture Wallpaper(Color stripe, Color ground, int seed) => Fill("wallpaper", (u, v) =>
    {
        // Eight stripe and ground pairs fit the width; the first 35% of each is stripe.
        float band = (u * 8f) % 1f;
        var basis = band < 0.35f ? stripe : ground;
        float mu = (u * 8f) % 1f - 0.68f, mv = (v * 8f) % 1f - 0.5f;
        // The ellipse is centred at 0.68 of the band and reaches about 0.087 to each side and
        // 0.173 up and down, so it stays on the ground colour and clear of the stripe.
        bool motif = band >= 0.5f && mu * mu * 4f + mv * mv < 0.03f;
        if (motif) basis = Shade(stripe, 0.8f);
        float stain = TextureNoise.Fractal(u, v, 3, seed);
        float fade = 0.78f + 0.3f * stain;
        return Shade(basis, fade);
    });

    private static Texture Plaster(int seed) => Fill("plaster", (u, v) =>
    {
        float n = TextureNoise.Fractal(u, v, 4, seed);
        float stain = TextureNoise.Fractal(u, v, 2, seed + 9);
        var c = new Color(0.62f, 0.60f, 0.55f);
        // Only the part of the stain above 0.62 darkens, so blotches fade in without a hard edge.
        // With n = 0.5 and stain = 0.72 the factor is 0.95 - 0.12 = 0.83.
        float f = 0.85f + 0.2f * n - (stain > 0.62f ? (stain - 0.62f) * 1.2f : 0f);
        return Shade(c, f);
    });

    /// <summary>Rough blocks in running bond with mortar joints.</summary>
    private static Texture Stone(int seed) => Fill("stone", (u, v) =>
    {
        const int rows = 4, columns = 2;
        int row = (int)(v * rows);
        // Odd rows move by half a block. The row count is even, so the alternation carries on
        // where the texture repeats.
        float shifted = u * columns + (row % 2) * 0.5f;
        int column = (int)shifted;
        float cu = shifted - column, cv = v * rows - row;
        bool mortar = cu < 0.05f || cu > 0.95f || cv < 0.07f || cv > 0.93f;
        // The modulo gives a block cut by the texture's edge one tone on both sides: in row 1, u =
        // 0.9 falls in column 2, which wraps to 0, the column of u = 0.1.
        float tone = 0.75f + 0.4f * TextureNoise.Hash(column % columns, row, seed);
        float n = TextureNoise.Fractal(u, v, 8, seed);
        var stone = new Color(0.40f, 0.39f, 0.36f);
        return mortar ? new Color(0.20f, 0.19f, 0.18f) : Shade(stone, tone * (0.75f + 0.45f * n));
    });

    private static Texture Tiles(int seed) => Fill("tiles", (u, v) =>
    {
        float tu = (u * 4f) % 1f, tv = (v * 4f) % 1f;
        // Grout is drawn on two sides of a tile only; the next tile's line closes the others.
        bool grout = tu < 0.05f || tv < 0.05f;
        float dirt = TextureNoise.Fractal(u, v, 4, seed);
        var tile = new Color(0.72f, 0.74f, 0.70f);
        return grout ? new Color(0.30f, 0.29f, 0.26f) : Shade(tile, 0.75f + 0.3f * dirt);
    });

    private static Texture Speckled(Color basis, float contrast, int period, int seed) => Fill("speckled", (u, v) =>
    {
        float n = TextureNoise.Fractal(u, v, period, seed);
        // Multiplying by Size recovers the texel's own x and y, so this grain changes from one
        // texel to the next, unlike the smooth noise above.
        float grain = TextureNoise.Hash((int)(u * Size), (int)(v * Size), seed);
        // A mix of 0.5 leaves the colour unchanged; a contrast of 0.35 gives factors from 0.65 to
        // 1.35.
        return Shade(basis, 1f - contrast + contrast * 2f * (0.6f * n + 0.4f * grain));
    });

    private static Texture Bark(int seed) => Fill("bark", (u, v) =>
    {
        // Stretches the noise along v: at the first octave 16 cells cross the width but only 2 the
        // height, which makes long ridges.
        float ridges = TextureNoise.Fractal(u * 4f, v * 0.5f, 4, seed);
        var bark = new Color(0.22f, 0.17f, 0.12f);
        return Shade(bark, 0.6f + 0.8f * ridges);
    });

    private static Texture Weave(Color thread, int seed) => Fill("weave", (u, v) =>
    {
        float warp = MathF.Abs(MathF.Sin(u * Size * 0.5f * MathF.PI));
        float weft = MathF.Abs(MathF.Sin(v * Size * 0.5f * MathF.PI));
        float n = TextureNoise.Fractal(u, v, 4, seed);
        return Shade(thread, 0.75f + 0.15f * (warp + weft) * 0.5f + 0.2f * n);
    });

    /// <summary>Weathered clapboards of the outside walls.</summary>
    private static Texture Siding(int seed) => Fill("siding", (u, v) =>
    {
        float board = (v * 8f) % 1f;
        float n = TextureNoise.Fractal(u, v, 8, seed);
        var paint = new Color(0.42f, 0.40f, 0.36f);
        // Each board brightens from 0.8 to about 0.98 as v grows, then drops to 0.5 for its last
        // 12%, the shadow line before the next board.
        float shadow = board > 0.88f ? 0.5f : 0.8f + 0.2f * board;
        return Shade(paint, shadow * (0.8f + 0.3f * n));
    });

    private static Texture Shingles(int seed) => Fill("shingles", (u, v) =>
    {
        int row = (int)(v * 8f);
        float shifted = u * 6f + (row % 2) * 0.5f;
        float cu = shifted % 1f, cv = (v * 8f) % 1f;
        bool gap = cu < 0.06f || cv > 0.9f;
        // The modulo matches the six shingles in a row, so the one split by the edge in a shifted
        // row keeps a single tone.
        float tone = 0.7f + 0.4f * TextureNoise.Hash((int)shifted % 6, row, seed);
        return gap ? new Color(0.06f, 0.05f, 0.05f) : Shade(new Color(0.22f, 0.16f, 0.14f), tone);
    });

    /// <summary>A dark, brooding oil painting: a murky landscape under a framed dusk sky.</summary>
    private static Texture Canvas(int seed) => Fill("canvas", (u, v) =>
    {
        float n = TextureNoise.Fractal(u, v, 4, seed);
        // The noise is read at a fixed v, so the horizon depends on u alone and forms one uneven
        // line between 0.55 and 0.65.
        float horizon = 0.55f + 0.1f * TextureNoise.Fractal(u, 0.3f, 3, seed + 1);
        var sky = Color.Lerp(new Color(0.35f, 0.28f, 0.20f), new Color(0.15f, 0.12f, 0.12f), v);
        var land = new Color(0.10f, 0.12f, 0.08f);
        return Shade(v > horizon ? land : sky, 0.7f + 0.5f * n);
    });

    private static Texture Hair(int seed) => Fill("hair", (u, v) =>
    {
        // Many cells across u and few along v draw the noise out into strands that run along v.
        float strands = TextureNoise.Fractal(u * 8f, v * 0.25f, 8, seed);
        return Shade(new Color(0.05f, 0.04f, 0.04f), 0.6f + 0.9f * strands);
    });
}
