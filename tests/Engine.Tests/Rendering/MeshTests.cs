/*
 * Checks the geometry of the built-in shapes, of meshes put together by MeshBuilder, and the
 * refusal of bad index data. Facing is tested with cross products: corners in order a, b, c must
 * give a face vector on the outward side. A change to winding, shape sizes or corner order will
 * show up here.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<PrimitiveType> Shapes() => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_triangles_wind_clockwise_towards_their_outward_normals(PrimitiveType type)
    {
        var mesh = Primitives.Create(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var indices = mesh.Indices;
        Assert.NotEmpty(indices.ToArray());
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // In these left-handed coordinates (x right, y up, z forward) a triangle that looks
            // clockwise from its front has this product pointing at the viewer.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"{type}: triangle {i / 3} faces inward");
            // Closed shapes: the face also points away from the centre.
            if (type is not (PrimitiveType.Plane or PrimitiveType.Quad))
                Assert.True(Vector3.Dot(face, (v[a] + v[b] + v[c]) / 3f) > 0f, $"{type}: triangle {i / 3} points at the centre");
        }
    }

    /// <summary>
    /// The radius reaches the farthest corner: the square root of 3 x 0.25 = 0.866 for the cube,
    /// and of 1 + 0.25 = 1.118 for the cylinder, whose rim is 1 up and 0.5 out.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.8661f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 1.1181f)]
    [InlineData(PrimitiveType.Capsule, 1f, 1f)]
    public void Primitives_have_unit_sizes(PrimitiveType type, float halfHeight, float radius)
    {
        var mesh = Primitives.Get(type);
        Assert.Equal(halfHeight, mesh.Vertices.ToArray().Max(p => p.Y), 3);
        Assert.Equal(radius, mesh.Bounds.Radius, 2);
    }

    [Fact]
    public void Merging_a_mirrored_placement_keeps_faces_outward()
    {
        var builder = new MeshBuilder();
        // A negative scale on one axis turns the winding inside out, so Add has to reverse the
        // corner order to keep faces outward. Scale comes before translation, which leaves the box
        // centred on x = 5.
        builder.Add(Primitives.Get(PrimitiveType.Cube), Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0));
        var mesh = builder.ToMesh();
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        var center = new Vector3(5, 0, 0);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face = Vector3.Cross(v[indices[i + 1]] - v[indices[i]], v[indices[i + 2]] - v[indices[i]]);
            Assert.True(Vector3.Dot(face, v[indices[i]] - center) > 0f);
            Assert.True(Vector3.Dot(face, mesh.Normals[indices[i]]) > 0f);
        }
    }

    [Fact]
    public void Sub_meshes_follow_begin_sub_mesh_and_boxes_tile_by_length()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(8, 4, 0.2f), uvsPerUnit: 0.5f);
        builder.BeginSubMesh();
        builder.AddQuad(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX);
        var mesh = builder.ToMesh();

        Assert.Equal(2, mesh.SubMeshCount);
        // The box takes 6 faces x 6 = 36 indices, so the quad's sub-mesh starts at 36 and has 6.
        Assert.Equal(new SubMeshRange(36, 6), mesh.GetSubMesh(1));
        Assert.Equal(new Vector2(4, 2), mesh.Uvs[2]); // the back face's far corner: 8 x 4 units at half a repeat per unit
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2: 3 is one past the end and -1 is below the
    /// start. Two indices do not make a whole triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1 }, "threes")]
    [InlineData(new[] { 0, -1, 2 }, "outside")]
    public void Bad_geometry_is_refused_with_a_reason(int[] indices, string reason)
    {
        var mesh = new Mesh("bad");
        var three = new Vector3[3];
        var error = Assert.Throws<ArgumentException>(() => mesh.SetData(three, new Vector3[3], new Vector2[3], indices));
        Assert.Contains(reason, error.Message);
    }
}
