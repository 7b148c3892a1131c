using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>An upright capsule moved by <see cref="Move"/>, which slides along solid colliders (static and
/// kinematic; triggers and ignored pairs let it pass), climbs rises up to <see cref="StepOffset"/> and treats
/// slopes steeper than <see cref="SlopeLimit"/> as walls. It counts as a body for trigger volumes.</summary>
public sealed class CharacterController : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    /// <summary>End to end. Lowering it (crouching) takes effect at once; growing again is the caller's call,
    /// after checking the head room.</summary>
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>Degrees from the horizontal.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>Contacts closer than this still count for the collision flags of a move into them.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    public bool IsGrounded { get; private set; }
    /// <summary>Displacement of the last move divided by the time step it happened in.</summary>
    public Vector3 Velocity { get; private set; }
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) with collision.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var before = Transform.Position;
        var flags = ControllerMotor.Move(World.Physics, this, motion);
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - before) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>Moves horizontally at <paramref name="speed"/> per second, with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = World.Time.DeltaTime;
        fallSpeed = IsGrounded ? 0f : fallSpeed + World.Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X, 0f, speed.Z) * dt + new Vector3(0f, MathF.Min(fallSpeed, -0.5f), 0f) * dt);
        return IsGrounded;
    }

    private float fallSpeed;

    internal override PhysicsShape BuildShape() => ColliderShapes.Capsule(Transform, center, radius, height, CapsuleAxis.Y);
}
