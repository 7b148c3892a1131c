/*
 * Accepts a collider when its layer is in the mask and triggers are wanted or it is solid.
 */
namespace Olvira.Engine.Physics;

internal static class RayFilter
{
    public static bool Accepts(ColliderProxy proxy, int layerMask, bool withTriggers) =>
        (withTriggers || !proxy.Collider.IsTrigger) && LayerMask.Contains(layerMask, proxy.Collider.GameObject.Layer);
}
