/*
 * Covers the world's physics queries: rays, line casts, sphere overlaps and their layer and
 * trigger filters. Each test places boxes or spheres at round coordinates, so an expected distance
 * is the centre's distance minus the half size. Queries are mostly made straight after building or
 * moving objects, without a step, which requires them to see the current transforms. The last two
 * tests cover extreme or invalid input and cloned objects.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using static Olvira.Engine.Tests.Physics.PhysicsScene;

namespace Olvira.Engine.Tests.Physics;

public class RaycastTests
{
    private const int Items = 8;
    private const int Walls = 10;

    /// <summary>
    /// Along the ray lie a trigger at z = 1.5, the item at 3 and the wall at 6. The trigger is
    /// nearest yet is not reported, as queries leave triggers out by default; masking out the
    /// item's layer exposes the wall behind it.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, "Item")]
    [InlineData(1 << Walls, "Wall")]
    [InlineData(~(1 << Items), "Wall")]
    [InlineData(~((1 << Items) | (1 << Walls)), null)]
    [InlineData(LayerMask.Nothing, null)]
    public void Nearest_hit_respects_the_layer_mask(int mask, string? expected)
    {
        using var world = new World();
        Box(world, "Item", new Vector3(0f, 0f, 3f), Vector3.One, Items);
        Box(world, "Wall", new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 1f), Walls);
        Box(world, "Volume", new Vector3(0f, 0f, 1.5f), Vector3.One, trigger: true);
        bool hit = world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var result, 20f, mask);
        // A null expectation means a miss, and then the result is not inspected.
        Assert.Equal(expected != null, hit);
        if (hit) Assert.Equal(expected, result.GameObject.Name);
    }

    [Fact]
    public void Hit_reports_point_normal_and_body_and_triggers_only_on_request()
    {
        using var world = new World();
        var crate = Box(world, "Crate", new Vector3(0f, 0f, 5f), Vector3.One);
        var body = crate.GameObject.AddComponent<Rigidbody>();
        Box(world, "Volume", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);

        // The direction has length 2, yet the distance is 4.5 (centre 5 minus half size 0.5):
        // distance is measured in world units, not in multiples of the direction.
        Assert.True(world.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit));
        Assert.Equal("Crate", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(body, hit.Rigidbody);

        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f, LayerMask.Everything, QueryTriggers.Collide));
        Assert.Equal("Volume", hit.GameObject.Name);
        // Changes the default for this world. A call that passes no trigger option follows it,
        // while an explicit Ignore still overrides it.
        world.Physics.QueriesHitTriggers = true;
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal("Volume", hit.GameObject.Name);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f, LayerMask.Everything, QueryTriggers.Ignore));
        Assert.Equal("Crate", hit.GameObject.Name);
    }

    [Fact]
    public void Queries_follow_moved_rotated_scaled_and_switched_off_colliders()
    {
        using var world = new World();
        var door = Box(world, "Door", new Vector3(0f, 0f, 5f), new Vector3(2f, 3f, 0.2f));
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // No step runs between the move and the query, so the ray must already see the new
        // position.
        door.Transform.Position = new Vector3(5f, 0f, 5f);
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // Swung open about its own axis: a thin box now lies along the ray.
        door.Transform.Position = new Vector3(0f, 0f, 5f);
        door.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        // The door's width of 2 now runs along z, so its near end is at 5 - 1 = 4.
        Assert.Equal(4f, hit.Distance, 3);

        // The scale applies to the box's own x axis, which now lies along the ray: width 1, near
        // end at 5 - 0.5 = 4.5.
        door.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal(4.5f, hit.Distance, 3);

        // Disabling the collider and deactivating its object are separate switches; either one
        // hides it from queries.
        door.Enabled = false;
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.Enabled = true;
        door.GameObject.SetActive(false);
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void Linecast_stops_at_its_end_and_child_colliders_follow_their_parent()
    {
        using var world = new World();
        var cabinet = world.CreateObject("Cabinet", new Vector3(0f, 0f, 4f));
        // The child's position is relative to the cabinet, which puts the shelf at z = 4 + 2 = 6
        // and its surface at 5.5. A line ending at 5 falls short and one ending at 6 hits.
        var shelf = cabinet.CreateChild("Shelf", new Vector3(0f, 0f, 2f));
        shelf.AddComponent<SphereCollider>().Radius = 0.5f;

        Assert.False(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5f)));
        Assert.True(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 6f), out var hit));
        Assert.Equal(5.5f, hit.Distance, 3);

        // Moving only the parent brings the shelf to z = 3, so its surface is at 2.5.
        cabinet.Transform.Position = new Vector3(0f, 0f, 1f);
        Assert.True(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5f), out hit));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAll_fills_the_buffer_nearest_first_and_keeps_the_nearest_when_short()
    {
        using var world = new World();
        // Created out of order on purpose, so a result in creation order would fail.
        foreach (int z in new[] { 9, 3, 6, 12 })
            Box(world, "Z" + z, new Vector3(0f, 0f, z), Vector3.One);

        var all = world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f);
        Assert.Equal(new[] { "Z3", "Z6", "Z9", "Z12" }, all.Select(h => h.GameObject.Name));

        // With room for two of four hits, the nearest two must be kept, not the first two found.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, buffer, 20f));
        Assert.Equal(new[] { "Z3", "Z6" }, buffer.Select(h => h.GameObject.Name));
        // The front faces are at 2.5, 5.5, 8.5 and 11.5, so a range of 7 reaches two, and the
        // return value counts hits rather than buffer slots.
        Assert.Equal(2, world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, new RaycastHit[8], 7f));
    }

    [Fact]
    public void OverlapSphere_and_CheckSphere_find_touching_solids()
    {
        using var world = new World();
        Box(world, "Near", new Vector3(1.2f, 0f, 0f), Vector3.One);
        Box(world, "Far", new Vector3(5f, 0f, 0f), Vector3.One);
        Box(world, "Volume", Vector3.Zero, Vector3.One, trigger: true);
        // Its bounds reach the sphere, its turned faces do not.
        var rotated = Box(world, "Turned", new Vector3(-1.1f, 0f, -1.1f), Vector3.One);
        // Turned 45 degrees, one face points at the sphere. The centre is 1.1 * √2 = 1.556 away,
        // so that face is at 1.056, just outside radius 1.
        rotated.Transform.Rotation = EulerMath.FromEuler(0f, 45f, 0f);

        var buffer = new Collider[8];
        int count = world.Physics.OverlapSphere(Vector3.Zero, 1f, buffer);
        Assert.Equal(new[] { "Near" }, buffer.Take(count).Select(c => c.Name));
        Assert.Equal(new[] { "Near", "Volume" }, world.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, QueryTriggers.Collide).Select(c => c.Name));
        // The box's top is at 0.5: a sphere of 0.3 centred at 0.75 reaches down to 0.45 and
        // touches, while one at 0.85 stops at 0.55.
        Assert.True(world.Physics.CheckSphere(new Vector3(5f, 0.75f, 0f), 0.3f));
        Assert.False(world.Physics.CheckSphere(new Vector3(5f, 0.85f, 0f), 0.3f));
        Assert.False(world.Physics.CheckSphere(new Vector3(5f, 0f, 0f), 2f, ~LayerMask.Of(0)));
    }

    [Fact]
    public void Huge_colliders_and_far_rays_are_found_and_bad_input_misses()
    {
        using var world = new World();
        Floor(world, 2000f);
        Box(world, "Pillar", new Vector3(300f, 0f, 0f), new Vector3(1f, 10f, 1f));
        Assert.True(world.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Floor", hit.GameObject.Name);
        // The pillar's face is 799.5 units away, so a ray given no length must reach at least that
        // far.
        Assert.True(world.Physics.Raycast(new Vector3(-500f, 1f, 0f), Vector3.UnitX, out hit));
        Assert.Equal("Pillar", hit.GameObject.Name);
        // A zero direction, a NaN component and a negative length each give a plain miss, not an
        // exception.
        Assert.False(world.Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Zero, 10f));
        Assert.False(world.Physics.Raycast(new Vector3(0f, 5f, 0f), new Vector3(float.NaN, -1f, 0f), 10f));
        Assert.False(world.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, -1f));
    }

    [Fact]
    public void Copies_register_on_their_own_and_the_template_stays_put()
    {
        using var world = new World();
        var template = Box(world, "Vase", new Vector3(0f, 0f, 3f), Vector3.One);
        // The copy's face at 1.5 hides the template's at 2.5, so the first ray finds the clone
        // only if it has a collider of its own in the world.
        var copy = world.Instantiate(template.GameObject, new Vector3(0f, 0f, 2f), Quaternion.Identity);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Vase(Clone)", hit.GameObject.Name);
        world.Destroy(copy);
        // A step runs before the second ray, so the check does not rely on Destroy taking effect
        // at once.
        world.Step(1f / 60f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(template, hit.Collider);
    }
}
