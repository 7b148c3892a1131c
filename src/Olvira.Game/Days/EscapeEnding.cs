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
public sealed class EscapeEnding : Component, IUpdate
{
    public const float FogClosingPerSecond = 9f;
    public const float CreatureFadePerSecond = 0.3f;
    public const float HalfAlpha = 0.5f;
    public const string EscapedText = "You escaped the house";
    public const float EscapedLineDelay = 1.5f;
    public const float EscapedLineFadeSpeed = 0.5f;

    public float FadeBlackSpeed = 0.5f;
    public ScreenGraphic BlackScreen = null!;
    /// <summary>The fog is closing in.</summary>
    public bool Fog;
    /// <summary>The enemy in the doorway and the second creature before the house, each with a camera on it;
    /// one pair shows, by how the game was won.</summary>
    public GameObject? Enemy, Creature, EnemyCamera, CreatureCamera;
    /// <summary>The enemy's clips: she comes to the camera, then stands idle.</summary>
    public GameObject? EnemyAnimation;
    public GameObject? SoundEffects;
    /// <summary>Carries the material of the second creature.</summary>
    public GameObject? CreatureTexture;
    public float FadeSpeed = 1f;
    public bool CreatureFade;
    /// <summary>The line that tells the player the house is behind him; it comes up once the picture is clear.</summary>
    public TextLabel? EscapedLine;

    protected override void Start()
    {
        StartCoroutine(GameSettings.Of(World).TeddyInCradle ? CreatureFades() : EnemyWatches());
        if (EscapedLine != null) StartCoroutine(ShowEscapedLine(EscapedLine));
    }

    private IEnumerator ShowEscapedLine(TextLabel line)
    {
        ScreenFade.SetAlpha(line, 0f);
        yield return new WaitForSeconds(EscapedLineDelay);
        yield return ScreenFade.Fade(line, 0f, 1f, () => EscapedLineFadeSpeed);
        ScreenFade.SetAlpha(line, 1f);
    }

    private IEnumerator Fade(float startLevel, float endLevel) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>The teddy is not in the cradle: she watches him go.</summary>
    private IEnumerator EnemyWatches()
    {
        yield return Open(Enemy, EnemyCamera, Creature, CreatureCamera);
        yield return new WaitForSeconds(5f);
        Fog = true;
        yield return new WaitForSeconds(2f);
        ClipPlayback.Play(EnemyAnimation, "OlviraMoveCamera");
        ClipPlayback.Play(EnemyAnimation, "idle");
        yield return new WaitForSeconds(1f);
        SoundEffects?.SetActive(true);
        yield return Close();
    }

    /// <summary>The teddy is in the cradle: the second creature fades with the fog.</summary>
    private IEnumerator CreatureFades()
    {
        yield return Open(Creature, CreatureCamera, Enemy, EnemyCamera);
        yield return new WaitForSeconds(3f);
        yield return new WaitForSeconds(2f);
        CreatureFade = true;
        Fog = true;
        yield return new WaitForSeconds(3f);
        yield return Close();
    }

    public void ReadyToMainMenu()
    {
        World.Time.TimeScale = 1f;
        World.Scenes.LoadScene(SceneNames.Menu);
    }

    public void Update()
    {
        // The ending is a film: a banner put up for the new scene comes straight down again.
        if (World.Ads.IsBannerShowing) Monetisation.RemoteAdvertising.Instance(World)?.HideBanner();
        float dt = World.Time.DeltaTime;
        var settings = World.Rendering.Settings;
        if (Fog)
        {
            settings.FogEndDistance -= FogClosingPerSecond * dt;
            if (settings.FogEndDistance <= 0f)
            {
                settings.FogEndDistance = 0f;
                Fog = false;
            }
        }
        var material = CreatureTexture?.GetComponent<MeshRenderer>()?.Material;
        if (CreatureFade && material != null)
            material.Color = material.Color.WithAlpha(material.Color.A - CreatureFadePerSecond * FadeSpeed * dt);
    }

    private IEnumerator Open(GameObject? shownEnemy, GameObject? shownCamera, GameObject? hiddenEnemy, GameObject? hiddenCamera)
    {
        shownEnemy?.SetActive(true);
        shownCamera?.SetActive(true);
        hiddenEnemy?.SetActive(false);
        hiddenCamera?.SetActive(false);
        yield return Fade(HalfAlpha, 0f);
        ScreenFade.SetAlpha(BlackScreen, 0f);
    }

    private IEnumerator Close()
    {
        FadeBlackSpeed = 0.6f;
        yield return Fade(0f, HalfAlpha);
        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        yield return new WaitForSeconds(3f);
        // An unknown advertising flag leaves the ending on its last picture.
        if (GameSettings.Of(World).Advertising is AdvertisingState.Active or AdvertisingState.Removed) ReadyToMainMenu();
    }
}
