/*
 * Checks which rooms count as visible from a given eye, and that frame preparation leaves out what
 * stands in the others. The constructor registers the rooms as cells and the openings between them
 * as portals in the world's own visibility object, and sets up one camera. SeenFrom aims that
 * camera and returns a bit mask of rooms, which the tests compare with A, B, C and the special
 * Outside and Everything values. The test framework makes a new instance for each test, so moved
 * cameras and added doors do not carry over.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

/// <summary>Three rooms in a row along x, 10 deep and 3 high: A (0-10) and B (10-20) joined by a doorway at
/// z 4-6, C (20.5-30) behind a solid wall; A has a window to the outside at x = 0.</summary>
public class CellVisibilityTests
{
    /// <summary>
    /// Bits follow the order of the AddCell calls, starting at bit 1, so reordering those calls
    /// would change what the names mean.
    /// </summary>
    private const ulong A = 1UL << 1, B = 1UL << 2, C = 1UL << 3;
    private readonly World world = new();
    private readonly CellVisibility cells;
    private readonly Camera camera;

    public CellVisibilityTests()
    {
        cells = world.Rendering.Visibility;
        cells.AddCell(new Bounds(new Vector3(0, 0, 0), new Vector3(10, 3, 10)));
        cells.AddCell(new Bounds(new Vector3(10, 0, 0), new Vector3(20, 3, 10)));
        cells.AddCell(new Bounds(new Vector3(20.5f, 0, 0), new Vector3(30, 3, 10)));
        // A portal must overlap what it joins: the doorway spans x 9.8 to 10.2 and so reaches into
        // A and B, while the window spans -0.2 to 0.2 and reaches into A and the open.
        Assert.True(cells.AddPortal(new Bounds(new Vector3(9.8f, 0, 4), new Vector3(10.2f, 2.5f, 6))));
        Assert.True(cells.AddPortal(new Bounds(new Vector3(-0.2f, 1, 4), new Vector3(0.2f, 2, 6))));
        Assert.False(cells.AddPortal(new Bounds(new Vector3(4, 1, 4.8f), new Vector3(6, 2, 5.2f)))); // inside A alone
        camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 60f;
    }

    private ulong SeenFrom(Vector3 eye, Vector3 towards)
    {
        // The pose must be set before the call below, which reads the view matrix from the camera.
        camera.Transform.Position = eye;
        camera.Transform.Rotation = EulerMath.LookRotation(towards - eye, Vector3.UnitY);
        return cells.Visible(eye, camera.WorldToCameraMatrix, camera.FieldOfView, camera.Aspect, camera.NearClipPlane);
    }

    /// <summary>
    /// The eye at x = 18 sees out because doorway and window share z 4 to 6 and lie in one line at
    /// its height. The eye at x = 20.2 is in the gap between B, ending at 20, and C, starting at
    /// 20.5; it belongs to no room, so nothing may be hidden.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, ulong> Views => new()
    {
        { "through the doorway", new(5, 1.5f, 5), new(15, 1.5f, 5), A | B },
        { "at the wall away from the doorway", new(5, 1.5f, 1), new(8, 1.5f, -4), A },
        { "out of the window", new(5, 1.5f, 5), new(-5, 1.5f, 5), A | CellVisibility.Outside },
        { "from B back into A and out of its window", new(18, 1.5f, 5), new(0, 1.5f, 5), B | A | CellVisibility.Outside },
        { "from B away from the doorway", new(15, 1.5f, 5), new(25, 1.5f, 5), B },
        { "from the yard through the window", new(-6, 1.5f, 5), new(5, 1.5f, 5), CellVisibility.Outside | A | B },
        { "from inside the wall between B and C", new(20.2f, 1.5f, 5), new(25, 1.5f, 5), CellVisibility.Everything },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Only_rooms_seen_through_openings_on_screen_are_visible(string what, Vector3 eye, Vector3 towards, ulong expected)
    {
        Assert.True(expected == SeenFrom(eye, towards), what);
    }

    [Fact]
    public void A_shut_door_closes_its_doorway_and_opening_it_even_a_little_opens_it()
    {
        var hinge = world.CreateObject("hinge", new Vector3(10, 0, 4.05f));
        var leaf = world.CreateObject("leaf", parent: hinge.Transform);
        // Scaled and shifted, the leaf covers z 4.05 to 5.95 and y 0 to 2.44 of a doorway that is
        // 4 to 6 and 0 to 2.5. The thin gaps around it must still count as shut.
        leaf.Transform.LocalPosition = new Vector3(0, 1.22f, 0.95f);
        leaf.Transform.LocalScale = new Vector3(0.06f, 2.44f, 1.9f);
        MeshRenderer.Attach(leaf, Primitives.Get(PrimitiveType.Cube), new Material("door"));
        // Blockers are looked up once, after the leaf exists. The later turn and switch-off have
        // to take effect without another call.
        cells.FindBlockers(world.Rendering.Renderers);
        var eye = new Vector3(5, 1.5f, 5);
        var ahead = new Vector3(15, 1.5f, 5);

        Assert.Equal(A, SeenFrom(eye, ahead));
        hinge.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        Assert.Equal(A | B, SeenFrom(eye, ahead));
        // Shut again first, so that only the switched-off leaf can explain the open doorway.
        hinge.Transform.LocalEulerAngles = Vector3.Zero;
        leaf.SetActive(false);
        Assert.Equal(A | B, SeenFrom(eye, ahead));
    }

    [Fact]
    public void Things_show_in_the_rooms_they_reach_and_outside_when_they_stick_out()
    {
        Assert.Equal(A, cells.CellsOf(new Bounds(new Vector3(4, 0, 4), new Vector3(5, 1, 5))));                     // a chair
        Assert.Equal(A | B, cells.CellsOf(new Bounds(new Vector3(9.9f, 0, 0), new Vector3(10.1f, 3, 10))));         // the wall between
        // The box meets A just at the face x = 0, and touching is enough to count.
        Assert.Equal(A | CellVisibility.Outside, cells.CellsOf(new Bounds(new Vector3(-1, 0, 0), new Vector3(0, 3, 10)))); // an outer wall
        Assert.Equal(CellVisibility.Outside, cells.CellsOf(new Bounds(new Vector3(-9, 0, 0), new Vector3(-8, 1, 1)))); // a tree
        Assert.Equal(CellVisibility.Everything, new CellVisibility().CellsOf(new BoundingSphere(Vector3.Zero, 1)));
    }

    [Fact]
    public void Finding_the_rooms_in_sight_allocates_nothing()
    {
        // A first call outside the measurement keeps one-time allocations out of the count.
        SeenFrom(new Vector3(5, 1.5f, 5), new Vector3(15, 1.5f, 5));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) SeenFrom(new Vector3(5, 1.5f, 5 - i * 0.1f), new Vector3(15, 1.5f, 5));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_frame_leaves_out_the_static_geometry_and_the_moving_things_of_rooms_out_of_sight()
    {
        var wall = new Material("wall");
        foreach (float x in new[] { 15f, 25f })
        {
            MeshRenderer.Attach(world.CreateObject("static", new Vector3(x, 1, 5)), Primitives.Get(PrimitiveType.Cube), wall).Static = true;
            MeshRenderer.Attach(world.CreateObject("moving", new Vector3(x, 1, 3)), Primitives.Get(PrimitiveType.Cube), wall);
        }
        // Combine comes after the renderers are marked static, or it would find none to merge.
        StaticBatching.Combine(world);
        camera.Transform.Position = new Vector3(5, 1.5f, 5);
        camera.Transform.Rotation = EulerMath.LookRotation(Vector3.UnitX, Vector3.UnitY);

        world.Rendering.Prepare();

        // Both static cubes share a material yet give two batches: one batch across B and C could
        // not be left out for C alone.
        Assert.Equal(2, world.Rendering.StaticBatchCount);
        var drawn = world.Rendering.Frame.Opaque.ToArray();
        Assert.Equal(2, drawn.Length); // room B's wall and box, not room C's
        // Taking the mesh centre through the world matrix gives the true place whether the
        // position is held in the vertices or in the matrix.
        Assert.All(drawn, item => Assert.True(Vector3.Transform(item.Mesh.Bounds.Center, item.World).X < 20));
    }
}
