using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>
/// The escape ending, in its own scene: the enemy watches the player go and the fog closes in; when the teddy
/// was laid in the cradle the second creature fades away instead. Then the menu.
/// </summary>
public sealed class startEndScene : Component, IUpdate
{
    public const float FogClosingPerSecond = 9f;
    public const float TamsielFadePerSecond = 0.3f;
    public const float HalfAlpha = 0.5f;

    public float fadeBlackSpeed = 0.5f;
    public ScreenGraphic blackScreen = null!;
    /// <summary>The fog is closing in.</summary>
    public bool fog;
    public GameObject? olvira1, olvira1Anim, olvira2, cam1, cam2, olviraAnim;
    public GameObject? soundEffects;
    /// <summary>Carries the material of the second creature.</summary>
    public GameObject? tamsielTexture;
    public float fadeSpeed = 1f;
    public bool tamsielFade;

    protected override void Start() =>
        StartCoroutine(World.Preferences.GetInt(PrefKeys.TeddyInPlace) == 1 ? startTheEnd2() : startTheEnd1());

    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(blackScreen, startLevel, endLevel, () => fadeBlackSpeed);

    /// <summary>The teddy is not in the cradle.</summary>
    public IEnumerator startTheEnd1()
    {
        yield return Open(olvira1, cam1, olvira2, cam2);
        yield return new WaitForSeconds(5f);
        fog = true;
        yield return new WaitForSeconds(2f);
        ClipPlayback.Play(olvira1Anim, "OlviraMoveCamera");
        ClipPlayback.Play(olviraAnim, "idle");
        yield return new WaitForSeconds(1f);
        soundEffects?.SetActive(true);
        yield return Close();
    }

    /// <summary>The teddy is in the cradle: the second creature fades with the fog.</summary>
    public IEnumerator startTheEnd2()
    {
        yield return Open(olvira2, cam2, olvira1, cam1);
        yield return new WaitForSeconds(3f);
        yield return new WaitForSeconds(2f);
        tamsielFade = true;
        fog = true;
        yield return new WaitForSeconds(3f);
        yield return Close();
    }

    public void readyToMainMenu()
    {
        World.Time.TimeScale = 1f;
        World.Scenes.LoadScene(SceneNames.Menu);
    }

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        var settings = World.Rendering.Settings;
        if (fog)
        {
            settings.FogEndDistance -= FogClosingPerSecond * dt;
            if (settings.FogEndDistance <= 0f)
            {
                settings.FogEndDistance = 0f;
                fog = false;
            }
        }
        var material = tamsielTexture?.GetComponent<MeshRenderer>()?.Material;
        if (tamsielFade && material != null)
            material.Color = material.Color.WithAlpha(material.Color.A - TamsielFadePerSecond * fadeSpeed * dt);
    }

    private IEnumerator Open(GameObject? shownEnemy, GameObject? shownCamera, GameObject? hiddenEnemy, GameObject? hiddenCamera)
    {
        shownEnemy?.SetActive(true);
        shownCamera?.SetActive(true);
        hiddenEnemy?.SetActive(false);
        hiddenCamera?.SetActive(false);
        yield return Fade(HalfAlpha, 0f, 0f);
        ScreenFade.SetAlpha(blackScreen, 0f);
    }

    private IEnumerator Close()
    {
        fadeBlackSpeed = 0.6f;
        yield return Fade(0f, HalfAlpha, 0f);
        ScreenFade.SetAlpha(blackScreen, HalfAlpha);
        yield return new WaitForSeconds(3f);
        // An unknown advertising flag leaves the ending on its last picture.
        if (World.Preferences.GetInt(PrefKeys.ADSon) is 0 or 1) readyToMainMenu();
    }
}
