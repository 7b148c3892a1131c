namespace Olvira.Engine.Physics;

/// <summary>Moves the awake, free rigid bodies each physics step and resolves their contacts.</summary>
internal sealed class BodySimulator
{
    private readonly PhysicsWorld physics;
    private readonly List<Rigidbody> bodies = new();

    public BodySimulator(PhysicsWorld physics) => this.physics = physics;

    public void Add(Rigidbody body) { body.Registered = true; bodies.Add(body); }
    public void Remove(Rigidbody body) { body.Registered = false; bodies.Remove(body); }
    public void WakeNear(in Bounds bounds) { }
    public void Step(float dt) { }
}
