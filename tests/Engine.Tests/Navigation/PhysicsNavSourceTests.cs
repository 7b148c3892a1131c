/*
 * Checks which colliders become walkable or blocking geometry for the navigation mesh, and that a
 * mesh baked from them behaves accordingly. The single test builds a house of named boxes, steps
 * the world once, counts what PhysicsNavSource.Collect returns, then bakes and queries the mesh at
 * the spots where the left-out boxes stand.
 */
using System.Numerics;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Tests.Navigation;

public class PhysicsNavSourceTests
{
    private static void Box(World world, string name, Vector3 center, Vector3 size, Action<GameObject>? extra = null)
    {
        var obj = world.CreateObject(name, center);
        obj.AddComponent<BoxCollider>().Size = size;
        extra?.Invoke(obj);
    }

    [Fact]
    public void Bakes_from_solid_colliders_and_leaves_out_doors_triggers_layers_and_loose_bodies()
    {
        using var world = new World();
        Box(world, "floor", new(10, -0.15f, 5), new(20, 0.3f, 10));
        Box(world, "wall", new(10, 1.5f, 6.5f), new(0.2f, 3, 7));                   // the doorway is z 0-3
        Box(world, "door", new(10, 1.5f, 1.5f), new(0.3f, 3, 3), o => o.AddComponent<NavMeshExclude>());
        Box(world, "sensor", new(5, 1, 5), new(2, 2, 2), o => o.GetComponent<BoxCollider>()!.IsTrigger = true);
        Box(world, "ghost", new(15, 1, 5), new(2, 2, 2), o => o.Layer = 9);
        Box(world, "vase", new(3, 1, 5), new(2, 2, 2), o => o.AddComponent<Rigidbody>());
        world.Step(0.02f);

        // With no layer excluded, floor, wall and ghost remain, giving 3; masking layer 9 drops
        // the ghost, giving 2. Door, sensor and vase are missing from both counts.
        var walls = PhysicsNavSource.Collect(world, excludedLayers: 0);
        var boxes = PhysicsNavSource.Collect(world, excludedLayers: 1 << 9);
        Assert.Equal(2, boxes.Count);
        Assert.Equal(3, walls.Count);

        world.Navigation.Bake(NavTestHouse.Settings with { ExcludedLayers = 1 << 9 });
        Assert.True(world.Navigation.IsReachable(new(5, 0, 5), new(15, 0, 5)));     // through the closed door
        // The ghost stands at this point and the vase at the next, so a hit within 0.1 shows
        // neither cut a hole in the floor.
        Assert.True(world.Navigation.SamplePosition(new(15, 0, 5), 0.1f, out _));
        Assert.True(world.Navigation.SamplePosition(new(3, 0, 5), 0.1f, out _));
    }
}
