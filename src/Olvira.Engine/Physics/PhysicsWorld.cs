namespace Olvira.Engine.Physics;

/// <summary>Colliders, queries, trigger volumes and bodies of a world. Filled in by the physics layer.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    internal PhysicsWorld(World world) => this.world = world;
    internal void UpdateTriggers() { }
    internal void StepBodies(float dt) { }
}
