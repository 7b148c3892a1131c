using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>At the menu's start: while advertising is active and no consent is stored, the consent panel covers
/// the menu and its options; with advertising removed the menu shows as built.</summary>
public sealed class ConsentGate : Component
{
    public GameObject? ConsentScreen;
    public GameObject? MenuButtons;
    public GameObject? OptionMenu;

    protected override void Start()
    {
        var settings = GameSettings.Of(World);
        if (settings.Advertising != AdvertisingState.Active) return;
        // An answer either way on the start-up screen counts too, so the player is not asked twice.
        bool given = settings.AdConsentGiven || World.Ads.HasConsent;
        ConsentScreen?.SetActive(!given);
        MenuButtons?.SetActive(given);
        // The options screen is never left open in front of the menu; it only hides with the menu.
        if (!given) OptionMenu?.SetActive(false);
    }
}
