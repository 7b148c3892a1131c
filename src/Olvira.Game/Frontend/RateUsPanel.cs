using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>
/// The rate-us panel in front of play and quit. Its rate and no-thanks buttons act for whichever button opened
/// it: after play they lead to the loading panel, after quit they close the game. No thanks always asks for an
/// interstitial first. Esc (or the close button) takes the panel away and leaves the menu as it was.
/// </summary>
public sealed class RateUsPanel : Component
{
    public GameObject? Panel;
    public GameObject? AllButtons;
    public GameObject? Background;
    public GameObject? LoadingPanel;
    public MenuClickSound? Sounds;

    /// <summary>The button that opened the panel, shared by every menu of the world.</summary>
    public static RateUsOpener Opener(World world) => world.Shared<Holder>().Value;

    public void Open(RateUsOpener opener)
    {
        World.Shared<Holder>().Value = opener;
        Panel?.SetActive(true);
    }

    public void Rate()
    {
        var opener = Opener(World);
        if (opener == RateUsOpener.None) return;
        FrontendLinks.RateUs(World);
        Leave(opener);
    }

    public void NoThanks()
    {
        RemoteAdvertising.Instance(World)?.ShowInterstitial();
        var opener = Opener(World);
        if (opener == RateUsOpener.Play) World.Log.Info("nothanks");
        Leave(opener);
    }

    public void Close()
    {
        Sounds?.ButtonClick();
        World.Shared<Holder>().Value = RateUsOpener.None;
        Panel?.SetActive(false);
    }

    private void Leave(RateUsOpener opener)
    {
        World.Shared<Holder>().Value = RateUsOpener.None;
        Panel?.SetActive(false);
        if (opener == RateUsOpener.Quit)
        {
            World.Quit();
            return;
        }
        AllButtons?.SetActive(false);
        Background?.SetActive(false);
        LoadingPanel?.SetActive(true);
    }

    private sealed class Holder
    {
        public RateUsOpener Value;
    }
}
