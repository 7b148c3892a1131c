using System.Runtime.InteropServices;

namespace Olvira.Engine.Physics;

/// <summary>Finds the touching pairs of trigger volumes and bodies each physics step and sends, in this order,
/// the exits (colliders switched off or destroyed first, then pairs that moved apart) and then the enters and
/// stays, each group sorted by the colliders' registration order.</summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly PhysicsCallbacks callbacks;
    private readonly List<ColliderProxy> agents = new();
    private readonly List<ColliderProxy> candidates = new();
    private readonly List<TriggerPair> found = new();
    private readonly List<bool> foundIsNew = new();
    private readonly List<TriggerPair> exits = new();
    private readonly List<long> removedKeys = new();
    private Dictionary<long, TriggerPair> current = new();
    private Dictionary<long, TriggerPair> previous = new();
    private bool agentsDirty;

    public TriggerTracker(PhysicsWorld physics, PhysicsCallbacks callbacks)
    {
        this.physics = physics;
        this.callbacks = callbacks;
    }

    public void OnRegistered(ColliderProxy proxy)
    {
        if (proxy.Body != null) agentsDirty = true;
    }

    public void OnBodyChanged(ColliderProxy proxy) => agentsDirty = true;

    /// <summary>A collider switched off or destroyed leaves its volumes: the exits go out at the next step.</summary>
    public void OnUnregistered(ColliderProxy proxy)
    {
        if (proxy.Body != null) agentsDirty = true;
        foreach (var (key, pair) in current)
            if (pair.Involves(proxy.Collider)) removedKeys.Add(key);
        foreach (var key in removedKeys)
        {
            exits.Add(current[key]);
            current.Remove(key);
        }
        removedKeys.Clear();
    }

    public void Step()
    {
        if (agentsDirty) RebuildAgents();
        FindPairs();

        (previous, current) = (current, previous);
        current.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            current[found[i].Key] = found[i];
            foundIsNew.Add(!previous.ContainsKey(found[i].Key));
        }
        int queued = exits.Count;
        foreach (var (key, pair) in previous)
            if (!current.ContainsKey(key)) exits.Add(pair);
        CollectionsMarshal.AsSpan(exits)[queued..].Sort(ByKey);
        previous.Clear();

        // Callbacks may switch colliders off, which queues more exits for the next step.
        int count = exits.Count;
        for (int i = 0; i < count; i++) Send(exits[i], TriggerPhase.Exit);
        exits.RemoveRange(0, count);
        for (int i = 0; i < found.Count; i++)
            if (found[i].IsLive) Send(found[i], foundIsNew[i] ? TriggerPhase.Enter : TriggerPhase.Stay);
        found.Clear();
        foundIsNew.Clear();
    }

    private void FindPairs()
    {
        foreach (var agent in agents)
        {
            candidates.Clear();
            physics.Grid.Query(agent.Shape.Bounds, candidates);
            foreach (var other in candidates)
            {
                if (other == agent || agent.SharesBodyWith(other)) continue;
                if (!agent.Collider.IsTrigger && !other.Collider.IsTrigger) continue;
                // A pair of two bodies is found from the side registered first.
                if (other.Body != null && other.Collider.Id < agent.Collider.Id) continue;
                if (physics.Ignores(agent, other) || !ShapeQueries.Overlaps(agent.Shape, other.Shape)) continue;
                found.Add(TriggerPair.Of(agent, other));
            }
        }
        candidates.Clear();
        CollectionsMarshal.AsSpan(found).Sort(ByKey);
    }

    private void RebuildAgents()
    {
        agents.Clear();
        foreach (var proxy in physics.Grid.All)
            if (proxy.Body != null) agents.Add(proxy);
        agents.Sort(static (a, b) => a.Collider.Id.CompareTo(b.Collider.Id));
        agentsDirty = false;
    }

    private void Send(in TriggerPair pair, TriggerPhase phase)
    {
        SendTo(pair.A, pair.BodyA, pair.B, phase);
        SendTo(pair.B, pair.BodyB, pair.A, phase);
    }

    private void SendTo(Collider own, GameObject? body, Collider other, TriggerPhase phase)
    {
        var target = own.GameObject;
        callbacks.Trigger(target, other, phase);
        if (body != null && !ReferenceEquals(body, target)) callbacks.Trigger(body, other, phase);
    }

    // A comparison delegate (not a comparer object), so that sorting allocates nothing.
    private static readonly Comparison<TriggerPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);
}
