using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Days;

/// <summary>Blood on the view: thick at the edges, splashed and run down from the top, clear in the middle so
/// the house still shows where the player looks. One picture, made once, for every blood overlay.</summary>
public static class BloodPicture
{
    public const int Width = 384, Height = 216;
    /// <summary>Nothing of the picture reaches inside this share of the way from the middle to the corners.</summary>
    public const float ClearMiddle = 0.45f;
    private const int Seed = 1913;
    private static Texture? shared;

    public static Texture Shared => shared ??= Make();

    /// <summary>Makes a full-screen picture a blood overlay; its colour's alpha still fades the whole of it.</summary>
    public static void Paint(ScreenPicture picture, float alpha)
    {
        picture.Texture = Shared;
        picture.Color = Color.White.WithAlpha(alpha);
    }

    private sealed record Splash(Vector2 At, float Radius);
    private sealed record Drip(float X, float Width, float Length, float Top);

    private static Texture Make()
    {
        var random = new Random(Seed);
        var splashes = Splashes(random);
        var drips = Drips(random, splashes);
        var texture = new Texture(Width, Height, "blood") { Repeat = false };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Measured in heights, so the splashes stay round on a wide screen.
                var p = new Vector2((x + 0.5f) / Height, (y + 0.5f) / Height);
                float cover = Cover(p, splashes, drips);
                float depth = TextureNoise.Fractal(x / (float)Width, y / (float)Height, 6, Seed);
                // Thin blood is a brighter red; where it lies thick it is nearly black.
                var thin = new Vector3(0.55f, 0.03f, 0.02f);
                var thick = new Vector3(0.2f, 0f, 0.01f);
                var colour = Vector3.Lerp(thin, thick, Math.Clamp(cover * 0.8f + depth * 0.3f, 0f, 1f));
                texture.SetPixel(x, y, new Color(colour.X, colour.Y, colour.Z, cover * 0.93f));
            }
        texture.MarkChanged();
        return texture;
    }

    private static float Cover(Vector2 p, List<Splash> splashes, List<Drip> drips)
    {
        float aspect = Width / (float)Height;
        var fromMiddle = new Vector2((p.X / aspect - 0.5f) * 2f, (p.Y - 0.5f) * 2f);
        float reach = fromMiddle.Length() / MathF.Sqrt(2f);
        if (reach < ClearMiddle) return 0f;
        float ragged = (TextureNoise.Fractal(p.X / aspect, p.Y, 8, Seed + 1) - 0.5f) * 0.3f;
        float cover = SmoothStep(0.62f, 1.02f, reach + ragged) * 0.8f;
        foreach (var s in splashes)
        {
            float edge = (TextureNoise.Smooth(p.X * 40f, p.Y * 40f, 4096, Seed + 2) - 0.5f) * 0.35f;
            float d = Vector2.Distance(p, s.At) / s.Radius + edge;
            cover = MathF.Max(cover, 1f - SmoothStep(0.75f, 1f, d));
        }
        foreach (var drip in drips)
        {
            float below = p.Y - drip.Top;
            if (below < 0f || below > drip.Length + drip.Width * 2f) continue;
            // A run narrows as it goes and ends in a bead.
            float width = drip.Width * (1f - 0.5f * below / drip.Length);
            float run = below <= drip.Length ? 1f - SmoothStep(0.6f, 1f, MathF.Abs(p.X - drip.X) / width) : 0f;
            float bead = 1f - SmoothStep(0.7f, 1f, Vector2.Distance(p, new Vector2(drip.X, drip.Top + drip.Length)) / (drip.Width * 1.6f));
            cover = MathF.Max(cover, MathF.Max(run, bead) * 0.95f);
        }
        return Math.Clamp(cover, 0f, 1f) * SmoothStep(ClearMiddle, ClearMiddle + 0.12f, reach);
    }

    /// <summary>Splashes round the edge, the largest in the top corners, each with a few drops flung from it.</summary>
    private static List<Splash> Splashes(Random random)
    {
        float right = Width / (float)Height;
        var list = new List<Splash>();
        for (int i = 0; i < 16; i++)
        {
            float along = (float)random.NextDouble();
            var at = (i % 4) switch
            {
                0 => new Vector2(along * right, (float)random.NextDouble() * 0.06f),
                1 => new Vector2(along * right, 1f - (float)random.NextDouble() * 0.05f),
                2 => new Vector2((float)random.NextDouble() * 0.08f, along),
                _ => new Vector2(right - (float)random.NextDouble() * 0.08f, along),
            };
            float radius = 0.05f + (float)random.NextDouble() * 0.09f;
            list.Add(new Splash(at, radius));
            for (int d = 0; d < 3; d++)
            {
                var flung = at + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * radius * 3.5f;
                list.Add(new Splash(flung, radius * (0.08f + (float)random.NextDouble() * 0.12f)));
            }
        }
        list.Add(new Splash(new Vector2(0.02f, 0.03f), 0.2f));
        list.Add(new Splash(new Vector2(right - 0.03f, 0.02f), 0.17f));
        return list;
    }

    /// <summary>Runs down from the top edge and from the splashes near it.</summary>
    private static List<Drip> Drips(Random random, List<Splash> splashes)
    {
        float right = Width / (float)Height;
        var list = new List<Drip>();
        for (int i = 0; i < 12; i++)
            list.Add(new Drip((float)random.NextDouble() * right, 0.006f + (float)random.NextDouble() * 0.01f,
                0.12f + (float)random.NextDouble() * 0.3f, 0f));
        foreach (var s in splashes.Where(s => s.At.Y < 0.1f && s.Radius > 0.06f))
            list.Add(new Drip(s.At.X + ((float)random.NextDouble() - 0.5f) * s.Radius, 0.008f + (float)random.NextDouble() * 0.008f,
                0.1f + (float)random.NextDouble() * 0.25f, s.At.Y));
        return list;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
