/*
 * Holds one source of animated values, either a curve or a function, together with the child path
 * and channel it drives. The factories fill one of the four source fields and leave the others
 * null. The sampling methods rely on that when they pick a source by null checks. Callers look at
 * Channel first, then call SampleRotation for rotations and SampleVector for positions and scales.
 */
using System.Numerics;

namespace Olvira.Engine.Animation;

/// <summary>One animated value of a clip: a curve or a function of time, bound to a child by path.</summary>
internal sealed class ClipBinding
{
    private readonly VectorCurve? vectorCurve;
    private readonly RotationCurve? rotationCurve;
    private readonly Func<float, Vector3>? vectorFunction;
    private readonly Func<float, Quaternion>? rotationFunction;
    private readonly bool euler;

    private ClipBinding(string path, ClipProperty property, VectorCurve? vectorCurve, RotationCurve? rotationCurve,
        Func<float, Vector3>? vectorFunction, Func<float, Quaternion>? rotationFunction)
    {
        Path = path;
        euler = property == ClipProperty.LocalEulerAngles;
        // Euler and quaternion bindings both land on Rotation, so they blend with each other when
        // they drive the same child.
        Channel = property switch
        {
            ClipProperty.LocalPosition => ClipChannel.Position,
            ClipProperty.LocalScale => ClipChannel.Scale,
            _ => ClipChannel.Rotation,
        };
        this.vectorCurve = vectorCurve;
        this.rotationCurve = rotationCurve;
        this.vectorFunction = vectorFunction;
        this.rotationFunction = rotationFunction;
    }

    public string Path { get; }
    public ClipChannel Channel { get; }
    /// <summary>
    /// Curves report the time of their last key; a binding made from a function reports 0.
    /// </summary>
    public float Length => vectorCurve?.Length ?? rotationCurve?.Length ?? 0f;

    public static ClipBinding Vector(string path, ClipProperty property, VectorCurve curve) =>
        property == ClipProperty.LocalRotation
            ? throw new ArgumentException("A rotation takes a rotation curve or Euler angles.", nameof(property))
            : new(path, property, curve, null, null, null);

    public static ClipBinding Rotation(string path, RotationCurve curve) => new(path, ClipProperty.LocalRotation, null, curve, null, null);

    public static ClipBinding Function(string path, ClipProperty property, Func<float, Vector3> function) =>
        property == ClipProperty.LocalRotation
            ? throw new ArgumentException("A rotation takes a rotation function or Euler angles.", nameof(property))
            : new(path, property, null, null, function, null);

    public static ClipBinding RotationFunction(string path, Func<float, Quaternion> function) =>
        new(path, ClipProperty.LocalRotation, null, null, null, function);

    /// <summary>
    /// Needs a vector source: a binding built from a rotation curve or rotation function has
    /// neither field set and would throw here.
    /// </summary>
    public Vector3 SampleVector(float time) => vectorCurve?.Evaluate(time) ?? vectorFunction!(time);

    public Quaternion SampleRotation(float time)
    {
        if (rotationCurve != null) return rotationCurve.Evaluate(time);
        if (rotationFunction != null) return rotationFunction(time);
        // Only Euler bindings get this far, since the factories refuse LocalRotation for vector
        // sources.
        return EulerMath.FromEuler(SampleVector(time));
    }
}
