namespace Olvira.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons over the next step: scaled by the step and divided by the mass.</summary>
    Force,
    /// <summary>An instant push: divided by the mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
