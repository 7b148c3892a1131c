using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

/// <summary>The light map's second uvs and the rays the bake casts.</summary>
public class LightmapLayoutTests
{
    /// <summary>A wall, a table top, a thin leg and a small ball: wide faces and parts too small or curved for texels.</summary>
    private static Mesh Furniture()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0, 1.5f, 0), new Vector3(6f, 3f, 0.2f));
        builder.AddBox(new Vector3(2, 0.8f, 2), new Vector3(1.2f, 0.06f, 0.8f));
        builder.AddBox(new Vector3(2, 0.4f, 2), new Vector3(0.05f, 0.8f, 0.05f));
        builder.AddSurface(8, 6, (u, v) =>
        {
            var d = new Vector3(MathF.Cos(u * MathF.Tau) * MathF.Sin(v * MathF.PI), MathF.Cos(v * MathF.PI), MathF.Sin(u * MathF.Tau) * MathF.Sin(v * MathF.PI));
            return (new Vector3(-2, 1, 1) + d * 0.1f, d);
        });
        return builder.ToMesh("furniture");
    }

    [Fact]
    public void Wide_faces_get_texels_of_their_own_and_every_triangle_stays_where_it_was()
    {
        var mesh = Furniture();
        var corners = mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).ToArray();

        LightmapLayout.Apply(new[] { (mesh, LightmapLayout.TexelsPerUnit) });

        Assert.Equal(corners, mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).ToArray());
        var map = Assert.IsType<Texture>(mesh.Lightmap);
        var uvs = mesh.LightmapUvs.ToArray();
        var owner = new int[map.Width * map.Height];
        int charted = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var corner = new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] }.Select(i => uvs[i]).ToArray();
            if (corner.All(uv => uv == Vector2.Zero)) continue;
            charted++;
            Assert.All(corner, uv => Assert.True(uv.X > 0f && uv.Y > 0f && uv.X < 1f && uv.Y < 1f, $"{uv}"));
            // The face's rectangle of texels, with its own uvs (shared by the two halves of a quad): no other face's.
            int face = FirstOfFace(mesh, t);
            var low = Vector2.Min(corner[0], Vector2.Min(corner[1], corner[2])) * new Vector2(map.Width, map.Height);
            var high = Vector2.Max(corner[0], Vector2.Max(corner[1], corner[2])) * new Vector2(map.Width, map.Height);
            for (int y = (int)low.Y; y < (int)MathF.Ceiling(high.Y); y++)
                for (int x = (int)low.X; x < (int)MathF.Ceiling(high.X); x++)
                {
                    int texel = y * map.Width + x;
                    Assert.True(owner[texel] == 0 || owner[texel] == face + 1, $"texel {x},{y} is shared by two faces");
                    owner[texel] = face + 1;
                }
        }
        // The wall's two sides and the table's top and underside, two triangles each; not their thin edges, the leg or the ball.
        Assert.Equal(4 * 2, charted);
    }

    /// <summary>The first triangle of the quad a triangle belongs to (two triangles in a row sharing vertices).</summary>
    private static int FirstOfFace(Mesh mesh, int t)
    {
        if (t < 3) return t;
        var previous = mesh.Indices.Slice(t - 3, 3).ToArray();
        return mesh.Indices.Slice(t, 3).ToArray().Count(previous.Contains) == 2 ? t - 3 : t;
    }

    public static TheoryData<string, Vector3, Vector3, float, bool> Segments => new()
    {
        // what, from, direction, length, blocked by the unit triangle in the plane z = 0
        { "straight through it", new Vector3(0.2f, 0.2f, -1), Vector3.UnitZ, 2f, true },
        { "through it from behind", new Vector3(0.2f, 0.2f, 1), -Vector3.UnitZ, 2f, true },
        { "stopping short of it", new Vector3(0.2f, 0.2f, -1), Vector3.UnitZ, 0.9f, false },
        { "past its edge", new Vector3(0.8f, 0.8f, -1), Vector3.UnitZ, 2f, false },
        { "along its plane", new Vector3(-1f, 0.2f, 0), Vector3.UnitX, 3f, false },
        { "starting beyond it", new Vector3(0.2f, 0.2f, 0.5f), Vector3.UnitZ, 2f, false },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_segment_is_blocked_only_by_a_triangle_it_crosses(string what, Vector3 from, Vector3 direction, float length, bool blocked)
    {
        // The triangle among others far off, so the tree has inner nodes to go through.
        var corners = new List<Vector3> { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        for (int i = 1; i <= 20; i++) corners.AddRange(new[] { new Vector3(i * 5, 0, 0), new Vector3(i * 5 + 1, 0, 0), new Vector3(i * 5, 1, 0) });

        Assert.True(new ShadowTracer(corners).Blocked(from, direction, length) == blocked, what);
    }
}
