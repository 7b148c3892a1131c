namespace Olvira.Engine.Navigation;

/// <summary>Collects the geometry a grid is baked from out of a world's physics: the enabled, solid colliders of
/// active objects. Boxes keep their top as walkable ground; spheres and capsules only block. Triggers, excluded
/// layers, character controllers, loose (non-kinematic) bodies, agents' own colliders and anything under a
/// <see cref="NavMeshExclude"/> are left out.</summary>
public static class PhysicsNavSource
{
    public static List<NavBox> Collect(World world, int excludedLayers)
    {
        var colliders = new List<Physics.Collider>();
        world.Physics.GetColliders(colliders);
        var boxes = new List<NavBox>(colliders.Count);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || IsExcluded(collider, excludedLayers)) continue;
            var shape = collider.Shape;
            var kind = shape.Kind == Physics.ShapeKind.Box ? NavBoxKind.Walkable : NavBoxKind.Blocking;
            boxes.Add(new NavBox(shape.Center, shape.HalfExtents, shape.Rotation, kind));
        }
        return boxes;
    }

    private static bool IsExcluded(Physics.Collider collider, int excludedLayers)
    {
        var obj = collider.GameObject;
        if ((excludedLayers & (1 << obj.Layer)) != 0) return true;
        if (collider is Physics.CharacterController || obj.GetComponent<NavMeshAgent>() != null) return true;
        if (collider.AttachedRigidbody is { IsKinematic: false }) return true;
        return obj.GetComponentInParent<NavMeshExclude>() != null;
    }
}
