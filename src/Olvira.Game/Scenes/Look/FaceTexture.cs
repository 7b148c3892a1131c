using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.Look;

/// <summary>The enemy's face, painted over a head laid out by longitude (u, the nose at 0.5) and latitude
/// (v from the crown down, the eyes just above 0.5): bloodless skin, black sockets, hollow cheeks, a thin grey mouth.</summary>
public static class FaceTexture
{
    private const int Size = 256;
    private static readonly Color Pallor = new(0.76f, 0.78f, 0.78f);
    private static readonly Color Bruise = new(0.07f, 0.035f, 0.045f);

    public static Texture Make(int seed)
    {
        var texture = new Texture(Size, Size, "face");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, Pixel((x + 0.5f) / Size, (y + 0.5f) / Size, seed));
        return texture;
    }

    private static Color Pixel(float u, float v, int seed)
    {
        float longitude = MathF.Abs((u - 0.5f) * MathF.Tau), latitude = (0.5f - v) * MathF.PI;
        float mottle = TextureNoise.Fractal(u, v, 8, seed);
        var skin = Color.Lerp(Pallor, new Color(0.66f, 0.70f, 0.64f), 0.5f * TextureNoise.Fractal(u, v, 4, seed + 1));
        float socket = MathF.Pow(Patch(longitude - 0.42f, latitude - 0.11f, 0.3f, 0.2f), 0.35f);
        float bag = Patch(longitude - 0.42f, latitude + 0.07f, 0.22f, 0.07f);
        float hollow = Patch(longitude - 0.72f, latitude + 0.27f, 0.22f, 0.14f);
        float noseSide = Patch(longitude - 0.11f, latitude + 0.12f, 0.05f, 0.12f);
        float line = -0.42f - 0.02f * (longitude / 0.45f) * (longitude / 0.45f);
        float lips = longitude < 0.5f ? Patch(0f, latitude - line, 1f, 0.04f) : 0f;
        float throat = UnderJaw(latitude);
        var shaded = Color.Lerp(skin, Bruise, MathF.Max(socket * 0.95f, MathF.Max(bag * 0.45f, lips * 0.5f)));
        float light = (0.9f + 0.16f * mottle) * (1f - 0.22f * hollow) * (1f - 0.2f * noseSide) * throat;
        return new Color(shaded.R * light, shaded.G * light, shaded.B * light);
    }

    /// <summary>1 at the centre of an elliptic patch, falling smoothly to 0 at its edge.</summary>
    private static float Patch(float x, float y, float width, float height)
    {
        float d = MathF.Sqrt(x * x / (width * width) + y * y / (height * height));
        float t = Math.Clamp(1f - d, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Under the jaw the skin darkens into the neck's shadow.</summary>
    private static float UnderJaw(float latitude) => latitude < -1.0f ? 0.65f + 0.35f * Math.Clamp((latitude + 1.3f) / 0.3f, 0f, 1f) : 1f;
}
