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
public sealed class MenuPlayButton : Component, IUpdate
{
    /// <summary>The fade of this button stops halfway, so a fade to 1 ends at about half alpha.</summary>
    public const float EndProgress = 0.5f;

    public ScreenPicture Text = null!;
    public float FadeTextSpeed = 1f;
    public bool ButtonReady;
    public GameObject SoundHolder = null!;
    public GameObject DifficultyMenu = null!;
    public GameObject Menu = null!;
    public GameObject HelpButton = null!;
    public GameObject QuitButton = null!;
    public GameObject MoreGamesButton = null!;
    public Texture ButtonEffect = null!;
    public Texture PlayButton = null!;
    public bool ScriptReady;

    protected override void Start() => StartCoroutine(Appear(0.05f));

    /// <summary>Replays the appearance; the help screen's close button asks for it through <see cref="ScriptReady"/>.</summary>
    public IEnumerator StartFade()
    {
        Text.Texture = PlayButton;
        return Appear(0.1f);
    }

    /// <summary>The fade of this button; <paramref name="duration"/> is ignored, the speed field decides.</summary>
    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(Text, startLevel, endLevel, () => FadeTextSpeed, EndProgress);

    public void Update()
    {
        var input = World.Input;
        var own = GetComponent<ScreenPicture>();
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (ButtonReady && touch.Phase == TouchPhase.Ended && own != null && own.HitTest(touch)) Press();
        }
        if (!ScriptReady) return;
        ScriptReady = false;
        StartCoroutine(StartFade());
    }

    private IEnumerator Appear(float glowSeconds)
    {
        yield return Fade(0f, 1f, 0f);
        ButtonReady = true;
        Text.Texture = ButtonEffect;
        SetMenuButtons(true);
        yield return new WaitForSeconds(glowSeconds);
        Text.Texture = PlayButton;
    }

    private void Press()
    {
        ButtonReady = false;
        SoundHolder.GetComponent<MenuClickSound>()?.ButtonClick();
        ScreenFade.SetAlpha(Text, 0f);
        SetMenuButtons(false);
        Menu.SetActive(false);
        DifficultyMenu.SetActive(true);
    }

    private void SetMenuButtons(bool on)
    {
        HelpButton.SetActive(on);
        QuitButton.SetActive(on);
        MoreGamesButton.SetActive(on);
    }
}
