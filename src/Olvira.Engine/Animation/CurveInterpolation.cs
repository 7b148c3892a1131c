namespace Olvira.Engine.Animation;

public enum CurveInterpolation
{
    Linear,
    /// <summary>Eases in and out of the first and last keys and passes smoothly through the others.</summary>
    Smooth,
}
