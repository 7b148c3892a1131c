/*
 * Tests the shape mathematics directly, with no world or colliders involved. Three shapes centred
 * on the origin serve all tests; ShapeOf picks one by name and Moved rebuilds it elsewhere. The
 * ray tests check entry distance and surface normal, and the contact tests check push direction
 * and depth. The overlap tests use gaps just above and below touching distance.
 */
using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Tests.Physics;

public class ShapeQueriesTests
{
    private static readonly PhysicsShape UnitBox = PhysicsShape.Box(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity);
    private static readonly PhysicsShape Ball = PhysicsShape.Sphere(Vector3.Zero, 0.5f);
    /// <summary>
    /// The ends at ±0.5 are the centres of the round caps, so the capsule reaches from y = -1 to 1.
    /// </summary>
    private static readonly PhysicsShape Pill = PhysicsShape.Capsule(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.5f, Quaternion.Identity);

    /// <summary>
    /// Columns are shape, ray origin, direction, expected distance and expected normal. The last
    /// capsule row, for example, drops from y = 4 onto the cap at 1, a distance of 3.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Hits => new()
    {
        { "box", new Vector3(-3f, 0f, 0f), Vector3.UnitX, 2.5f, -Vector3.UnitX },
        { "box", new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.5f, Vector3.UnitY },
        { "sphere", new Vector3(0f, 0f, -3f), Vector3.UnitZ, 2.5f, -Vector3.UnitZ },
        { "capsule", new Vector3(3f, 0.3f, 0f), -Vector3.UnitX, 2.5f, Vector3.UnitX },
        { "capsule", new Vector3(0f, 4f, 0f), -Vector3.UnitY, 3f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Ray_enters_each_shape_at_its_surface(string kind, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var shape = ShapeOf(kind);
        Assert.True(ShapeQueries.Raycast(shape, origin, direction, 100f, out float d, out var n));
        Assert.Equal(distance, d, 3);
        Assert.True(Vector3.Distance(normal, n) < 1e-3f, $"normal {n}");
        // The same ray cut 0.01 short of the surface must miss, so the length limit is honoured.
        Assert.False(ShapeQueries.Raycast(shape, origin, direction, distance - 0.01f, out _, out _));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Rays_starting_inside_or_passing_by_miss(string kind)
    {
        // Three misses: a start inside the shape, a line passing at y = 2 above it, and a shape
        // lying behind the origin.
        var shape = ShapeOf(kind);
        Assert.False(ShapeQueries.Raycast(shape, Vector3.Zero, Vector3.UnitX, 10f, out _, out _));
        Assert.False(ShapeQueries.Raycast(shape, new Vector3(-3f, 2f, 0f), Vector3.UnitX, 10f, out _, out _));
        Assert.False(ShapeQueries.Raycast(shape, new Vector3(-3f, 0f, 0f), -Vector3.UnitX, 10f, out _, out _));
    }

    [Fact]
    public void Rotated_box_is_hit_on_its_slanted_face()
    {
        var diamond = PhysicsShape.Box(Vector3.Zero, new Vector3(0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        Assert.True(ShapeQueries.Raycast(diamond, new Vector3(-3f, 0f, 0f), Vector3.UnitX, 10f, out float d, out var n));
        // Turned 45 degrees, the box points an edge at the ray, √0.5 = 0.707 from the centre, so
        // the distance is 2.293.
        Assert.Equal(3f - MathF.Sqrt(0.5f), d, 3);
        // The ray meets the edge between two faces, so either normal is accepted and the sign of Z
        // is left open.
        Assert.True(n.X < -0.7f && MathF.Abs(n.Z) > 0.7f);
        // Reaches past the half size, where an unturned box would be missed.
        Assert.True(ShapeQueries.Raycast(diamond, new Vector3(-3f, 0f, 0.6f), Vector3.UnitX, 10f, out d, out _));
        // At z = 0.6 the slanted face is only 0.707 - 0.6 = 0.107 before the centre, giving 2.893;
        // at 0.72 the ray is past the corner.
        Assert.Equal(3f - (MathF.Sqrt(0.5f) - 0.6f), d, 3);
        Assert.False(ShapeQueries.Raycast(diamond, new Vector3(-3f, 0f, 0.72f), Vector3.UnitX, 10f, out _, out _));
    }

    /// <summary>
    /// Columns are shape, its position, the push direction and the depth. The capsule at y = 1.4
    /// has its bottom at 0.4, 0.1 below the box's top at 0.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> Contacts => new()
    {
        // A shape resting 0.1 deep on the box's top is pushed straight up by 0.1.
        { "sphere", new Vector3(0.2f, 0.9f, 0.1f), Vector3.UnitY, 0.1f },
        { "capsule", new Vector3(0.3f, 1.4f, 0f), Vector3.UnitY, 0.1f },
        { "box", new Vector3(0.1f, 0.9f, 0f), Vector3.UnitY, 0.1f },
        { "box", new Vector3(-0.95f, 0f, 0f), -Vector3.UnitX, 0.05f },
        { "capsule", new Vector3(-0.9f, 0f, 0f), -Vector3.UnitX, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Contact_pushes_a_shape_out_of_a_box(string kind, Vector3 at, Vector3 normal, float depth)
    {
        var mover = Moved(ShapeOf(kind), at);
        // The mover goes first: the normal points from the second shape towards the first, the way
        // the first must go.
        Assert.True(ShapeQueries.Contact(mover, UnitBox, out var n, out float d));
        Assert.Equal(depth, d, 3);
        Assert.True(Vector3.Distance(normal, n) < 1e-3f, $"normal {n}");
    }

    [Fact]
    public void Separated_shapes_do_not_touch()
    {
        Assert.False(ShapeQueries.Overlaps(Moved(Ball, new Vector3(0f, 1.1f, 0f)), UnitBox));
        // The radii add up to 1, so centres 1.05 apart are clear and 0.95 apart, checked last,
        // overlap.
        Assert.False(ShapeQueries.Overlaps(Moved(Pill, new Vector3(1.05f, 0f, 0f)), Ball));
        // Close on every axis but apart on a diagonal: only the separating-axis test tells.
        var turned = PhysicsShape.Box(new Vector3(1.2f, 0f, 1.2f), new Vector3(0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        // The turned corner reaches x = 1.2 - 0.707 = 0.493, inside the box's 0.5, and likewise on
        // z. Along the diagonal the centres are 1.697 apart against 0.5 + 0.707 = 1.207, a gap of
        // 0.49.
        Assert.False(ShapeQueries.Overlaps(turned, UnitBox));
        Assert.True(ShapeQueries.Overlaps(Moved(Pill, new Vector3(0.95f, 0f, 0f)), Ball));
    }

    /// <summary>
    /// Any name other than "box" or "sphere" gives the capsule, so a misspelt row would quietly
    /// test that.
    /// </summary>
    private static PhysicsShape ShapeOf(string kind) => kind switch { "box" => UnitBox, "sphere" => Ball, _ => Pill };

    /// <summary>
    /// A capsule is stored by its end points, so both shift by the same offset, which keeps its
    /// length and direction.
    /// </summary>
    private static PhysicsShape Moved(PhysicsShape shape, Vector3 to) => shape.Kind switch
    {
        ShapeKind.Box => PhysicsShape.Box(to, shape.HalfExtents, shape.Rotation),
        ShapeKind.Sphere => PhysicsShape.Sphere(to, shape.Radius),
        _ => PhysicsShape.Capsule(shape.SegmentA + to - shape.Center, shape.SegmentB + to - shape.Center, shape.Radius, shape.Rotation),
    };
}
