using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>A title that fades out two seconds after it first appears.</summary>
public sealed class fadeText1 : Component
{
    public const float Delay = 2f;

    public ScreenPicture text = null!;
    public float fadeTextSpeed = 1f;

    protected override void Start() => StartCoroutine(FadeOut());

    private IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(Delay);
        yield return ScreenFade.Fade(text, 1f, 0f, () => fadeTextSpeed);
    }
}
