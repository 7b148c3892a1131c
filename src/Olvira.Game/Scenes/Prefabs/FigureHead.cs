using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using static Olvira.Game.Scenes.Prefabs.FigureShapes;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The enemy's head, in the space of the head pivot at the top of the neck: a long, narrow skull with a
/// pointed jaw, hollow cheeks and sunken sockets (sub-mesh 0, the face texture, laid out by longitude and latitude),
/// the thin mouth (1), and straight hair from a parting down past the jaw (2). The head hangs a little forward;
/// the clips turn the pivot, so that droop is built into the mesh.</summary>
internal static class FigureHead
{
    private const float EyeLongitude = 0.42f, EyeLatitude = 0.08f;
    private static readonly Vector3 Radii = new(0.114f, 0.215f, 0.15f);
    private static readonly Matrix4x4 Skull = Matrix4x4.CreateTranslation(0f, 0.16f, 0.03f) * Matrix4x4.CreateRotationX(10f * MathF.PI / 180f);
    private static readonly Lazy<Mesh> SharedHead = new(Make);
    private static readonly Lazy<Mesh> SharedEyes = new(MakeEyes);

    public static Mesh Mesh => SharedHead.Value;

    /// <summary>Both eyes, about <see cref="EyesCentre"/>.</summary>
    public static Mesh Eyes => SharedEyes.Value;

    public static Vector3 EyesCentre => Vector3.Transform(Face(EyeLongitude, EyeLatitude) * new Vector3(0f, 1f, 1f), Skull);

    private static Vector3 Centre => Vector3.Transform(Vector3.Zero, Skull);

    private static Mesh Make()
    {
        var builder = new MeshBuilder();
        Sheet(builder, 64, 40, (u, v) => Vector3.Transform(Face((u - 0.5f) * MathF.Tau, Latitude(v)), Skull), _ => Centre, Vector2.One);
        builder.BeginSubMesh();
        var corner = new Vector2(0.38f, -0.44f);
        var middle = new Vector2(0f, -0.42f);
        Limb(builder, OnFace(corner * new Vector2(-1f, 1f)), OnFace(middle), 0.0025f, 0.003f, 6);
        Limb(builder, OnFace(middle), OnFace(corner), 0.003f, 0.0025f, 6);
        builder.BeginSubMesh();
        Sheet(builder, 40, 8, Crown, _ => Centre, new Vector2(4f, 0.4f));
        Sheet(builder, 40, 12, Fall, p => new Vector3(Centre.X, p.Y, Centre.Z), new Vector2(4f, 1f));
        return builder.ToMesh("enemyHead");
    }

    private static Mesh MakeEyes()
    {
        var builder = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            // Set back into the socket, so the glow shows from the front and not from the side.
            var socket = Vector3.Transform(Face(side * EyeLongitude, EyeLatitude) * 0.97f, Skull);
            Ellipsoid(builder, socket - EyesCentre, new Vector3(0.014f, 0.008f, 0.008f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.12f));
        }
        return builder.ToMesh("enemyEyes");
    }

    /// <summary>Latitude of a row of the face; the poles are left open under the hair and the neck.</summary>
    private static float Latitude(float v) => Math.Clamp((v - 0.5f) * MathF.PI, -1.54f, 1.54f);

    private static Vector3 OnFace(Vector2 at) => Vector3.Transform(Face(at.X, at.Y) * 1.01f, Skull);

    /// <summary>A point of the skin at a longitude (0 at the nose) and latitude (0 at the eyes' height).</summary>
    private static Vector3 Face(float longitude, float latitude)
    {
        var direction = new Vector3(MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Cos(longitude));
        float jaw = latitude < 0f ? MathF.Pow(-MathF.Sin(latitude), 1.4f) : 0f;
        var radii = Radii * new Vector3(1f - 0.3f * jaw, 1f - 0.1f * jaw, 1f - 0.1f * jaw);
        float side = MathF.Abs(longitude);
        float socket = 0.14f * Bell((side - EyeLongitude) / 0.15f, (latitude - EyeLatitude) / 0.1f);
        float cheek = 0.08f * Bell((side - 0.72f) / 0.2f, (latitude + 0.25f) / 0.14f);
        float brow = 0.04f * Bell((side - 0.4f) / 0.25f, (latitude - 0.25f) / 0.06f);
        float nose = 0.09f * Bell(longitude / 0.07f, (latitude + 0.1f) / 0.13f);
        return direction * radii * (1f - socket - cheek + brow + nose);
    }

    /// <summary>A point over the skull: <paramref name="t"/> 0 at the crown, 1 at the widest.</summary>
    private static Vector3 Scalp(float longitude, float t)
    {
        float latitude = (1f - t) * MathF.PI * 0.5f;
        var direction = new Vector3(MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Cos(longitude));
        return Vector3.Transform(direction * (Radii * 1.08f + new Vector3(0.006f)), Skull);
    }

    /// <summary>The hair over the top, parted in the middle: its edge comes lower at the temples.</summary>
    private static Vector3 Crown(float u, float v)
    {
        float longitude = (u - 0.5f) * MathF.Tau;
        return Scalp(longitude, v * (0.62f + 0.33f * MathF.Pow(SmoothStep(0f, 0.9f, MathF.Abs(longitude)), 1.5f)));
    }

    /// <summary>The long hair round the sides and back: from the temples it falls straight down past the jaw,
    /// leaving the face bare between two curtains.</summary>
    private static Vector3 Fall(float u, float v)
    {
        const float face = 0.8f;
        float longitude = face + u * (MathF.Tau - 2f * face);
        int strand = (int)MathF.Round(u * 40f);
        float length = 0.3f + 0.06f * TextureNoise.Hash(strand, 3, 11);
        if (v < 0.4f) return Scalp(longitude, 0.6f + v);
        return Scalp(longitude, 1f) - new Vector3(0f, length * (v - 0.4f) / 0.6f, 0f);
    }
}
