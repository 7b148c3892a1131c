using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.House;

/// <summary>
/// The gate in the back fence. While its plate is pressed it slides open along its parent's x, and once the
/// plate is clear it slides shut again, rumbling while it moves and falling silent at either end.
/// </summary>
public sealed class SlidingGate : Component, IUpdate
{
    /// <summary>Local x of the shut gate (the high end of its travel).</summary>
    public const float ShutX = 20.607349f;
    /// <summary>Local x of the open gate (the low end).</summary>
    public const float OpenX = 16.31f;
    /// <summary>Units per second either way.</summary>
    public const float Speed = 3f;

    public PressurePlate? Plate;
    public AudioClip? SlideSound;

    private AudioSource? source;

    public bool IsShut => Transform.LocalPosition.X >= ShutX;
    public bool IsOpen => Transform.LocalPosition.X <= OpenX;

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { X = ShutX };
    }

    public void Update()
    {
        if (Plate == null) return;
        var at = Transform.LocalPosition;
        float goal = Plate.IsPressed ? OpenX : ShutX;
        if (at.X == goal) return;
        if (source != null && !source.IsPlaying)
        {
            source.Clip = SlideSound;
            source.Play();
        }
        float step = Speed * World.Time.DeltaTime;
        float x = goal < at.X ? MathF.Max(goal, at.X - step) : MathF.Min(goal, at.X + step);
        Transform.LocalPosition = at with { X = x };
        if (x == goal) source?.Stop();
    }
}
