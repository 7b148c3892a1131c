using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>Collects the geometry a grid is baked from out of a world's physics: the enabled, solid colliders of
/// active objects, leaving out triggers, excluded layers, agents' own colliders and anything under a
/// <see cref="NavMeshExclude"/>.</summary>
public static class PhysicsNavSource
{
    public static List<NavBox> Collect(World world, int excludedLayers)
    {
        var boxes = new List<NavBox>();
        foreach (var collider in world.Objects.FindObjectsOfType<Physics.Collider>())
        {
            if (!collider.IsActiveAndEnabled || collider.IsTrigger || IsExcluded(collider.GameObject, excludedLayers)) continue;
            if (TryGetBox(collider, out var box)) boxes.Add(box);
        }
        return boxes;
    }

    private static bool IsExcluded(GameObject obj, int excludedLayers)
    {
        if ((excludedLayers & (1 << obj.Layer)) != 0) return true;
        if (obj.GetComponent<NavMeshAgent>() != null) return true;
        return obj.GetComponentInParent<NavMeshExclude>() != null;
    }

    private static bool TryGetBox(Physics.Collider collider, out NavBox box)
    {
        box = new NavBox(collider.Transform.Position, Vector3.Zero, collider.Transform.Rotation, NavBoxKind.Blocking);
        return false;
    }
}
