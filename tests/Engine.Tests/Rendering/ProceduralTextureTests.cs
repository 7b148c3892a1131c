/*
 * Checks that seeded texture painting is repeatable, leaves visible detail and raises the
 * texture's version, and that fractal noise wraps round without a seam. The theory paints each
 * named pattern twice through one helper and compares the pixels, while the noise test calls the
 * noise function directly.
 */
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class ProceduralTextureTests
{
    public static TheoryData<string> Patterns() => new("noise", "planks", "bricks", "tiles", "stripes");

    private static Texture Paint(string pattern, int seed)
    {
        var texture = new Texture(64, 64, pattern);
        var dark = new Color(0.2f, 0.15f, 0.1f);
        var light = new Color(0.8f, 0.7f, 0.5f);
        switch (pattern)
        {
            case "noise": ProceduralTextures.Noise(texture, dark, light, seed: seed); break;
            case "planks": ProceduralTextures.Planks(texture, light, dark, 4, seed); break;
            case "bricks": ProceduralTextures.Bricks(texture, light, dark, 8, 4, seed: seed); break;
            case "tiles": ProceduralTextures.Bricks(texture, light, dark, 4, 4, staggered: false, seed: seed); break;
            // Stripes takes no seed, so the grain laid over it is what brings the seed in.
            default: ProceduralTextures.Stripes(texture, dark, light, 4); ProceduralTextures.Grain(texture, 0.1f, seed); break;
        }
        return texture;
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Patterns_repeat_the_same_for_a_seed_show_detail_and_mark_the_texture_changed(string pattern)
    {
        var first = Paint(pattern, 7);
        var again = Paint(pattern, 7);

        Assert.Equal(first.Pixels, again.Pixels);
        Assert.True(first.Version > 0);
        // Looks at the first of every four pixel values. A flat fill gives one distinct value and
        // two plain colours give two, so more than three needs shading or grain.
        Assert.True(first.Pixels.Chunk(4).Select(p => p[0]).Distinct().Count() > 3, "a flat texture");
    }

    [Fact]
    public void Noise_tiles_without_a_seam()
    {
        for (float v = 0; v < 1f; v += 0.13f)
            Assert.Equal(ProceduralTextures.FractalNoise(0f, v, 8, 4, 3), ProceduralTextures.FractalNoise(1f, v, 8, 4, 3), 4);
    }
}
