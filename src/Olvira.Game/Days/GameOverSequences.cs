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
public sealed class GameOverSequences : Component
{
    public const string RagdollCopy = "OlviraRagdoll(Clone)";
    public const float HalfAlpha = 0.5f;

    public ScreenGraphic BlackScreen = null!;
    public GameObject? BlackScreenTexture;
    public float FadeBlackSpeed = 1f;
    public GameObject? Cam1, Cam2;
    /// <summary>The set of the guillotine sequence.</summary>
    public GameObject? EndScene2;
    public GameObject? Player;
    public GameObject? Enemy, Enemy1;
    public GameObject? EnemyOverPlayer, EnemyOverPlayerAnim;
    public Transform? EnemyEndPos;
    public GameObject? CellarDoor;
    /// <summary>Carries the hit overlay and the way back to the menu.</summary>
    public GameObject? GameController;
    public GameObject? BloodScreenOverlayEnd;
    public GameObject? GameOverText;
    public ScreenGraphic GameOverTexture = null!;
    /// <summary>Carries the death sound, which plays as it is switched on.</summary>
    public GameObject? SoundHolder;
    public GameObject? MusicHolder, AmbienceHolder;
    public GameObject? PlayerInBed;
    /// <summary>Set when the first sequence starts; read by the enemy when it is hit.</summary>
    public bool EndSceneRunning;
    public bool EndSceneRunning2;
    public GameObject? GuillotineAnimationHolder, GuillotineSoundHolder;
    public GameObject? EnemyAnimHolder;

    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    public IEnumerator FadeGO(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(GameOverTexture, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>The enemies stand over the player.</summary>
    public IEnumerator StartEndScene()
    {
        Open();
        EndSceneRunning = true;
        SoundHolder?.SetActive(true);
        Cam1?.SetActive(true);
        CellarDoor?.SetActive(false);
        if (EnemyEndPos != null)
        {
            EnemyPlacement.MoveTo(Enemy, EnemyEndPos.Position, EnemyEndPos.Rotation);
            EnemyPlacement.MoveTo(Enemy1, EnemyEndPos.Position, EnemyEndPos.Rotation);
        }
        MusicHolder?.SetActive(false);
        BlackScreenTexture?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        FadeBlackSpeed = 8f;
        yield return new WaitForSeconds(1f);
        GameController?.GetComponent<BearTrapState>()?.PlayerHit();
        yield return Blink();
        Player?.SetActive(false);
        yield return new WaitForSeconds(3.3f);

        FadeBlackSpeed = 2f;
        yield return Fade(0f, HalfAlpha, 0f);
        yield return new WaitForSeconds(1f);
        FadeBlackSpeed = 0.5f;
        Cam1?.SetActive(false);
        Cam2?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);
        yield return new WaitForSeconds(2f);

        FadeBlackSpeed = 8f;
        yield return Blink();
        yield return new WaitForSeconds(4.1f);
        EnemyOverPlayer?.SetActive(true);
        ClipPlayback.Play(EnemyOverPlayerAnim, "OlviraEnd", 3f);
        yield return new WaitForSeconds(0.9f);
        yield return Close();
    }

    /// <summary>The guillotine.</summary>
    public IEnumerator StartEndScene2()
    {
        Open();
        EndSceneRunning2 = true;
        AmbienceHolder?.SetActive(false);
        EndScene2?.SetActive(true);
        CellarDoor?.SetActive(false);
        Enemy?.SetActive(false);
        Enemy1?.SetActive(false);
        MusicHolder?.SetActive(false);
        BlackScreenTexture?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        FadeBlackSpeed = 15f;
        yield return new WaitForSeconds(9f);
        ClipPlayback.CrossFade(EnemyAnimHolder, "OlviraLooking");
        yield return new WaitForSeconds(2.1f);
        GuillotineSoundHolder?.SetActive(true);
        ClipPlayback.Play(GuillotineAnimationHolder, "giljotinOn");
        ClipPlayback.CrossFade(EnemyAnimHolder, "OlviraPullGiljotin");
        yield return new WaitForSeconds(0.9f);
        FadeBlackSpeed = 20f;
        yield return Close();
    }

    private void Open()
    {
        var body = World.Objects.Find(RagdollCopy);
        if (body != null) World.Destroy(body);
        PlayerInBed?.SetActive(false);
        BloodScreenOverlayEnd?.SetActive(true);
        RewardManager.Instance(World)?.VideoButton?.SetActive(false);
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
        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        yield return new WaitForSeconds(3f);
        GameOverText?.SetActive(true);
        yield return new WaitForSeconds(4f);
        FadeBlackSpeed = 2f;
        yield return FadeGO(HalfAlpha, 0f, 0f);
        ScreenFade.SetAlpha(GameOverTexture, 0f);
        yield return new WaitForSeconds(3f);
        GameController?.GetComponent<ReturnToMenu>()?.ToMainMenu();
    }
}
