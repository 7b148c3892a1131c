using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The few clip shapes every door, drawer, lever and hatch is made of, and the one way they are attached.</summary>
public static class Clips
{
    /// <summary>Turns the animated object's local Euler angles from one pose to another.</summary>
    public static AnimationClip Turn(string name, Vector3 from, Vector3 to, float seconds, string path = "") =>
        new AnimationClip(name).SetCurve(path, ClipProperty.LocalEulerAngles, VectorCurve.Smooth((0f, from), (seconds, to)));

    /// <summary>Moves the animated object's local position from one place to another.</summary>
    public static AnimationClip Slide(string name, Vector3 from, Vector3 to, float seconds, string path = "") =>
        new AnimationClip(name).SetCurve(path, ClipProperty.LocalPosition, VectorCurve.Smooth((0f, from), (seconds, to)));

    /// <summary>A short shake about a closed pose: a locked door tried, a lever that will not move.</summary>
    public static AnimationClip Rattle(string name, Vector3 rest, Vector3 axis, float degrees = 2.5f, string path = "") =>
        new AnimationClip(name).SetCurve(path, ClipProperty.LocalEulerAngles, VectorCurve.Linear(
            (0f, rest), (0.08f, rest + axis * degrees), (0.16f, rest - axis * degrees),
            (0.24f, rest + axis * degrees * 0.5f), (0.32f, rest)));

    /// <summary>Turns for ever about one local axis (a fan, a pendulum's wheel).</summary>
    public static AnimationClip Spin(string name, Vector3 axis, float degreesPerSecond, string path = "")
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        return clip.SetCurve(path, ClipProperty.LocalEulerAngles, VectorCurve.Linear((0f, Vector3.Zero), (360f / degreesPerSecond, axis * 360f)));
    }

    /// <summary>Puts an animation that plays only when told to on the object, with the given clips.</summary>
    public static Olvira.Engine.Animation.Animation Attach(GameObject target, params AnimationClip[] clips)
    {
        var animation = target.GetComponent<Olvira.Engine.Animation.Animation>() ?? target.AddComponent<Olvira.Engine.Animation.Animation>();
        animation.PlayAutomatically = false;
        foreach (var clip in clips) animation.AddClip(clip);
        return animation;
    }

    /// <summary>The open, close and (optionally) locked clips of a hinged part that turns about its local y.</summary>
    public static Olvira.Engine.Animation.Animation Hinged(GameObject door, string open, string close, string? locked,
        float openYaw, float seconds, Vector3? axis = null)
    {
        var turnAxis = axis ?? Vector3.UnitY;
        var closed = Vector3.Zero;
        var opened = turnAxis * openYaw;
        var clips = new List<AnimationClip> { Turn(open, closed, opened, seconds) };
        // A door that only ever opens (the safe, the cabinets, the microwave) names no closing clip of its own.
        if (close != open) clips.Add(Turn(close, opened, closed, seconds));
        if (locked != null) clips.Add(Rattle(locked, closed, turnAxis));
        return Attach(door, clips.ToArray());
    }
}
