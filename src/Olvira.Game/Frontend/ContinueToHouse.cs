using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>On the loading panel: its continue button hides itself, shows "LOADING..." and loads the house a
/// moment later, once however often it is pressed.</summary>
public sealed class ContinueToHouse : Component
{
    public const string Loading = "LOADING...";
    public const float Delay = 0.3f;

    public GameObject? button;
    public TextLabel? loadingText;
    public soundEffectsMenu? sounds;

    private Routine? pending;

    public void Continue()
    {
        if (pending != null) return;
        button?.SetActive(false);
        sounds?.buttonClick();
        if (loadingText != null) loadingText.Text = Loading;
        pending = StartCoroutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(Delay);
        World.Scenes.LoadScene(SceneNames.House);
    }
}
