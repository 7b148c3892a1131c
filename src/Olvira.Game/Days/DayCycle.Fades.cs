using System.Collections;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

// The nine fades: each moves one picture's alpha through the shared fade; the duration argument is ignored,
// the speed field (read every frame) decides.
public sealed partial class startADay
{
    public IEnumerator FadeText1(float startLevel, float endLevel, float duration) => TextFade(day1, startLevel, endLevel);
    public IEnumerator FadeText2(float startLevel, float endLevel, float duration) => TextFade(day2, startLevel, endLevel);
    public IEnumerator FadeText3(float startLevel, float endLevel, float duration) => TextFade(day3, startLevel, endLevel);
    public IEnumerator FadeText4(float startLevel, float endLevel, float duration) => TextFade(day4, startLevel, endLevel);
    public IEnumerator FadeText5(float startLevel, float endLevel, float duration) => TextFade(day5, startLevel, endLevel);
    public IEnumerator FadeText6(float startLevel, float endLevel, float duration) => TextFade(day6, startLevel, endLevel);
    public IEnumerator FadeText5LD(float startLevel, float endLevel, float duration) => TextFade(day5LastDay, startLevel, endLevel);

    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(blackScreen, startLevel, endLevel, () => fadeBlackSpeed);

    /// <summary>Fades the stick only; its ring keeps its alpha.</summary>
    public IEnumerator FadeJoy(float startLevel, float endLevel, float duration) => TextFade(joystickTexture, startLevel, endLevel);

    private IEnumerator TextFade(ScreenGraphic target, float startLevel, float endLevel) =>
        ScreenFade.Fade(target, startLevel, endLevel, () => fadeTextSpeed);
}
