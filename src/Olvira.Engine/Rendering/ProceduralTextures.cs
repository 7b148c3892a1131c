namespace Olvira.Engine.Rendering;

/// <summary>Patterns painted into textures at load time, so surfaces need no image files. Every pattern
/// tiles seamlessly and is the same for the same seed. Each call marks the texture changed.</summary>
public static class ProceduralTextures
{
    public static void Fill(Texture texture, Color color)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++) texture.SetPixel(x, y, color);
        texture.MarkChanged();
    }

    /// <summary>Smooth noise in 0..1 that repeats every <paramref name="period"/> lattice cells.</summary>
    public static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Octaves of <see cref="ValueNoise"/> over the texture, <paramref name="cells"/> cells across at the first.</summary>
    public static float FractalNoise(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += ValueNoise(u * cells, v * cells, cells, seed + o * 101) * weight;
            total += weight;
            weight *= 0.5f;
            cells *= 2;
        }
        return sum / total;
    }

    /// <summary>Blends two colours by fractal noise: stone, plaster, gravel, dirt.</summary>
    public static void Noise(Texture texture, Color dark, Color light, int cells = 8, int octaves = 4, int seed = 1)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, Color.Lerp(dark, light, FractalNoise(x / (float)texture.Width, y / (float)texture.Height, cells, octaves, seed)));
        texture.MarkChanged();
    }

    /// <summary>Darkens or lightens each pixel at random by up to <paramref name="amount"/>.</summary>
    public static void Grain(Texture texture, float amount, int seed = 1)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, Scale(texture.GetPixel(x, y), 1f + (Hash(x, y, seed) * 2f - 1f) * amount));
        texture.MarkChanged();
    }

    /// <summary>Vertical bands of two colours (wallpaper), <paramref name="count"/> pairs across.</summary>
    public static void Stripes(Texture texture, Color first, Color second, int count, float firstShare = 0.5f)
    {
        for (int x = 0; x < texture.Width; x++)
        {
            float phase = x * count / (float)texture.Width % 1f;
            var color = phase < firstShare ? first : second;
            for (int y = 0; y < texture.Height; y++) texture.SetPixel(x, y, color);
        }
        texture.MarkChanged();
    }

    /// <summary>Rows of blocks in mortar; with <paramref name="staggered"/> each second row is shifted half a
    /// block (bricks, stone), without it the joints line up (tiles). Blocks vary slightly in shade.</summary>
    public static void Bricks(Texture texture, Color block, Color mortar, int rows, int columns, int mortarPixels = 2, bool staggered = true, int seed = 1)
    {
        int blockHeight = Math.Max(1, texture.Height / rows), blockWidth = Math.Max(1, texture.Width / columns);
        for (int y = 0; y < texture.Height; y++)
        {
            int row = y / blockHeight;
            int shift = staggered && row % 2 == 1 ? blockWidth / 2 : 0;
            for (int x = 0; x < texture.Width; x++)
            {
                int sx = (x + shift) % texture.Width;
                int column = sx / blockWidth;
                bool joint = y % blockHeight < mortarPixels || sx % blockWidth < mortarPixels;
                var color = joint ? mortar : Scale(block, 0.85f + 0.3f * Hash(column, row, seed));
                texture.SetPixel(x, y, color);
            }
        }
        texture.MarkChanged();
    }

    /// <summary>Boards running along the texture's height, <paramref name="planks"/> across, with wood grain,
    /// dark seams and a shade per board.</summary>
    public static void Planks(Texture texture, Color light, Color dark, int planks, int seed = 1)
    {
        int width = Math.Max(1, texture.Width / planks);
        for (int x = 0; x < texture.Width; x++)
        {
            int board = x / width;
            bool seam = x % width == 0;
            float shade = 0.8f + 0.35f * Hash(board, 0, seed);
            for (int y = 0; y < texture.Height; y++)
            {
                float u = x / (float)texture.Width, v = y / (float)texture.Height;
                float grain = FractalNoise(u * 0.25f, v, 4, 3, seed + board);
                float rings = 0.5f + 0.5f * MathF.Sin((u * planks * 6f + grain * 5f) * MathF.PI);
                var color = Scale(Color.Lerp(dark, light, 0.35f + 0.45f * rings * grain + 0.2f * grain), shade);
                texture.SetPixel(x, y, seam ? Scale(dark, 0.5f) : color);
            }
        }
        texture.MarkChanged();
    }

    private static float Lattice(int x, int y, int period, int seed)
    {
        period = Math.Max(1, period);
        return Hash(((x % period) + period) % period, ((y % period) + period) % period, seed);
    }

    /// <summary>A repeatable pseudo-random value in 0..1 for a pair of integers.</summary>
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    private static Color Scale(Color c, float factor) => new(Math.Clamp(c.R * factor, 0f, 1f), Math.Clamp(c.G * factor, 0f, 1f), Math.Clamp(c.B * factor, 0f, 1f), c.A);
}
