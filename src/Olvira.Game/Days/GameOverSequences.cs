using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Frontend;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Days;

/// <summary>
/// The two game-over sequences, on the game controller: the enemy standing over the player, or the guillotine.
/// Both open and close the same way and end in the menu. A knocked-down enemy leaves no body once one runs.
/// </summary>
public sealed class playerIsNowDead : Component
{
    public const string RagdollCopy = "OlviraRagdoll(Clone)";
    public const float HalfAlpha = 0.5f;

    public ScreenGraphic blackScreen = null!;
    public GameObject? blackScreenTexture;
    public float fadeBlackSpeed = 1f;
    public GameObject? cam1, cam2;
    /// <summary>The set of the guillotine sequence.</summary>
    public GameObject? endScene2;
    public GameObject? player;
    public GameObject? olvira, olvira1;
    public GameObject? olviraOverPlayer, olviraOverPlayerAnim;
    public Transform? OlviraEndPos;
    public GameObject? cellarDoor;
    /// <summary>Carries the hit overlay and the way back to the menu.</summary>
    public GameObject? gameController;
    public GameObject? bloodscreenEnd;
    public GameObject? gameOverText;
    public ScreenGraphic gameOverTexture = null!;
    /// <summary>Carries the death sound, which plays as it is switched on.</summary>
    public GameObject? soundHolder;
    public GameObject? musicHolder, BGnoiceHolder;
    public GameObject? playerInBed;
    /// <summary>Set when the first sequence starts; read by the enemy when it is hit.</summary>
    public bool endSceneRunning;
    public bool endSceneRunning2;
    public GameObject? giljoAnimHolder, giljoSoundHolder;
    public GameObject? olviraAnimHolder;

    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(blackScreen, startLevel, endLevel, () => fadeBlackSpeed);

    public IEnumerator FadeGO(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(gameOverTexture, startLevel, endLevel, () => fadeBlackSpeed);

    /// <summary>The enemies stand over the player.</summary>
    public IEnumerator startEndScene()
    {
        Open();
        endSceneRunning = true;
        soundHolder?.SetActive(true);
        cam1?.SetActive(true);
        cellarDoor?.SetActive(false);
        if (OlviraEndPos != null)
        {
            EnemyPlacement.MoveTo(olvira, OlviraEndPos.Position, OlviraEndPos.Rotation);
            EnemyPlacement.MoveTo(olvira1, OlviraEndPos.Position, OlviraEndPos.Rotation);
        }
        musicHolder?.SetActive(false);
        blackScreenTexture?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        fadeBlackSpeed = 8f;
        yield return new WaitForSeconds(1f);
        gameController?.GetComponent<playerInTheBeartrap>()?.playerHit();
        yield return Blink();
        player?.SetActive(false);
        yield return new WaitForSeconds(3.3f);

        fadeBlackSpeed = 2f;
        yield return Fade(0f, HalfAlpha, 0f);
        yield return new WaitForSeconds(1f);
        fadeBlackSpeed = 0.5f;
        cam1?.SetActive(false);
        cam2?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);
        yield return new WaitForSeconds(2f);

        fadeBlackSpeed = 8f;
        yield return Blink();
        yield return new WaitForSeconds(4.1f);
        olviraOverPlayer?.SetActive(true);
        ClipPlayback.Play(olviraOverPlayerAnim, "OlviraEnd", 3f);
        yield return new WaitForSeconds(0.9f);
        yield return Close();
    }

    /// <summary>The guillotine.</summary>
    public IEnumerator startEndScene2()
    {
        Open();
        endSceneRunning2 = true;
        BGnoiceHolder?.SetActive(false);
        endScene2?.SetActive(true);
        cellarDoor?.SetActive(false);
        olvira?.SetActive(false);
        olvira1?.SetActive(false);
        musicHolder?.SetActive(false);
        blackScreenTexture?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        fadeBlackSpeed = 15f;
        yield return new WaitForSeconds(9f);
        ClipPlayback.CrossFade(olviraAnimHolder, "OlviraLooking");
        yield return new WaitForSeconds(2.1f);
        giljoSoundHolder?.SetActive(true);
        ClipPlayback.Play(giljoAnimHolder, "giljotinOn");
        ClipPlayback.CrossFade(olviraAnimHolder, "OlviraPullGiljotin");
        yield return new WaitForSeconds(0.9f);
        fadeBlackSpeed = 20f;
        yield return Close();
    }

    private void Open()
    {
        var body = World.Objects.Find(RagdollCopy);
        if (body != null) World.Destroy(body);
        playerInBed?.SetActive(false);
        bloodscreenEnd?.SetActive(true);
        rewardManager.Instance(World)?.VideoButton?.SetActive(false);
    }

    private IEnumerator Blink()
    {
        yield return Fade(0f, HalfAlpha, 0f);
        yield return Fade(HalfAlpha, 0f, 0f);
    }

    /// <summary>The screen goes dark, the game-over message shows and fades, and the menu loads.</summary>
    private IEnumerator Close()
    {
        yield return Fade(0f, HalfAlpha, 0f);
        ScreenFade.SetAlpha(blackScreen, HalfAlpha);
        yield return new WaitForSeconds(3f);
        gameOverText?.SetActive(true);
        yield return new WaitForSeconds(4f);
        fadeBlackSpeed = 2f;
        yield return FadeGO(HalfAlpha, 0f, 0f);
        ScreenFade.SetAlpha(gameOverTexture, 0f);
        yield return new WaitForSeconds(3f);
        gameController?.GetComponent<FetchTheAds>()?.toMainMenu();
    }
}
