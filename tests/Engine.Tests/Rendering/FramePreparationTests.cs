/*
 * Checks what frame preparation puts into the draw lists: culling, sorting, the light limit, and
 * the merging of static and resting renderers. The constructor gives the test's world a camera at
 * the origin looking along +Z with a far plane at 50, and Cube adds unit cubes in front of it.
 * Tests then call Prepare and read the resulting frame. Resting merges depend on how many frames
 * have been prepared, so the number of Prepare calls is part of those tests.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class FramePreparationTests
{
    private readonly World world = new();
    private readonly Material opaque = new("opaque");
    private readonly Material glass = new("glass") { Transparent = true };

    public FramePreparationTests()
    {
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
    }

    /// <summary>
    /// The cube reaches 0.5 from its centre in each direction. Marking it static does not merge it;
    /// that takes a later Combine or a scene load.
    /// </summary>
    private MeshRenderer Cube(Vector3 at, Material material, bool isStatic = false)
    {
        var renderer = MeshRenderer.Attach(world.CreateObject("cube", at), Primitives.Get(PrimitiveType.Cube), material);
        renderer.Static = isStatic;
        return renderer;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(0f, 0f, 60f, false)]    // beyond the far clip
    [InlineData(0f, 0f, 50.3f, true)]   // its near half is still inside
    [InlineData(40f, 0f, 10f, false)]   // far off to the side
    [InlineData(0f, 0f, 0.1f, true)]    // around the camera
    public void Draws_only_what_the_camera_can_see(float x, float y, float z, bool drawn)
    {
        // At z = 50.3 the cube begins at 49.8, just short of the far plane at 50, so culling has
        // to go by bounds and not by centres.
        Cube(new Vector3(x, y, z), opaque);

        world.Rendering.Prepare();

        Assert.Equal(drawn ? 1 : 0, world.Rendering.Frame.OpaqueCount);
    }

    [Theory]
    [InlineData(0.05f, 8f, true)]     // a door knob across the room
    [InlineData(0.05f, 12f, false)]   // and across the yard: a pixel or two
    [InlineData(0.5f, 45f, true)]     // a chair there is still seen
    public void Moving_things_too_small_on_screen_are_left_out(float size, float distance, bool drawn)
    {
        var renderer = Cube(new Vector3(0, 0, distance), opaque);
        // What counts is size against distance: 0.05 / 8 is about 0.006 and is drawn, 0.05 / 12 is
        // about 0.004 and is not, and 0.5 / 45 is about 0.011.
        renderer.Transform.LocalScale = new Vector3(size);

        world.Rendering.Prepare();

        Assert.Equal(drawn ? 1 : 0, world.Rendering.Frame.OpaqueCount);
    }

    [Fact]
    public void Sorts_opaque_items_front_to_back_and_transparent_ones_back_to_front()
    {
        // Created out of order, so neither list can come out right by creation order.
        foreach (float z in new[] { 20f, 5f, 12f })
        {
            Cube(new Vector3(0, 0, z), opaque);
            Cube(new Vector3(1, 0, z), glass);
        }

        world.Rendering.Prepare();
        var frame = world.Rendering.Frame;

        Assert.Equal(new[] { 5f, 12f, 20f }, frame.Opaque.ToArray().Select(i => i.World.M43));
        // M43 is the Z translation. Blending needs the farthest surface drawn first, hence the
        // opposite order.
        Assert.Equal(new[] { 20f, 12f, 5f }, frame.Transparent.ToArray().Select(i => i.World.M43));
    }

    [Fact]
    public void Keeps_the_nearest_lights_up_to_the_limit()
    {
        // Four lights more than the limit, at distances 2, 4, 6 and so on, so the last four must
        // drop out. The final comparison also requires nearest first.
        for (int i = 1; i <= RenderSystem.MaxLights + 4; i++)
        {
            var light = world.CreateObject("light", new Vector3(0, 0, i * 2f)).AddComponent<Light>();
            light.Range = 3f;
        }

        world.Rendering.Prepare();
        var lights = world.Rendering.Frame.Lights.ToArray();

        Assert.Equal(RenderSystem.MaxLights, lights.Length);
        Assert.Equal(Enumerable.Range(1, RenderSystem.MaxLights).Select(i => i * 2f), lights.Select(l => l.Position.Z));
    }

    [Fact]
    public void Static_renderers_merge_per_material_and_a_switched_off_part_leaves_the_batch()
    {
        var parts = Enumerable.Range(0, 5).Select(i => Cube(new Vector3(i, 0, 10), opaque, isStatic: true)).ToList();
        var moving = Cube(new Vector3(0, 2, 10), opaque);
        StaticBatching.Combine(world);

        world.Rendering.Prepare();
        Assert.Equal(2, world.Rendering.Frame.OpaqueCount); // one batch, one moving cube
        // The moving cube draws the plain cube mesh, so the item with another mesh must be the
        // batch.
        var batch = world.Rendering.Frame.Opaque.ToArray().Single(i => i.Mesh != moving.Mesh);
        // A cube has 12 triangles and so 36 indices.
        Assert.Equal(5 * 36, batch.Mesh.Indices.Length);

        parts[2].GameObject.SetActive(false);
        world.Rendering.Prepare();
        // The mesh taken from the first frame is read again, so the batch must be updated in place
        // and not replaced.
        Assert.Equal(4 * 36, batch.Mesh.Indices.Length);

        parts[2].GameObject.SetActive(true);
        world.Rendering.Prepare();
        Assert.Equal(5 * 36, batch.Mesh.Indices.Length);
    }

    [Fact]
    public void Moving_things_that_stand_still_are_drawn_merged_and_one_that_moves_or_is_switched_off_leaves_at_once()
    {
        var cubes = Enumerable.Range(0, 5).Select(i => Cube(new Vector3(i * 2, 0, 10), opaque)).ToList();
        Cube(new Vector3(0, 3, 10), glass);
        // Counting prepares a frame too, so each call also adds one frame of rest.
        int Drawn() { world.Rendering.Prepare(); return world.Rendering.Frame.OpaqueCount; }
        void Wait(int frames) { for (int i = 0; i < frames; i++) world.Rendering.Prepare(); }

        Assert.Equal(5, Drawn());
        Wait(RestingBatching.FirstRest);
        Assert.Equal(1, Drawn());
        var merged = world.Rendering.Frame.Opaque[0].Mesh;
        Assert.Equal(5 * 24, merged.Vertices.Length);
        Assert.Equal(1, world.Rendering.Frame.TransparentCount); // the glass is always drawn alone

        cubes[0].Transform.Position += Vector3.UnitY;
        // The moved cube is drawn alone beside the remaining batch of four.
        Assert.Equal(2, Drawn());
        Assert.Equal(4 * 24, merged.Vertices.Length);
        // Having moved once, it must stand still for longer before it is merged again.
        Wait(RestingBatching.FirstRest);
        Assert.Equal(2, Drawn());
        Wait(RestingBatching.FirstRest);
        Assert.Equal(1, Drawn());
        Assert.Equal(5 * 24, merged.Vertices.Length);

        cubes[1].GameObject.SetActive(false);
        // The count stays at 1 because the hidden cube was part of the batch. The vertex count is
        // what shows that it left.
        Assert.Equal(1, Drawn());
        Assert.Equal(4 * 24, merged.Vertices.Length);
    }

    [Fact]
    public void A_scene_load_batches_its_static_renderers()
    {
        world.Scenes.Register("room", w =>
        {
            w.CreateObject("camera").AddComponent<Camera>();
            for (int i = 0; i < 10; i++)
                MeshRenderer.Attach(w.CreateObject("board", new Vector3(i, 0, 5)), Primitives.Get(PrimitiveType.Cube), opaque).Static = true;
        });

        // Nothing here calls Combine, so loading the scene has to do the merging.
        world.Scenes.LoadSceneImmediately("room");
        world.Rendering.Prepare();

        Assert.Equal(1, world.Rendering.StaticBatchCount);
        Assert.Equal(1, world.Rendering.Frame.OpaqueCount);
    }

    [Fact]
    public void Preparing_a_steady_frame_allocates_nothing()
    {
        // Integer division lays the cubes out in a grid: x from -10 to 9, y from 0 to 4, z from 5
        // to 9. Every seventh is glass, so both the merged and the transparent paths are
        // exercised.
        for (int i = 0; i < 500; i++) Cube(new Vector3(i % 20 - 10, i / 20 % 5, 5 + i / 100), i % 7 == 0 ? glass : opaque);
        for (int i = 0; i < 20; i++) world.CreateObject("lamp", new Vector3(i, 2, 5)).AddComponent<Light>();
        // Long enough for the still ones to be merged.
        for (int i = 0; i <= RestingBatching.FirstRest; i++) world.Rendering.Prepare();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten frames are measured, and the counter covers this thread alone, so tests running in
        // parallel do not disturb it.
        for (int i = 0; i < 10; i++) world.Rendering.Prepare();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
