using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Enemy;

/// <summary>The second creature's apparition: as its object comes alive the figure fades in and out twice in a
/// drift of motes, the motes die away and the figure is gone, 21 s after it appeared.</summary>
public sealed class Apparition : Component, IUpdate
{
    /// <summary>The fading runs.</summary>
    public bool Fading;
    /// <summary>False: fading in; true: fading out.</summary>
    public bool FadingOut;
    /// <summary>The alpha changes by a hundredth of this per second.</summary>
    public float FadeSpeed = 20f;
    public Material? BodyLook;
    public Material? HairLook;
    /// <summary>The motes around the figure.</summary>
    public GameObject? Motes;

    protected override void OnEnable() => StartCoroutine(Appear());

    public void Update()
    {
        if (!Fading) return;
        float step = World.Time.DeltaTime * 0.01f * FadeSpeed * (FadingOut ? -1f : 1f);
        Fade(BodyLook, step);
        Fade(HairLook, step);
    }

    private static void Fade(Material? look, float step)
    {
        if (look != null) look.Color = look.Color.WithAlpha(look.Color.A + step);
    }

    private IEnumerator Appear()
    {
        Fading = true;
        yield return new WaitForSeconds(5f);
        FadingOut = true;
        yield return new WaitForSeconds(4f);
        FadingOut = false;
        yield return new WaitForSeconds(5f);
        FadingOut = true;
        yield return new WaitForSeconds(3f);
        Motes?.SetActive(false);
        yield return new WaitForSeconds(4f);
        World.Destroy(GameObject);
    }
}
