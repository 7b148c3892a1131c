namespace Olvira.Engine.Physics;

/// <summary>Finds the touching pairs of trigger volumes and bodies each physics step and sends enter, stay
/// and exit.</summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void OnRegistered(ColliderProxy proxy) { }
    public void OnUnregistered(ColliderProxy proxy) { }
    public void OnBodyChanged(ColliderProxy proxy) { }
    public void Step() { }
}
