using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The main menu's buttons that leave the menu or put the rate-us panel in front of it.</summary>
public sealed class MenuActions : Component
{
    public RateUsPanel? rateUs;
    public soundEffectsMenu? sounds;

    public void Play()
    {
        sounds?.buttonClick();
        rateUs?.Open(RateUsOpener.Play);
    }

    public void Quit()
    {
        sounds?.buttonClick();
        rateUs?.Open(RateUsOpener.Quit);
    }

    public void OpenChat()
    {
        sounds?.buttonClick();
        World.Scenes.LoadScene(SceneNames.FakeCall);
    }

    public void MoreGamesOnStore() => FrontendLinks.Open(World, FrontendLinks.MoreGames(World));
}
