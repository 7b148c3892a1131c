using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>The consent panel's two answers: either puts the menu back and records the answer.</summary>
public sealed class ConsentPanel : Component
{
    public GameObject? MenuButtons;
    public GameObject? OptionMenu;

    public void Accept() => Answer(true);

    public void Reject() => Answer(false);

    private void Answer(bool personalised)
    {
        GameObject.SetActive(false);
        MenuButtons?.SetActive(true);
        OptionMenu?.SetActive(false);
        // The advertising front passes the answer on to the ad networks; the menu keeps its own record.
        RemoteAdvertising.Instance(World)?.AnswerConsent(personalised);
        GameSettings.Of(World).AdConsentGiven = personalised;
    }
}
