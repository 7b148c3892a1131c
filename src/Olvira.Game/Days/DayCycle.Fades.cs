using System.Collections;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

// The nine fades: each moves one picture's alpha through the shared fade; the duration argument is ignored,
// the speed field (read every frame) decides.
public sealed partial class DayCycle
{
    public IEnumerator FadeText1(float startLevel, float endLevel, float duration) => TextFade(Day1, startLevel, endLevel);
    public IEnumerator FadeText2(float startLevel, float endLevel, float duration) => TextFade(Day2, startLevel, endLevel);
    public IEnumerator FadeText3(float startLevel, float endLevel, float duration) => TextFade(Day3, startLevel, endLevel);
    public IEnumerator FadeText4(float startLevel, float endLevel, float duration) => TextFade(Day4, startLevel, endLevel);
    public IEnumerator FadeText5(float startLevel, float endLevel, float duration) => TextFade(Day5, startLevel, endLevel);
    public IEnumerator FadeText6(float startLevel, float endLevel, float duration) => TextFade(Day6, startLevel, endLevel);
    public IEnumerator FadeText5LD(float startLevel, float endLevel, float duration) => TextFade(Day5LastDay, startLevel, endLevel);

    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>Fades the stick only; its ring keeps its alpha.</summary>
    public IEnumerator FadeJoy(float startLevel, float endLevel, float duration) => TextFade(JoystickTexture, startLevel, endLevel);

    private IEnumerator TextFade(ScreenGraphic target, float startLevel, float endLevel) =>
        ScreenFade.Fade(target, startLevel, endLevel, () => FadeTextSpeed);
}
