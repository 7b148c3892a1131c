namespace Olvira.Game.Scenes.Look;

/// <summary>Deterministic value noise for the texture recipes: the same seed always gives the same house.</summary>
public static class TextureNoise
{
    /// <summary>A pseudo-random value in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in 0..1 that tiles with the given period (in lattice cells).</summary>
    public static float Smooth(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float Corner(int cx, int cy) => Hash(Wrap(cx, period), Wrap(cy, period), seed);
        float top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * fx;
        float bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Three octaves of <see cref="Smooth"/>, still tiling; u and v run 0..1 over the texture.</summary>
    public static float Fractal(float u, float v, int basePeriod, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        int period = basePeriod;
        for (int octave = 0; octave < 3; octave++)
        {
            sum += Smooth(u * period, v * period, period, seed + octave * 31) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }
        return sum / weight;
    }

    private static int Wrap(int value, int period) => ((value % period) + period) % period;
}
