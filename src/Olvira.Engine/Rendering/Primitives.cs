/*
 * Builds the unit shapes from boxes, quads and curved surfaces. Create picks the parts for a shape
 * and collects them in one MeshBuilder; Get serves the same meshes from a table that calls Create
 * on first use. The round parts are formulas giving a position and a normal for u, the turn about
 * the Y axis, and v, the way along the part, both taken as 0 to 1.
 */
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>The unit shapes of <see cref="PrimitiveType"/>. <see cref="Get"/> hands out one shared mesh per shape
/// (never change it); <see cref="Create"/> a fresh one to change.</summary>
public static class Primitives
{
    private const int Segments = 24;
    /// <summary>
    /// Indexed by the enum's number, so the enum's values must stay consecutive from 0. Lazy builds
    /// each mesh once, when first asked for.
    /// </summary>
    private static readonly Lazy<Mesh>[] Shared = Enum.GetValues<PrimitiveType>().Select(t => new Lazy<Mesh>(() => Create(t))).ToArray();

    public static Mesh Get(PrimitiveType type) => Shared[(int)type].Value;

    public static Mesh Create(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        switch (type)
        {
            case PrimitiveType.Cube:
                builder.AddBox(Vector3.Zero, Vector3.One);
                break;
            case PrimitiveType.Plane:
                builder.AddQuad(new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5));
                break;
            // A 1 x 1 square in the XY plane. Its first two edges crossed point to -Z, where the
            // plane's point to +Y; reordering the corners would change that.
            case PrimitiveType.Quad:
                builder.AddQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0));
                break;
            case PrimitiveType.Cylinder:
                AddTube(builder, -1f, 1f);
                AddDisc(builder, 1f, up: true);
                AddDisc(builder, -1f, up: false);
                break;
            case PrimitiveType.Sphere:
                AddSphereBand(builder, 0f, -MathF.PI / 2, MathF.PI / 2, 16);
                break;
            // The tube ends at 0.5 and each half sphere adds its 0.5 radius, giving a height of 2.
            // Eight rows per half match the sphere's 16 over the whole.
            case PrimitiveType.Capsule:
                AddTube(builder, -0.5f, 0.5f);
                AddSphereBand(builder, 0.5f, 0f, MathF.PI / 2, 8);
                AddSphereBand(builder, -0.5f, -MathF.PI / 2, 0f, 8);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type));
        }
        return builder.ToMesh(type.ToString());
    }

    /// <summary>
    /// Radius 0.5, open at both ends. From -1 to 1, v = 0.25 gives a height of -0.5.
    /// </summary>
    private static void AddTube(MeshBuilder builder, float bottom, float top) =>
        builder.AddSurface(Segments, 1, (u, v) =>
        {
            float angle = u * MathF.Tau;
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            return (outward * 0.5f + Vector3.UnitY * (bottom + (top - bottom) * v), outward);
        });

    /// <summary>
    /// v scales the radius from 0 at the centre to 0.5 at the rim. The normal is the same
    /// everywhere, so the face shades flat and its edge with the tube stays sharp.
    /// </summary>
    private static void AddDisc(MeshBuilder builder, float height, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        builder.AddSurface(Segments, 1, (u, v) =>
        {
            float angle = u * MathF.Tau;
            return (new Vector3(MathF.Cos(angle) * 0.5f * v, height, MathF.Sin(angle) * 0.5f * v), normal);
        });
    }

    /// <summary>Latitudes from <paramref name="from"/> to <paramref name="to"/> radians of a 0.5-radius sphere raised by <paramref name="lift"/>.</summary>
    private static void AddSphereBand(MeshBuilder builder, float lift, float from, float to, int rows) =>
        builder.AddSurface(Segments, rows, (u, v) =>
        {
            // Latitude 0 is the equator, where the radius is the full 0.5 and meets a capsule's
            // tube; at plus or minus a quarter turn the row shrinks to a pole.
            float longitude = u * MathF.Tau, latitude = from + (to - from) * v;
            var outward = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
            return (outward * 0.5f + Vector3.UnitY * lift, outward);
        });
}
