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

    public GameObject? ContinueButton;
    public TextLabel? LoadingText;
    public MenuClickSound? Sounds;

    private Routine? pending;

    public void Continue()
    {
        if (pending != null) return;
        ContinueButton?.SetActive(false);
        Sounds?.ButtonClick();
        if (LoadingText != null) LoadingText.Text = Loading;
        pending = StartCoroutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(Delay);
        World.Scenes.LoadScene(SceneNames.House);
    }
}
