namespace Olvira.Engine.Physics;

/// <summary>A registered collider as the physics layer keeps it: its cached world shape, the body that
/// carries it and its place in the grid.</summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider)
    {
        Collider = collider;
        Transform = collider.Transform;
        Version = -1;
    }

    public readonly Collider Collider;
    public readonly Transform Transform;
    public PhysicsShape Shape;
    public int Version;
    public int Revision;
    /// <summary>The rigid body or character controller carrying the collider, if any.</summary>
    public Component? Body;
    /// <summary>Position in the registry's list, for removal without a search.</summary>
    public int Index;
    public int Stamp;
    public bool Oversized;
    public int MinX, MinY, MinZ, MaxX, MaxY, MaxZ;

    public bool IsStale => Version != Transform.Version || Revision != Collider.Revision;

    /// <summary>True for a body the simulation moves (so it does not stop a character controller).</summary>
    public bool IsDynamic => Body is Rigidbody { IsHeld: false };

    /// <summary>True when both colliders belong to the same body (a body never touches itself).</summary>
    public bool SharesBodyWith(ColliderProxy other) => Body != null && ReferenceEquals(Body, other.Body);
}
