namespace Olvira.Engine.Physics;

/// <summary>Base of every collision shape. A collider takes part in physics while it is active and enabled;
/// its shape follows the transform (position, rotation and lossy scale).</summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>Runtime registration with the world's physics; null while switched off.</summary>
    internal ColliderProxy? Proxy;
    /// <summary>Identity for pair bookkeeping (trigger pairs, ignored pairs); 0 until first needed.</summary>
    internal int Id;
    /// <summary>Grows when a property that shapes the collider changes.</summary>
    internal int Revision;

    /// <summary>A trigger volume reports touches and stops nothing; queries skip it by default.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>The shape in world space, up to date with the transform.</summary>
    public PhysicsShape Shape => Proxy != null ? World.Physics.ShapeOf(Proxy) : BuildShape();

    /// <summary>World-space axis-aligned bounds of <see cref="Shape"/>.</summary>
    public Bounds Bounds => Shape.Bounds;

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Called by the physics layer whenever the transform or a shape property changed.</summary>
    internal abstract PhysicsShape BuildShape();

    /// <summary>Called by shape property setters so that the cached shape is rebuilt before the next query.</summary>
    protected void ShapeChanged()
    {
        Revision++;
        if (Proxy != null) World.Physics.MarkShapesDirty();
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Proxy = null;
        Id = 0;
    }
}
