namespace Olvira.Engine.Physics;

/// <summary>Two touching colliders, at least one a trigger and one carried by a body, with the objects that
/// carry their bodies (which hear the callbacks too).</summary>
internal readonly record struct TriggerPair(long Key, Collider A, GameObject? BodyA, Collider B, GameObject? BodyB)
{
    public static TriggerPair Of(ColliderProxy a, ColliderProxy b)
    {
        if (a.Collider.Id > b.Collider.Id) (a, b) = (b, a);
        return new TriggerPair(PhysicsWorld.PairKey(a.Collider.Id, b.Collider.Id), a.Collider, a.Body?.GameObject, b.Collider, b.Body?.GameObject);
    }

    public bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);

    public bool IsLive => A.Proxy != null && B.Proxy != null;
}
