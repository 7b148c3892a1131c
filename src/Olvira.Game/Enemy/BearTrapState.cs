using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Enemy;

/// <summary>The two blood overlays, on the game controller: one as a trap bites (it fades over some 24 s), one as
/// the player is struck (some 6 s). Each shows at half strength and fades away.</summary>
public sealed class BearTrapState : Component, IUpdate
{
    public const float StartAlpha = 0.5f;
    public const float TrapFadePerSecond = 0.02f;
    public const float HitFadePerSecond = 0.08f;
    private const float GoneBelow = 0.02f;

    public ScreenGraphic? TrapOverlay;
    public ScreenGraphic? HitOverlay;
    public bool TrapFading;
    public bool HitFading;

    /// <summary>Called by the trap that closes on the player's foot.</summary>
    public void PlayerStuck() => TrapFading = Show(TrapOverlay);

    /// <summary>Shows the hit overlay; called by a strike and a deadly fall.</summary>
    public void PlayerHit() => HitFading = Show(HitOverlay);

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        if (TrapFading) TrapFading = Fade(TrapOverlay, TrapFadePerSecond * dt);
        if (HitFading) HitFading = Fade(HitOverlay, HitFadePerSecond * dt);
    }

    private static bool Show(ScreenGraphic? overlay)
    {
        if (overlay == null) return false;
        overlay.GameObject.SetActive(true);
        overlay.Color = overlay.Color.WithAlpha(StartAlpha);
        return true;
    }

    // False once the overlay has faded out and is switched off.
    private static bool Fade(ScreenGraphic? overlay, float step)
    {
        if (overlay == null) return false;
        overlay.Color = overlay.Color.WithAlpha(overlay.Color.A - step);
        if (overlay.Color.A >= GoneBelow) return true;
        overlay.GameObject.SetActive(false);
        return false;
    }
}
