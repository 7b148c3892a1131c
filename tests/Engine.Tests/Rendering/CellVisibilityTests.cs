/*
 * Checks which rooms are visible from an eye through openings, and that frame preparation and
 * static merging follow the answer. The constructor sets up the cells, portals and camera, and
 * xUnit makes a new instance per test, so a moved camera or added renderer does not leak into the
 * next one. Results are bit masks with one bit per room plus a flag for the outside. Some tests
 * query the cells directly through SeenFrom, others place renderers, prepare a frame and look at
 * what would be drawn.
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
    /// The bits follow the order in which the constructor adds the cells, starting at bit 1, so
    /// reordering those calls would break the expected masks.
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
        // A portal has to reach two sides. This box runs from x 9.8 to 10.2 and so touches A and
        // B, and the next one straddles A's face at x = 0 and joins it to the outside.
        Assert.True(cells.AddPortal(new Bounds(new Vector3(9.8f, 0, 4), new Vector3(10.2f, 2.5f, 6))));
        Assert.True(cells.AddPortal(new Bounds(new Vector3(-0.2f, 1, 4), new Vector3(0.2f, 2, 6))));
        Assert.False(cells.AddPortal(new Bounds(new Vector3(4, 1, 4.8f), new Vector3(6, 2, 5.2f)))); // inside A alone
        camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 60f;
    }

    /// <summary>
    /// Points the shared camera and queries with its matrix, so the pose must be set before the
    /// matrix is read. The camera stays where it was put, which a later Prepare can use. The target
    /// must differ from the eye and not lie straight above or below it.
    /// </summary>
    private ulong SeenFrom(Vector3 eye, Vector3 towards)
    {
        camera.Transform.Position = eye;
        camera.Transform.Rotation = EulerMath.LookRotation(towards - eye, Vector3.UnitY);
        return cells.Visible(eye, camera.WorldToCameraMatrix, camera.FieldOfView, camera.Aspect, camera.NearClipPlane);
    }

    /// <summary>
    /// Rows hold a label, the eye, the target and the exact mask. Size on screen matters: the
    /// window is 3 units away from x = -3 but 30 from x = -30, where it looks ten times smaller and
    /// no longer counts. An eye at x = 20.2 is in the gap between B and C, in no cell, and gets
    /// everything rather than nothing.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, ulong> Views => new()
    {
        { "through the doorway", new(5, 1.5f, 5), new(15, 1.5f, 5), A | B },
        { "at the wall away from the doorway", new(5, 1.5f, 1), new(8, 1.5f, -4), A },
        { "out of the window", new(5, 1.5f, 5), new(-5, 1.5f, 5), A | CellVisibility.Outside },
        { "from B back into A and out of its window", new(18, 1.5f, 5), new(0, 1.5f, 5), B | A | CellVisibility.Outside },
        { "from B away from the doorway", new(15, 1.5f, 5), new(25, 1.5f, 5), B },
        { "from the yard through the window", new(-3, 1.5f, 5), new(5, 1.5f, 5), CellVisibility.Outside | A | B },
        { "from further out, where the doorway beyond the window shows too little", new(-6, 1.5f, 5), new(5, 1.5f, 5), CellVisibility.Outside | A },
        { "from across the yard, where the window shows too little", new(-30, 1.5f, 5), new(5, 1.5f, 5), CellVisibility.Outside },
        { "from inside the wall between B and C", new(20.2f, 1.5f, 5), new(25, 1.5f, 5), CellVisibility.Everything },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Only_rooms_seen_through_openings_on_screen_are_visible(string what, Vector3 eye, Vector3 towards, ulong expected)
    {
        // The whole mask is compared, so a room too many fails just as a missing one does.
        Assert.True(expected == SeenFrom(eye, towards), what);
    }

    [Fact]
    public void A_shut_door_closes_its_doorway_and_opening_it_even_a_little_opens_it()
    {
        // The leaf spans z 4.05 to 5.95 and y 0 to 2.44 in a doorway of 4 to 6 by 2.5, so a shut
        // door must count as closing it despite narrow gaps.
        var hinge = world.CreateObject("hinge", new Vector3(10, 0, 4.05f));
        var leaf = world.CreateObject("leaf", parent: hinge.Transform);
        leaf.Transform.LocalPosition = new Vector3(0, 1.22f, 0.95f);
        leaf.Transform.LocalScale = new Vector3(0.06f, 2.44f, 1.9f);
        MeshRenderer.Attach(leaf, Primitives.Get(PrimitiveType.Cube), new Material("door"));
        // The leaf needs its renderer before this call, which pairs doors with doorways. It is not
        // repeated below, so the queries must follow the leaf's current pose and active state.
        cells.FindBlockers(world.Rendering.Renderers);
        var eye = new Vector3(5, 1.5f, 5);
        var ahead = new Vector3(15, 1.5f, 5);

        Assert.Equal(A, SeenFrom(eye, ahead));
        // Turning by 20 degrees swings the free edge about 1.9 * sin(20°) = 0.65 units out of the
        // doorway.
        hinge.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        Assert.Equal(A | B, SeenFrom(eye, ahead));
        // Shut again first, so that the inactive leaf is the sole reason for the doorway being
        // open.
        hinge.Transform.LocalEulerAngles = Vector3.Zero;
        leaf.SetActive(false);
        Assert.Equal(A | B, SeenFrom(eye, ahead));
    }

    [Fact]
    public void Things_show_in_the_rooms_they_reach_and_outside_when_they_stick_out()
    {
        Assert.Equal(A, cells.CellsOf(new Bounds(new Vector3(4, 0, 4), new Vector3(5, 1, 5))));                     // a chair
        Assert.Equal(A | B, cells.CellsOf(new Bounds(new Vector3(9.9f, 0, 0), new Vector3(10.1f, 3, 10))));         // the wall between
        Assert.Equal(A | CellVisibility.Outside, cells.CellsOf(new Bounds(new Vector3(-1, 0, 0), new Vector3(0, 3, 10)))); // an outer wall
        Assert.Equal(CellVisibility.Outside, cells.CellsOf(new Bounds(new Vector3(-9, 0, 0), new Vector3(-8, 1, 1)))); // a tree
        // With no cells defined everything counts as visible, so a scene without rooms loses
        // nothing.
        Assert.Equal(CellVisibility.Everything, new CellVisibility().CellsOf(new Bounds(-Vector3.One, Vector3.One)));
    }

    [Fact]
    public void Finding_the_rooms_in_sight_allocates_nothing()
    {
        // A first query takes one-time allocations out of the measurement.
        SeenFrom(new Vector3(5, 1.5f, 5), new Vector3(15, 1.5f, 5));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The eye shifts from z 5 to 4.1, so the result cannot come from repeating one identical
        // view.
        for (int i = 0; i < 10; i++) SeenFrom(new Vector3(5, 1.5f, 5 - i * 0.1f), new Vector3(15, 1.5f, 5));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_frame_leaves_out_the_static_geometry_and_the_moving_things_of_rooms_out_of_sight()
    {
        // All four cubes share a material, so rooms are the one thing that can keep the two static
        // ones in separate batches.
        var wall = new Material("wall");
        foreach (float x in new[] { 15f, 25f })
        {
            MeshRenderer.Attach(world.CreateObject("static", new Vector3(x, 1, 5)), Primitives.Get(PrimitiveType.Cube), wall).Static = true;
            MeshRenderer.Attach(world.CreateObject("moving", new Vector3(x, 1, 3)), Primitives.Get(PrimitiveType.Cube), wall);
        }
        StaticBatching.Combine(world);
        camera.Transform.Position = new Vector3(5, 1.5f, 5);
        camera.Transform.Rotation = EulerMath.LookRotation(Vector3.UnitX, Vector3.UnitY);

        world.Rendering.Prepare();

        Assert.Equal(2, world.Rendering.StaticBatchCount);
        var drawn = world.Rendering.Frame.Opaque.ToArray();
        Assert.Equal(2, drawn.Length); // room B's wall and box, not room C's
        // Transforming the bounds' centre by the item's matrix gives a world position for merged
        // meshes and single cubes alike.
        Assert.All(drawn, item => Assert.True(Vector3.Transform(item.Mesh.Bounds.Center, item.World).X < 20));
    }

    [Fact]
    public void Out_of_a_window_only_what_lies_behind_it_is_drawn()
    {
        var look = new Material("look");
        var behind = MeshRenderer.Attach(world.CreateObject("behind the window", new Vector3(-6, 1.5f, 5)), Primitives.Get(PrimitiveType.Cube), look);
        // The sight line from z = 5 past the window's edge at z = 6 gains 1 in 5, so at x = -6.5
        // it reaches z = 7.3. This cube starts at z = 11.5, well outside it.
        MeshRenderer.Attach(world.CreateObject("beside the window", new Vector3(-6, 1.5f, 12)), Primitives.Get(PrimitiveType.Cube), look);
        var tree = MeshRenderer.Attach(world.CreateObject("static, behind", new Vector3(-8, 1.5f, 5)), Primitives.Get(PrimitiveType.Cube), look);
        tree.Static = true;
        MeshRenderer.Attach(world.CreateObject("static, beside", new Vector3(-40, 1.5f, 40)), Primitives.Get(PrimitiveType.Cube), look).Static = true;
        StaticBatching.Combine(world);
        camera.Transform.Position = new Vector3(5, 1.5f, 5);
        camera.Transform.Rotation = EulerMath.LookRotation(-Vector3.UnitX, Vector3.UnitY);

        world.Rendering.Prepare();

        // Both lie in the camera's view; only those behind the window can be seen.
        var drawn = world.Rendering.Frame.Opaque.ToArray();
        Assert.Equal(2, drawn.Length);
        // M41 is the X translation of the matrix. The static cube is found by its mesh bounds
        // instead, because merged vertices are already in world coordinates.
        Assert.Contains(drawn, item => item.Mesh == behind.Mesh && item.World.M41 == -6f);
        Assert.Contains(drawn, item => item.Mesh.Bounds.Center.X == -8f);
    }

    [Fact]
    public void Static_geometry_merges_per_room_and_what_stands_between_two_rooms_shows_from_either()
    {
        var wood = new Material("wood");
        void Static(Vector3 at, Vector3 size)
        {
            var part = world.CreateObject("static", at);
            part.Transform.LocalScale = size;
            MeshRenderer.Attach(part, Primitives.Get(PrimitiveType.Cube), wood).Static = true;
        }
        Static(new Vector3(10, 1.5f, 2), new Vector3(0.2f, 3, 4)); // the wall between A and B
        foreach (var z in new[] { 1f, 3f, 7f }) Static(new Vector3(5, 0.5f, z), Vector3.One); // chairs in A
        Static(new Vector3(15, 0.5f, 5), Vector3.One); // a chair in B
        StaticBatching.Combine(world);

        // The wall joins A's three chairs in one batch and B's chair forms the other.
        Assert.Equal(2, world.Rendering.StaticBatchCount);
        // From B the wall is in sight and the doorway is not: A's batch, which holds the wall, is drawn all the same.
        SeenFrom(new Vector3(12, 1.5f, 1), new Vector3(10, 1.5f, 0));
        world.Rendering.Prepare();
        // A cube has 24 vertices, so 4 * 24 identifies the batch of the wall and three chairs.
        Assert.Contains(world.Rendering.Frame.Opaque.ToArray(), item => item.Mesh.Vertices.Length == 4 * 24);
        // A itself is out of sight here, so its batch was drawn because the wall in it also
        // reaches B.
        Assert.Equal(B, SeenFrom(new Vector3(12, 1.5f, 1), new Vector3(10, 1.5f, 0)));
    }
}
