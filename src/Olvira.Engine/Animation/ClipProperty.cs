namespace Olvira.Engine.Animation;

/// <summary>The transform value a curve drives.</summary>
public enum ClipProperty
{
    LocalPosition,
    /// <summary>Euler degrees, interpolated as angles (so a curve can turn past 180).</summary>
    LocalEulerAngles,
    LocalRotation,
    LocalScale,
}
