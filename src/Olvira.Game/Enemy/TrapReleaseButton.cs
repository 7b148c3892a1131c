using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Game.Enemy;

/// <summary>On the release button: a finger (the mouse, or E) held still on it fills the release bar; let go,
/// the bar drains at twice the rate it fills, and a new hold goes on from what is left. For players who cannot
/// hold, a tap holds it until the foot is free, a second tap or a look away.</summary>
public sealed class TrapReleaseButton : Component, IUpdate
{
    /// <summary>A finger holds the button.</summary>
    public bool Pressed;
    /// <summary>A trap holding the player is in view (set by the release ray).</summary>
    public bool SeesTrap;
    /// <summary>Suspends the button while set; the game itself never sets it.</summary>
    public bool Suspended;
    public Image? Bar;
    public TrapRelease? Release;
    public ScreenPicture? Picture;

    protected override void Start()
    {
        if (Bar != null) Bar.FillAmount = 0f;
    }

    public void Update()
    {
        if (Suspended || Bar == null || Release == null || Picture == null) return;
        if (!SeesTrap)
        {
            Bar.FillAmount = 0f;
            Pressed = Release.Holding = false;
            return;
        }
        bool toggle = Frontend.PlayerSettings.HoldToggle(World);
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            if (!Picture.HitTest(touches[i])) continue;
            if (toggle)
            {
                if (touches[i].Phase == TouchPhase.Began) Pressed = Release.Holding = !Pressed;
            }
            else if (touches[i].Phase == TouchPhase.Stationary) Pressed = Release.Holding = true;
            else if (touches[i].Phase == TouchPhase.Ended) Pressed = Release.Holding = false;
        }
        if (Pressed) return;
        Bar.FillAmount -= World.Time.DeltaTime;
        Release.Holding = false;
    }
}
