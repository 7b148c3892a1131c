using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>
/// A message that sinks slowly for <see cref="ShowSeconds"/> and then hides itself, back at its start height.
/// Only its first showing starts it; later showings run when the caller sets <c>travelDown</c> again.
/// </summary>
public abstract class DriftingText : Component, IUpdate
{
    public const float ShowSeconds = 3f;
    /// <summary>Per frame, not per second: the drift is slower on a faster machine, as the message always did.</summary>
    public const float DriftPerFrame = 0.001f;

    public bool TravelDown;
    public float Timer = ShowSeconds;

    /// <summary>Local height the message starts from, in its parent's units.</summary>
    protected abstract float StartHeight { get; }

    protected override void Start()
    {
        MoveTo(StartHeight);
        TravelDown = true;
    }

    public void Update()
    {
        if (!TravelDown) return;
        Timer -= World.Time.DeltaTime;
        MoveTo(Transform.LocalPosition.Y - DriftPerFrame);
        if (Timer >= 0f) return;
        TravelDown = false;
        Timer = ShowSeconds;
        MoveTo(StartHeight);
        GameObject.SetActive(false);
    }

    private void MoveTo(float height)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = height };
    }
}
