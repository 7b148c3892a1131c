/*
 * Checks that MeshBuilder.SplitLongEdges cuts long edges without changing the surface. The tests
 * build simple shapes, split them by a length rule and inspect the resulting mesh: edge lengths,
 * total area, facing, shared edges and texture coordinates. Triangles turns the index list into
 * corner positions, so that meshes with different vertices can be compared.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class EdgeSplittingTests
{
    /// <summary>Triangles of the mesh, each as its three corner positions.</summary>
    private static List<Vector3[]> Triangles(Mesh mesh)
    {
        var list = new List<Vector3[]>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            list.Add([mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]]);
        return list;
    }

    /// <summary>
    /// The cross product follows the corner order, so a piece wound the wrong way round gives a
    /// normal pointing inward.
    /// </summary>
    private static Vector3 FaceNormal(Vector3[] t) => Vector3.Normalize(Vector3.Cross(t[1] - t[0], t[2] - t[0]));

    [Fact]
    public void A_box_splits_until_no_edge_is_too_long_keeping_its_surface_facing_and_closed()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(5f, 1f, 3f), uvsPerUnit: 1f);
        var before = Triangles(builder.ToMesh());

        builder.SplitLongEdges(0, (a, b) => Vector3.Distance(a, b) > 1.2f);
        var mesh = builder.ToMesh();
        var after = Triangles(mesh);

        Assert.True(after.Count > before.Count * 4, $"{after.Count} triangles from {before.Count}");
        Assert.All(after, t => Assert.True(Vector3.Distance(t[0], t[1]) <= 1.2f && Vector3.Distance(t[1], t[2]) <= 1.2f && Vector3.Distance(t[2], t[0]) <= 1.2f));
        float Area(List<Vector3[]> ts) => ts.Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2);
        // Splitting must neither lose nor overlap surface: the 5 x 1 x 3 box keeps its 2 x (5 + 15
        // + 3) = 46 square units.
        Assert.Equal(Area(before), Area(after), 3);
        // Every piece still faces outward, as its vertex normals say.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Assert.True(Vector3.Dot(FaceNormal(after[i / 3]), mesh.Normals[mesh.Indices[i]]) > 0.99f);
        // No cracks: every edge, wherever it lies on the box, is shared by exactly two triangles.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var t in after)
            for (int k = 0; k < 3; k++)
            {
                var (p, q) = (t[k], t[(k + 1) % 3]);
                // Puts the two ends in a fixed order, so neighbours that run along an edge in
                // opposite directions count under one key. Positions are used rather than indices
                // because faces of a box have their own vertices. An edge split on one side alone
                // would give counts of 1.
                var key = p.X < q.X || (p.X == q.X && (p.Y < q.Y || (p.Y == q.Y && p.Z < q.Z))) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.All(edges.Values, count => Assert.Equal(2, count));
    }

    [Fact]
    public void Only_triangles_after_the_first_index_are_split_and_texture_places_follow()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0));
        // The first quad fills indices 0 to 5, so splitting starts at 6.
        int start = builder.IndexCount;
        builder.AddQuad(new(0, 0, 5), new(0, 4, 5), new(4, 4, 5), new(4, 0, 5), uvSize: new Vector2(2, 2));

        builder.SplitLongEdges(start, (a, b) => Vector3.Distance(a, b) > 2.5f);
        var mesh = builder.ToMesh();

        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.Indices[..6].ToArray());
        // Two unsplit quads have 12 indices; the 4-unit sides exceed 2.5, so there must be more.
        Assert.True(mesh.Indices.Length > 12);
        // A new vertex halfway up the second quad's left side sits halfway up its texture.
        int middle = mesh.Vertices.ToArray().ToList().IndexOf(new Vector3(0, 2, 5));
        Assert.True(middle >= 0);
        // Texture height runs from 0 to 2 over the side of 4 units, which puts y = 2 at 1.
        Assert.Equal(new Vector2(0, 1), mesh.Uvs[middle]);
    }
}
