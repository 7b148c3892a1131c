namespace Olvira.Engine.Navigation;

/// <summary>The walkable grid and the agents on it. Filled in by the navigation layer.</summary>
public sealed class NavigationSystem
{
    private readonly World world;
    internal NavigationSystem(World world) => this.world = world;
    internal void FixedStep(float dt) { }
}
