using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>The main menu's buttons that leave the menu or put the rate-us panel in front of it.</summary>
public sealed class MenuActions : Component
{
    public RateUsPanel? RateUs;
    public MenuClickSound? Sounds;
    /// <summary>Asks first whether to continue a game left in the house.</summary>
    public SavedGameChoice? SavedGame;

    public void Play()
    {
        Sounds?.ButtonClick();
        if (SavedGame?.Offer() == true) return;
        GoToHouse();
    }

    /// <summary>The way to the house, once the game to play is chosen.</summary>
    public void GoToHouse()
    {
        RateUs?.Open(RateUsOpener.Play);
        // Over the rate-us panel, when the promotion's picture has arrived and was not shown this run.
        RemoteAdvertising.Instance(World)?.ShowPromo();
    }

    public void Quit()
    {
        Sounds?.ButtonClick();
        RateUs?.Open(RateUsOpener.Quit);
    }

    public void OpenChat()
    {
        Sounds?.ButtonClick();
        World.Scenes.LoadScene(SceneNames.FakeCall);
        RemoteAdvertising.Instance(World)?.ShowBanner(onTop: false);
    }

    public void MoreGamesOnStore() => FrontendLinks.MoreGames(World);
}
