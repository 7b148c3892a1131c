using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>A body that falls under gravity, collides with solid colliders (of the same object and its
/// children), comes to rest and sleeps. A kinematic body is moved by its transform only, yet counts as a
/// body for trigger volumes. A <see cref="HingeJoint"/> holds it in place while enabled.</summary>
public sealed class Rigidbody : Component
{
    private bool isKinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularImpulse;
    internal int Holders;
    internal float RestTime;
    internal bool Registered;
    internal int SleptAtVersion;
    /// <summary>Where the body last lay still (asleep, or held before it was let go), for the world's floor of last resort.</summary>
    internal Vector3 RestPosition;
    internal Quaternion RestRotation = Quaternion.Identity;
    /// <summary>The simulation moved the body since it was last held.</summary>
    internal bool Free;
    /// <summary>The floor of last resort put it back and it has not come to rest since.</summary>
    internal bool LostSinceRest;

    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsSleeping { get; private set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic == value) return; isKinematic = value; WakeUp(); }
    }

    public Vector3 Velocity { get => velocity; set { velocity = value; WakeUp(); } }
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set { angularVelocity = value; WakeUp(); } }

    /// <summary>True while the simulation leaves the body alone (kinematic or held by a joint).</summary>
    public bool IsHeld => isKinematic || Holders > 0;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Impulse: velocity += force / SafeMass; break;
            default: velocity += force; break;
        }
    }

    /// <summary>A push at a world point: it also spins the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            default: angularVelocity += torque; break;
        }
    }

    public void Sleep()
    {
        IsSleeping = true;
        SleptAtVersion = Transform.Version;
        RememberRest();
        LostSinceRest = false;
        velocity = angularVelocity = Vector3.Zero;
        PendingForce = PendingTorque = PendingAngularImpulse = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        RestTime = 0f;
    }

    internal float SafeMass => Mass > 1e-4f ? Mass : 1e-4f;

    internal void RememberRest() => (RestPosition, RestRotation) = (Transform.Position, Transform.Rotation);

    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected internal override void OnEnable() => World.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);

    protected internal override void OnCloned()
    {
        Holders = 0;
        Registered = false;
        Free = LostSinceRest = false;
        RestTime = 0f;
        PendingForce = PendingTorque = PendingAngularImpulse = Vector3.Zero;
    }
}
