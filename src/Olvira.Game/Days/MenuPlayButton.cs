using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Days;

/// <summary>
/// The menu's play button: it fades in to about half alpha, glows, brings the other menu buttons up, and a
/// tap on it (a touch that ends over it) opens the difficulty menu.
/// </summary>
public sealed class fadeText : Component, IUpdate
{
    /// <summary>The fade of this button stops halfway, so a fade to 1 ends at about half alpha.</summary>
    public const float EndProgress = 0.5f;

    public ScreenPicture text = null!;
    public float fadeTextSpeed = 1f;
    public bool buttonReady;
    public GameObject ljudHolder = null!;
    public GameObject difficultyMenu = null!;
    public GameObject Menu = null!;
    public GameObject helpButton = null!;
    public GameObject quitButton = null!;
    public GameObject moreGamesButton = null!;
    public Texture buttonEffect = null!;
    public Texture playButton = null!;
    public bool scriptReady;

    protected override void Start() => StartCoroutine(Appear(0.05f));

    /// <summary>Replays the appearance; the help screen's close button asks for it through <see cref="scriptReady"/>.</summary>
    public IEnumerator StartFade()
    {
        text.Texture = playButton;
        return Appear(0.1f);
    }

    /// <summary>The fade of this button; <paramref name="duration"/> is ignored, the speed field decides.</summary>
    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(text, startLevel, endLevel, () => fadeTextSpeed, EndProgress);

    public void Update()
    {
        var input = World.Input;
        var own = GetComponent<ScreenPicture>();
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (buttonReady && touch.Phase == TouchPhase.Ended && own != null && own.HitTest(touch.Position)) Press();
        }
        if (!scriptReady) return;
        scriptReady = false;
        StartCoroutine(StartFade());
    }

    private IEnumerator Appear(float glowSeconds)
    {
        yield return Fade(0f, 1f, 0f);
        buttonReady = true;
        text.Texture = buttonEffect;
        SetMenuButtons(true);
        yield return new WaitForSeconds(glowSeconds);
        text.Texture = playButton;
    }

    private void Press()
    {
        buttonReady = false;
        ljudHolder.GetComponent<soundEffectsMenu>()?.buttonClick();
        ScreenFade.SetAlpha(text, 0f);
        SetMenuButtons(false);
        Menu.SetActive(false);
        difficultyMenu.SetActive(true);
    }

    private void SetMenuButtons(bool on)
    {
        helpButton.SetActive(on);
        quitButton.SetActive(on);
        moreGamesButton.SetActive(on);
    }
}
