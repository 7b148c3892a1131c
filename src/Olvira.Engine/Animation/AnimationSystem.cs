namespace Olvira.Engine.Animation;

/// <summary>Advances every playing clip once per frame. Filled in by the animation layer.</summary>
public sealed class AnimationSystem
{
    private readonly World world;
    internal AnimationSystem(World world) => this.world = world;
    internal void Update(float dt) { }
}
