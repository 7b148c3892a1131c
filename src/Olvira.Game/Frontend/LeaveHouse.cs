using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>The pause screen's way back to the menu; a second press before the menu loads does nothing.</summary>
public sealed class LeaveHouse : Component
{
    public AmbienceLoop? SoundHolder;
    public ReturnToMenu? GameController;
    /// <summary>Keeps the game for the menu's Continue.</summary>
    public Days.GameKeeper? Keeper;

    private bool buttonClicked;

    public void Leave()
    {
        if (buttonClicked) return;
        buttonClicked = true;
        SensitivityStore.Store(World);
        Keeper?.Keep();
        SoundHolder?.ButtonClick();
        GameController?.ToMainMenu();
        RewardManager.Instance(World)?.VideoButton?.SetActive(false);
        RemoteAdvertising.Instance(World)?.ShowInterstitial();
        // The countdown starts again from what it stored when the menu builds it anew.
        if (SkinCountdown.Instance(World) is { } countdown) World.Destroy(countdown.GameObject);
    }
}
