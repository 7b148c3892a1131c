using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The way from the house back to the menu, on the game controller. The menu screen's own steps
/// (black screen, hidden options, interstitial flags) come with the menu; this is the part a game over needs.</summary>
public sealed class ReturnToMenu : Component
{
    /// <summary>Restores the time scale and, unless the advertising flag holds an unknown value, loads the menu.</summary>
    public void ToMainMenu()
    {
        World.Time.TimeScale = 1f;
        if (GameSettings.Of(World).Advertising is AdvertisingState.Active or AdvertisingState.Removed) ReadyToMainMenu();
    }

    public void ReadyToMainMenu()
    {
        World.Time.TimeScale = 1f;
        World.Scenes.LoadScene(SceneNames.Menu);
    }
}
