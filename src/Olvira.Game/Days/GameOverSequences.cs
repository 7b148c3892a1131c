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
    public float FadeBlackSpeed = 1f;
    /// <summary>The first sequence's two views: from the door across the bed, then from the pillow up at her face.</summary>
    public GameObject? DoorCamera, PillowCamera;
    /// <summary>The set of the guillotine sequence.</summary>
    public GameObject? GuillotineSet;
    public GameObject? Player;
    public GameObject?[] Enemies = Array.Empty<GameObject?>();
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
    /// <summary>Set as a sequence starts; the enemies are told so as well.</summary>
    public GameOverScene Running;
    public GameObject? GuillotineAnimationHolder, GuillotineSoundHolder;
    public GameObject? EnemyAnimHolder;

    private IEnumerator Fade(float startLevel, float endLevel) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    private IEnumerator FadeGameOver(float startLevel, float endLevel) =>
        ScreenFade.Fade(GameOverTexture, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>Started by the day cycle when the days are used up.</summary>
    public IEnumerator Play(GameOverScene scene) => scene == GameOverScene.Guillotine ? Guillotine() : OverPlayer();

    // On the game-over set a hit leaves no body behind.
    private void TellEnemies()
    {
        foreach (var enemy in EnemyRoster.All(World)) enemy.EnterEndScene();
    }

    /// <summary>The enemies stand over the player.</summary>
    private IEnumerator OverPlayer()
    {
        Open();
        Running = GameOverScene.OverPlayer;
        TellEnemies();
        SoundHolder?.SetActive(true);
        DoorCamera?.SetActive(true);
        CellarDoor?.SetActive(false);
        if (EnemyEndPos != null)
        {
            foreach (var enemy in Enemies) EnemyPlacement.MoveTo(enemy, EnemyEndPos.Position, EnemyEndPos.Rotation);
        }
        MusicHolder?.SetActive(false);
        BlackScreen.GameObject.SetActive(true);
        yield return Fade(HalfAlpha, 0f);

        FadeBlackSpeed = 8f;
        yield return new WaitForSeconds(1f);
        GameController?.GetComponent<BearTrapState>()?.PlayerHit();
        yield return Blink();
        Player?.SetActive(false);
        yield return new WaitForSeconds(3.3f);

        FadeBlackSpeed = 2f;
        yield return Fade(0f, HalfAlpha);
        yield return new WaitForSeconds(1f);
        FadeBlackSpeed = 0.5f;
        DoorCamera?.SetActive(false);
        PillowCamera?.SetActive(true);
        yield return Fade(HalfAlpha, 0f);
        yield return new WaitForSeconds(2f);

        FadeBlackSpeed = 8f;
        yield return Blink();
        yield return new WaitForSeconds(4.1f);
        EnemyOverPlayer?.SetActive(true);
        ClipPlayback.Play(EnemyOverPlayerAnim, "OlviraEnd", 3f);
        yield return new WaitForSeconds(0.9f);
        yield return Close();
    }

    private IEnumerator Guillotine()
    {
        Open();
        Running = GameOverScene.Guillotine;
        TellEnemies();
        AmbienceHolder?.SetActive(false);
        GuillotineSet?.SetActive(true);
        CellarDoor?.SetActive(false);
        foreach (var enemy in Enemies) enemy?.SetActive(false);
        MusicHolder?.SetActive(false);
        BlackScreen.GameObject.SetActive(true);
        yield return Fade(HalfAlpha, 0f);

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
        yield return Fade(0f, HalfAlpha);
        yield return Fade(HalfAlpha, 0f);
    }

    /// <summary>The screen goes dark, the game-over message shows and fades, and the menu loads.</summary>
    private IEnumerator Close()
    {
        yield return Fade(0f, HalfAlpha);
        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        yield return new WaitForSeconds(3f);
        GameOverText?.SetActive(true);
        yield return new WaitForSeconds(4f);
        FadeBlackSpeed = 2f;
        yield return FadeGameOver(HalfAlpha, 0f);
        ScreenFade.SetAlpha(GameOverTexture, 0f);
        yield return new WaitForSeconds(3f);
        GameController?.GetComponent<ReturnToMenu>()?.ToMainMenu();
    }
}
