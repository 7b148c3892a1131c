using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Holds the rigid body of its object in place (as if kinematic) while enabled; destroying or
/// disabling the joint lets the body fall.</summary>
public sealed class HingeJoint : Component
{
    private Rigidbody? held;

    /// <summary>The body the hinge hangs on; none means the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }
    /// <summary>Local pivot point and axis, kept for scene data (the joint does not swing).</summary>
    public Vector3 Anchor { get; set; }
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    protected internal override void OnEnable()
    {
        held = GetComponent<Rigidbody>();
        if (held != null) held.Holders++;
    }

    protected internal override void OnDisable()
    {
        if (held == null) return;
        held.Holders--;
        held.WakeUp();
        held = null;
    }

    protected internal override void OnCloned() => held = null;
}
