namespace Olvira.Engine.Physics;

/// <summary>Base of every collision shape. Filled in by the physics layer.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
