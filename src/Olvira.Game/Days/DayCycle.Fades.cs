using System.Collections;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

// The fades of the mornings, all through the shared fade; their speed fields are read every frame.
public sealed partial class DayCycle
{
    private IEnumerator TitleFade(ScreenGraphic title, float startLevel, float endLevel) =>
        ScreenFade.Fade(title, startLevel, endLevel, () => FadeTextSpeed);

    private IEnumerator BlackFade(float startLevel, float endLevel) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>Fades the stick only; its ring keeps its alpha.</summary>
    private IEnumerator StickFade(float startLevel, float endLevel) => TitleFade(Controls.JoystickTexture, startLevel, endLevel);
}
