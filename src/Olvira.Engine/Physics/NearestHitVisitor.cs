/*
 * Reduces a grid ray walk to its closest accepted hit: each visited proxy is filtered, tested
 * exactly and, if it wins, lowers the shared limit.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Keeps the nearest hit of a ray walk and shortens the walk to it.</summary>
internal struct NearestHitVisitor : IProxyVisitor
{
    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly int layerMask;
    private readonly bool withTriggers;

    public NearestHitVisitor(Vector3 origin, Vector3 direction, int layerMask, bool withTriggers)
    {
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.withTriggers = withTriggers;
        Best = null;
        Distance = 0f;
        Normal = default;
    }

    public ColliderProxy? Best { get; private set; }
    public float Distance { get; private set; }
    public Vector3 Normal { get; private set; }

    public void Visit(ColliderProxy proxy, ref float limit)
    {
        if (!RayFilter.Accepts(proxy, layerMask, withTriggers)) return;
        if (!ShapeQueries.Raycast(proxy.Shape, origin, direction, limit, out float distance, out var normal)) return;
        // Equal distances go to the lower collider Id, so the winner does not depend on the order
        // in which the grid visits proxies.
        if (Best != null && distance == Distance && proxy.Collider.Id > Best.Collider.Id) return;
        Best = proxy;
        Distance = distance;
        Normal = normal;
        // The next shape test gets this distance as its limit, so no separate nearer-than check is
        // needed.
        limit = distance;
    }
}
