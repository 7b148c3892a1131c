/*
 * Draws uniform samples from a 32-bit xorshift and, for pink or brown, runs them through leaky
 * sums kept between calls; a copied struct carries on its own sequence.
 */
namespace Olvira.Engine.Audio.Synthesis;

/// <summary>Seeded noise that comes out the same on every machine and runtime.</summary>
internal struct NoiseGenerator
{
    private uint state;
    private float pink0, pink1, pink2, brown;

    public NoiseGenerator(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        // Xorshift maps zero to zero, so a zero state would yield -1 forever.
        if (state == 0) state = 1;
        pink0 = pink1 = pink2 = brown = 0f;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    public float Next(NoiseColor color)
    {
        float white = White();
        switch (color)
        {
            case NoiseColor.Pink:
                pink0 = 0.99765f * pink0 + white * 0.0990460f;
                pink1 = 0.96300f * pink1 + white * 0.2965164f;
                pink2 = 0.57000f * pink2 + white * 1.0526913f;
                return (pink0 + pink1 + pink2 + white * 0.1848f) * 0.25f;
            case NoiseColor.Brown:
                // The division leaks the sum, so inputs within ±1 keep brown within ±1: (1 + 0.02)
                // / 1.02 = 1.
                brown = (brown + 0.02f * white) / 1.02f;
                return brown * 3.5f;
            default:
                return white;
        }
    }
}
