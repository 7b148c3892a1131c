using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>The world's colliders, queries, trigger volumes and rigid bodies. Each fixed step the world calls
/// <see cref="UpdateTriggers"/> first and <see cref="StepBodies"/> last. Queries see transforms as they are at
/// the moment of the call.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly ColliderGrid grid = new(4f);
    private readonly TriggerTracker triggers;
    private readonly BodySimulator bodies;
    /// <summary>
    /// Holds PairKey values, not references, so a pair outlives the proxies of its colliders.
    /// </summary>
    private readonly HashSet<long> ignoredPairs = new();
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<ColliderProxy> proxyScratch = new();
    /// <summary>
    /// The transform epoch at the last full Sync; while it still matches and shapesDirty is false,
    /// Sync has nothing to do.
    /// </summary>
    private long syncedEpoch = -1;
    private bool shapesDirty;
    /// <summary>
    /// Ids start at 1, which leaves 0 to mean that a collider has none yet.
    /// </summary>
    private int nextId;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        var callbacks = new PhysicsCallbacks(world);
        triggers = new TriggerTracker(this, callbacks);
        bodies = new BodySimulator(this, callbacks);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The floor of last resort: a free body that falls below this height has left the world (through a
    /// gap, or out of a solid it could not get clear of) and is put back where it last lay still, with a line in
    /// the log. Off until a scene sets it.</summary>
    public float LostBelow { get; set; } = float.NegativeInfinity;

    /// <summary>Where a body goes that is lost again before it came to rest where it was put back; without it,
    /// it goes back to the same place.</summary>
    public Vector3? LostBodyReturn { get; set; }

    /// <summary>Whether queries with <see cref="QueryTriggers.Default"/> see trigger volumes.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Layer names, registered by the game.</summary>
    public LayerNames Layers { get; } = new();

    internal World World => world;
    internal ColliderGrid Grid => grid;
    /// <summary>Scratch list of the controller's move (no callbacks run inside a move).</summary>
    internal List<ColliderProxy> MoverCandidates { get; } = new();

    // ---- queries ----

    /// <summary>The nearest collider along the ray. Rays that start inside a collider do not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        hit = default;
        // The negated test also rejects a NaN distance; zero is allowed. Normalizing makes the
        // distances along the ray world units.
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        Sync();
        var visitor = new NearestHitVisitor(origin, direction, layerMask, HitsTriggers(queryTriggers));
        grid.Walk(origin, direction, maxDistance, ref visitor);
        if (visitor.Best == null) return false;
        hit = new RaycastHit(origin + direction * visitor.Distance, visitor.Normal, visitor.Distance, visitor.Best.Collider);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.Everything,
        QueryTriggers queryTriggers = QueryTriggers.Default) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, queryTriggers);

    /// <summary>
    /// Equal end points give a zero direction, which Raycast rejects, so the result is false.
    /// </summary>
    public bool Linecast(Vector3 start, Vector3 end, int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default) =>
        Linecast(start, end, out _, layerMask, queryTriggers);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns how many
    /// were written (the nearest ones when the buffer is short). Allocates nothing.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        CollectHits(origin, direction, maxDistance, layerMask, queryTriggers);
        // The hits are already sorted by distance, so cutting the list to the buffer's length
        // drops the farthest: 5 hits and room for 3 keep the nearest 3.
        int count = Math.Min(results.Length, hitScratch.Count);
        for (int i = 0; i < count; i++) results[i] = hitScratch[i];
        hitScratch.Clear();
        return count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        CollectHits(origin, direction, maxDistance, layerMask, queryTriggers);
        var results = hitScratch.ToArray();
        hitScratch.Clear();
        return results;
    }

    /// <summary>Colliders touching the sphere, in registration order, into <paramref name="results"/>; returns
    /// how many were written. Allocates nothing.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        int count = Math.Min(results.Length, proxyScratch.Count);
        for (int i = 0; i < count; i++) results[i] = proxyScratch[i].Collider;
        proxyScratch.Clear();
        return count;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        var results = new Collider[proxyScratch.Count];
        for (int i = 0; i < results.Length; i++) results[i] = proxyScratch[i].Collider;
        proxyScratch.Clear();
        return results;
    }

    /// <summary>
    /// Collects the full overlap list just as OverlapSphere does, then reports only whether it is
    /// empty.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggers queryTriggers = QueryTriggers.Default)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        bool any = proxyScratch.Count > 0;
        proxyScratch.Clear();
        return any;
    }

    /// <summary>Every active, enabled collider (triggers included) in registration order; for bakers that
    /// read the geometry (each collider's <see cref="Collider.Shape"/> gives its oriented box).</summary>
    public void GetColliders(List<Collider> results)
    {
        Sync();
        foreach (var proxy in grid.All) results.Add(proxy.Collider);
        // Results are appended, but the sort covers the whole list, including colliders the caller
        // already had in it.
        results.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    // ---- ignored pairs ----

    /// <summary>Makes the controller, bodies and trigger volumes pass the pair through each other (queries still
    /// see both). The pair is kept while the colliders are switched off.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        // Colliders that were never registered get their Id here, so a pair can be ignored before
        // either is switched on. Register keeps an Id that exists.
        long key = PairKey(EnsureId(a), EnsureId(b));
        if (ignore) ignoredPairs.Add(key);
        else ignoredPairs.Remove(key);
    }

    /// <summary>
    /// Reading gives out no Ids: a collider still at 0 cannot be part of a stored pair.
    /// </summary>
    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.Id != 0 && b.Id != 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>
    /// The count test spares movers the hash lookup while no pair is ignored.
    /// </summary>
    internal bool Ignores(ColliderProxy a, ColliderProxy b) =>
        ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.Collider.Id, b.Collider.Id));

    /// <summary>
    /// Puts the smaller Id in the high 32 bits, so the order of the arguments does not matter: (5,
    /// 2) and (2, 5) both give 2 * 2^32 + 5 = 8589934597.
    /// </summary>
    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // ---- registration ----

    internal void Register(Collider collider)
    {
        // A second call does nothing, so a collider has at most one proxy.
        if (collider.Proxy != null) return;
        EnsureId(collider);
        var proxy = new ColliderProxy(collider);
        collider.Proxy = proxy;
        // Shape, versions and body are filled in before the grid and the trigger tracker receive
        // the proxy. Recording both versions makes IsStale false until the next change.
        proxy.Shape = collider.BuildShape();
        proxy.Version = proxy.Transform.Version;
        proxy.Revision = collider.Revision;
        proxy.Body = FindBody(collider);
        grid.Add(proxy);
        triggers.OnRegistered(proxy);
        bodies.WakeNear(proxy.Shape.Bounds);
    }

    internal void Unregister(Collider collider)
    {
        var proxy = collider.Proxy;
        if (proxy == null) return;
        // Dropped first, so a repeated call returns early. The local reference still serves the
        // steps below, and its last cached bounds tell which sleeping bodies to wake.
        collider.Proxy = null;
        grid.Remove(proxy);
        triggers.OnUnregistered(proxy);
        bodies.WakeNear(proxy.Shape.Bounds);
    }

    internal void AddBody(Rigidbody body)
    {
        bodies.Add(body);
        // Runs after the body list has changed, because FindBody accepts only bodies that are
        // Registered.
        RefreshBodies(body.GameObject);
    }

    internal void RemoveBody(Rigidbody body)
    {
        bodies.Remove(body);
        RefreshBodies(body.GameObject);
    }

    /// <summary>
    /// A changed collider size need not move a transform, so the epoch alone would let Sync skip
    /// it.
    /// </summary>
    internal void MarkShapesDirty() => shapesDirty = true;

    /// <summary>
    /// Brings just this proxy up to date, without the pass over all colliders that Sync makes.
    /// </summary>
    internal PhysicsShape ShapeOf(ColliderProxy proxy)
    {
        if (proxy.IsStale) Refresh(proxy);
        return proxy.Shape;
    }

    /// <summary>Brings every cached shape up to date with its transform; cheap when nothing moved.</summary>
    internal void Sync()
    {
        if (!shapesDirty && syncedEpoch == world.TransformEpoch) return;
        var all = grid.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsStale) Refresh(all[i]);
        shapesDirty = false;
        syncedEpoch = world.TransformEpoch;
    }

    internal void Refresh(ColliderProxy proxy)
    {
        // The old bounds are kept before the rebuild so that bodies at the place the collider left
        // are woken as well.
        var before = proxy.Shape.Bounds;
        proxy.Shape = proxy.Collider.BuildShape();
        proxy.Version = proxy.Transform.Version;
        proxy.Revision = proxy.Collider.Revision;
        grid.Update(proxy);
        // A solid that moved may have pushed into a resting body or taken its support away.
        if (!proxy.Collider.IsTrigger) bodies.WakeTouching(proxy, before);
    }

    /// <summary>Solid candidates near <paramref name="bounds"/> for a mover, without triggers or the mover's own body.</summary>
    internal void QuerySolids(in Bounds bounds, ColliderProxy mover, List<ColliderProxy> results, bool skipDynamic)
    {
        // The caller's earlier entries stay untouched; filtering starts after them. Kept entries
        // are moved down over rejected ones and the tail is cut: 5 found with 2 kept removes the
        // last 3.
        int start = results.Count;
        grid.Query(bounds, results);
        int write = start;
        for (int i = start; i < results.Count; i++)
        {
            var other = results[i];
            if (other == mover || other.Collider.IsTrigger || other.SharesBodyWith(mover) || (skipDynamic && other.IsDynamic) || Ignores(mover, other)) continue;
            results[write++] = other;
        }
        results.RemoveRange(write, results.Count - write);
    }

    internal void UpdateTriggers()
    {
        Sync();
        triggers.Step();
    }

    internal void StepBodies(float dt)
    {
        // Syncs again, since transforms may have moved after UpdateTriggers; the call returns at
        // once if none did.
        Sync();
        bodies.Step(dt);
    }

    private void RefreshBodies(GameObject root)
    {
        var colliders = new List<Collider>();
        // Goes through the children because a body carries the colliders below it too. Those
        // without a proxy are skipped; Register finds their body later.
        root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            var proxy = collider.Proxy;
            if (proxy == null) continue;
            var body = FindBody(collider);
            // The trigger tracker hears only of real changes. A collider with a nearer body of its
            // own keeps it.
            if (ReferenceEquals(body, proxy.Body)) continue;
            proxy.Body = body;
            triggers.OnBodyChanged(proxy);
        }
    }

    private static Component? FindBody(Collider collider)
    {
        // Climbs from the collider to the root, so the nearest carrier wins; on the same object a
        // rigid body goes before a character controller. Null means a static collider.
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rigidbody = t.GameObject.GetComponent<Rigidbody>();
            if (rigidbody is { Registered: true }) return rigidbody;
            var controller = t.GameObject.GetComponent<CharacterController>();
            if (controller?.Proxy != null) return controller;
        }
        return null;
    }

    private int EnsureId(Collider collider)
    {
        // An Id is given once and kept through unregistering, which keeps ignored pairs and result
        // order stable.
        if (collider.Id == 0) collider.Id = ++nextId;
        return collider.Id;
    }

    private bool HitsTriggers(QueryTriggers q) => q == QueryTriggers.Collide || (q == QueryTriggers.Default && QueriesHitTriggers);

    private static bool Normalize(ref Vector3 direction)
    {
        float length = direction.Length();
        // Rejects zero, tiny, NaN and infinite lengths, for which the division would give no
        // usable unit vector.
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }

    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        // Cleared before the checks, so a rejected ray leaves an empty list and the callers return
        // no hits.
        hitScratch.Clear();
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return;
        Sync();
        var visitor = new AllHitsVisitor(origin, direction, layerMask, HitsTriggers(queryTriggers), hitScratch);
        grid.Walk(origin, direction, maxDistance, ref visitor);
        // Sorting is needed because the walk does not promise distance order; hits at equal
        // distances come in no fixed order.
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private void CollectOverlaps(Vector3 center, float radius, int layerMask, QueryTriggers queryTriggers)
    {
        proxyScratch.Clear();
        // A negative or NaN radius finds nothing; zero tests a single point.
        if (!(radius >= 0f)) return;
        Sync();
        var sphere = PhysicsShape.Sphere(center, radius);
        // The grid only narrows the choice by the sphere's box; the Contact test below decides.
        // Survivors are packed in place, which works because write never passes i.
        grid.Query(sphere.Bounds, proxyScratch);
        bool withTriggers = HitsTriggers(queryTriggers);
        int write = 0;
        for (int i = 0; i < proxyScratch.Count; i++)
        {
            var proxy = proxyScratch[i];
            if (!LayerMask.Contains(layerMask, proxy.Collider.GameObject.Layer)) continue;
            if (proxy.Collider.IsTrigger && !withTriggers) continue;
            if (!ShapeQueries.Contact(sphere, proxy.Shape, out _, out _)) continue;
            proxyScratch[write++] = proxy;
        }
        proxyScratch.RemoveRange(write, proxyScratch.Count - write);
        // Ordering by Id makes the result independent of the grid's cell order.
        proxyScratch.Sort(static (a, b) => a.Collider.Id.CompareTo(b.Collider.Id));
    }
}
