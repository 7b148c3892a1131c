using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The consent panel's two answers: either puts the menu back and records the answer.</summary>
public sealed class ConsentPanel : Component
{
    public GameObject? menuButtons;
    public GameObject? optionMenu;

    public void Accept() => Answer(1);

    public void Reject() => Answer(0);

    private void Answer(int consent)
    {
        GameObject.SetActive(false);
        menuButtons?.SetActive(true);
        optionMenu?.SetActive(false);
        World.Preferences.SetInt(PrefKeys.GDPRoption, consent);
    }
}
