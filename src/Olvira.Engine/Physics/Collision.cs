namespace Olvira.Engine.Physics;

/// <summary>A contact reported to OnCollisionEnter. Filled in by the physics layer.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;
    public GameObject GameObject => Collider.GameObject;
}
