using System.Numerics;

namespace Olvira.Engine.Animation;

/// <summary>A named set of curves and events over time. Built by scene code; shared by every copy of an object.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipBinding> bindings = new();
    private readonly List<(float Time, Action<GameObject> Handler)> events = new();
    private float? length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>The last key time of its curves unless set.</summary>
    public float Length
    {
        get => length ?? LongestBinding();
        set => length = value;
    }

    // Asked every frame by each playing state: a plain loop, since curves may still gain keys after they are added.
    private float LongestBinding()
    {
        float longest = 0f;
        for (int i = 0; i < bindings.Count; i++) longest = MathF.Max(longest, bindings[i].Length);
        return longest;
    }

    internal IReadOnlyList<ClipBinding> Bindings => bindings;
    internal IReadOnlyList<(float Time, Action<GameObject> Handler)> Events => events;

    /// <summary>Drives a vector property of the object (<paramref name="path"/> empty) or of a child by path "a/b".</summary>
    public AnimationClip SetCurve(string path, ClipProperty property, VectorCurve curve) { bindings.Add(ClipBinding.Vector(path, property, curve)); return this; }

    public AnimationClip SetCurve(string path, RotationCurve curve) { bindings.Add(ClipBinding.Rotation(path, curve)); return this; }

    /// <summary>Drives a vector property by a function of the clip's time.</summary>
    public AnimationClip SetFunction(string path, ClipProperty property, Func<float, Vector3> function) { bindings.Add(ClipBinding.Function(path, property, function)); return this; }

    public AnimationClip SetRotationFunction(string path, Func<float, Quaternion> function) { bindings.Add(ClipBinding.RotationFunction(path, function)); return this; }

    /// <summary>Calls <paramref name="handler"/> with the animated object each time playback passes <paramref name="time"/>, in either direction.</summary>
    public AnimationClip AddEvent(float time, Action<GameObject> handler)
    {
        events.Add((time, handler));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
