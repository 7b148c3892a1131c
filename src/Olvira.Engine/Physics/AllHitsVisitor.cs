/*
 * Gathers the hits of one ray as it is handed candidates: each proxy is filtered by layer and
 * trigger setting, tested against its exact shape, and appended to the caller's list.
 */
using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Collects every hit of a ray walk.</summary>
internal readonly struct AllHitsVisitor : IProxyVisitor
{
    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly int layerMask;
    private readonly bool withTriggers;
    private readonly List<RaycastHit> hits;

    public AllHitsVisitor(Vector3 origin, Vector3 direction, int layerMask, bool withTriggers, List<RaycastHit> hits)
    {
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.withTriggers = withTriggers;
        this.hits = hits;
    }

    /// <summary>
    /// Leaves limit unchanged, so a hit does not shorten the walk. Hits arrive in visiting order,
    /// which need not be order of distance.
    /// </summary>
    public void Visit(ColliderProxy proxy, ref float limit)
    {
        if (!RayFilter.Accepts(proxy, layerMask, withTriggers)) return;
        if (ShapeQueries.Raycast(proxy.Shape, origin, direction, limit, out float distance, out var normal))
            hits.Add(new RaycastHit(origin + direction * distance, normal, distance, proxy.Collider));
    }
}
