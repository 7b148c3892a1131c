using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using static Olvira.Game.Scenes.Prefabs.FigureShapes;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The enemy's trunk as one mesh, since none of it moves on its own: the dress from the ragged hem to
/// the neckline (sub-mesh 0), the neck (1), and the hair lying down the back and over the chest (2).
/// The upper body leans forward, and the limbs and head hang from points along that stoop.</summary>
internal static class FigureBody
{
    public const float NeckTop = 2.87f;
    private const float Neckline = 2.72f;
    private const int Around = 48;

    // Half-width of the figure by height: the flared skirt, a narrow waist, a slight chest, small shoulders.
    private static readonly (float, float)[] Girth =
    {
        (0f, 0.62f), (0.35f, 0.5f), (0.8f, 0.33f), (1.25f, 0.25f), (1.6f, 0.195f), (1.85f, 0.14f),
        (2.1f, 0.165f), (2.32f, 0.185f), (2.47f, 0.19f), (2.57f, 0.155f), (2.66f, 0.09f), (Neckline, 0.052f),
    };

    private static readonly Lazy<Mesh> Shared = new(Make);

    public static Mesh Mesh => Shared.Value;

    public static Vector3 Shoulder(float side) => new(side * 0.19f, 2.47f, Stoop(2.47f));

    public static Vector3 Hip(float side) => new(side * 0.1f, 1.18f, 0f);

    public static Vector3 HeadPivot => new(0f, NeckTop, Stoop(NeckTop));

    /// <summary>How far forward the spine has leant at height <paramref name="y"/>: the stoop starts at the hips.</summary>
    public static float Stoop(float y) => y > 1.7f ? 0.22f * (y - 1.7f) * (y - 1.7f) : 0f;

    private static Mesh Make()
    {
        var builder = new MeshBuilder();
        Sheet(builder, Around, 36, Dress, Axis, new Vector2(3f, 4f));
        builder.BeginSubMesh();
        Limb(builder, new Vector3(0f, 2.55f, Stoop(2.55f)), HeadPivot + new Vector3(0f, 0.04f, 0.01f), 0.046f, 0.04f, 12);
        builder.BeginSubMesh();
        Sheet(builder, 30, 14, (u, v) => Hair(u, v, MathF.PI, 2.3f, 1.55f, 2.9f), Axis, new Vector2(2f, 1f));
        foreach (float side in new[] { -1f, 1f })
            Sheet(builder, 6, 10, (u, v) => Hair(u, v, side * 0.62f, 0.45f, 1.95f, 2.8f), Axis, new Vector2(0.5f, 1f));
        return builder.ToMesh("enemyBody");
    }

    private static Vector3 Axis(Vector3 p) => new(0f, p.Y, Stoop(p.Y));

    /// <summary>The dress: u round the body (0 at the front), v from the hem up. About half the columns of the hem
    /// are torn short, some deep, some barely, and the skirt falls in folds that deepen towards the floor.</summary>
    private static Vector3 Dress(float u, float v)
    {
        int column = (int)MathF.Round(u * Around) % Around;
        float torn = TextureNoise.Hash(column, 1, 5);
        float tear = torn > 0.45f ? 0.3f * (torn - 0.45f) / 0.55f + 0.04f : 0.02f * torn;
        float y = tear + (Neckline - tear) * v;
        float angle = u * MathF.Tau;
        float fold = 0.07f * MathF.Pow(1f - SmoothStep(0f, 1.8f, y), 1.5f) * MathF.Sin(angle * 9f + 0.8f * MathF.Sin(angle * 3f));
        float width = Profile(Girth, y) * (1f + fold);
        float depth = width * (0.85f - 0.23f * SmoothStep(1.5f, 1.9f, y));
        return new Vector3(width * MathF.Sin(angle), y, Stoop(y) + depth * MathF.Cos(angle));
    }

    /// <summary>A sheet of straight hair centred at <paramref name="angle"/> round the body, <paramref name="span"/>
    /// radians wide, hanging clear of the body from <paramref name="top"/> to about <paramref name="end"/>, its tips uneven.</summary>
    private static Vector3 Hair(float u, float v, float angle, float span, float end, float top)
    {
        int strand = (int)MathF.Round(u * 30f);
        float tip = end + 0.18f * (TextureNoise.Hash(strand, (int)(angle * 10f), 9) - 0.5f);
        float y = top + (tip - top) * v;
        float around = angle + (u - 0.5f) * span;
        float width = 0.15f + 0.065f * SmoothStep(2.85f, 2.35f, y);
        return new Vector3(width * MathF.Sin(around), y, Stoop(y) + width * 0.7f * MathF.Cos(around));
    }
}
