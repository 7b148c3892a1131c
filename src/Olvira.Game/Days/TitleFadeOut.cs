using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>A title that fades out two seconds after it first appears.</summary>
public sealed class TitleFadeOut : Component
{
    public const float Delay = 2f;

    public ScreenPicture Text = null!;
    public float FadeTextSpeed = 1f;

    protected override void Start() => StartCoroutine(FadeOut());

    private IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(Delay);
        yield return ScreenFade.Fade(Text, 1f, 0f, () => FadeTextSpeed);
    }
}
