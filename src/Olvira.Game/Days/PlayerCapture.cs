using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Days;

/// <summary>
/// The capture in the open and the fall to death, on the player. While the enemy holds the player the view
/// turns to its eye and the controls go; a moment later the end of the day takes over.
/// </summary>
public sealed class playerCaught : Component, IUpdate
{
    public const float ZoomedFieldOfView = 30f;
    public const float ZoomDegreesPerSecond = 100f;
    public const float NormalFieldOfView = 60f;
    public const float HandOverDelay = 0.2f;
    public const float StrikeDelay = 0.8f;
    public const string DieClip = "PlayerDie";

    /// <summary>Set by the enemy when it seizes the player; cleared when the end of the day starts.</summary>
    public bool olviraTakePlayer;
    public Transform? olvira;
    public Transform? olviraEye;
    public Transform? playerEye;
    /// <summary>Turn rate of the view towards the enemy, radians per second.</summary>
    public float speed = 3f;
    public GameObject? joystick, swipe, duckaKnapp, optionButton;
    /// <summary>Carries the crawl controller.</summary>
    public GameObject? playerHukaKnapp;
    public GameObject? footstepScriptHolder;
    public GameObject? player;
    public GameObject? dooropener;
    public GameObject? seeHolder;
    public Image? removeBar;
    public GameObject? trapButton, trapBar;
    /// <summary>"Main Camera", found when the scene starts.</summary>
    [LeftEmpty] public GameObject? playerStop;
    /// <summary>Carries the camera animation with "PlayerDie".</summary>
    public GameObject? MainCam;
    /// <summary>The look controller on "Main Camera", found when the scene starts.</summary>
    [LeftEmpty] public Component? playerStopscript;
    /// <summary>Latch of the capture zoom.</summary>
    public bool stopFOV;
    /// <summary>Request of the capture zoom, set by the enemy.</summary>
    public bool startFOV;
    public GameObject? soundHolder;
    public bool soundPlaying;
    /// <summary>Carries the end of the day, the hit overlay and the enemy restart.</summary>
    public GameObject? gameController;
    public GameObject? bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton;

    private EnemyAIOlvira? FirstEnemy => olvira?.GameObject.GetComponent<EnemyAIOlvira>();

    protected override void Start()
    {
        playerStop = World.Objects.Find(ObjectNames.MainCamera);
        playerStopscript = PlayerHandles.FindLook(playerStop);
    }

    public void Update()
    {
        if (player != null && player.ActiveInHierarchy) ClearHiding(FirstEnemy);
        if (olviraTakePlayer) StartCoroutine(faceOlvira());
        Zoom();
    }

    /// <summary>One instance starts every frame of the hold, so the view turns smoothly; all but the first
    /// find the end of the day already running.</summary>
    public IEnumerator faceOlvira()
    {
        TurnToEnemy();
        PlayerHandles.Freeze(player, footstepScriptHolder);
        HideControls(includeHidingButtons: true);
        PlayerHandles.SetTaken(dooropener, seeHolder, taken: true);
        PlayerHandles.SetDrop(seeHolder, drop: true);
        if (!soundPlaying)
        {
            soundPlaying = true;
            soundHolder?.GetComponent<soundEffects>()?.playerCaught();
        }
        if (FirstEnemy is { playerCaughtLastTime: true })
        {
            yield return new WaitForSeconds(StrikeDelay);
            var camera = playerStop?.GetComponent<Camera>();
            if (camera != null) camera.FieldOfView = NormalFieldOfView;
            PlayDie();
        }
        yield return new WaitForSeconds(HandOverDelay);
        EndTheDay();
    }

    /// <summary>Started by the movement controller on a deadly fall.</summary>
    public IEnumerator fallingDead()
    {
        PlayerHandles.Freeze(player, footstepScriptHolder);
        gameController?.GetComponent<playerInTheBeartrap>()?.playerHit();
        PlayerHandles.StandUp(playerHukaKnapp);
        HideControls(includeHidingButtons: false);
        PlayerHandles.SetTaken(dooropener, seeHolder, taken: true);
        PlayerHandles.SetDrop(seeHolder, drop: true);
        PlayDie();
        var restart = gameController?.GetComponent<olviraToRestart>();
        if (FirstEnemy is { ragdollSpawn: true } && restart != null) restart.playerFallDead = true;
        yield return new WaitForSeconds(HandOverDelay);
        EndTheDay();
    }

    private void EndTheDay()
    {
        olviraTakePlayer = false;
        var end = gameController?.GetComponent<theEndOfDay>();
        end?.StartCoroutine(end.EndDay());
    }

    private void TurnToEnemy()
    {
        if (playerEye == null || olviraEye == null) return;
        var wanted = olviraEye.Position - playerEye.Position;
        var turned = EnemyTurning.RotateTowards(playerEye.Forward, wanted, speed * World.Time.DeltaTime);
        playerEye.LookAt(playerEye.Position + turned);
    }

    private void HideControls(bool includeHidingButtons)
    {
        joystick?.SetActive(false);
        swipe?.SetActive(false);
        duckaKnapp?.SetActive(false);
        optionButton?.SetActive(false);
        if (playerStopscript != null) playerStopscript.Enabled = false;
        trapButton?.SetActive(false);
        if (removeBar != null) removeBar.FillAmount = 0f;
        trapBar?.SetActive(false);
        bedButton1?.SetActive(false);
        bedButton2?.SetActive(false);
        bedButton3?.SetActive(false);
        if (!includeHidingButtons) return;
        CoffinButton1?.SetActive(false);
        CoffinButton2?.SetActive(false);
        CarButton?.SetActive(false);
    }

    private void PlayDie() => ClipPlayback.CrossFade(MainCam, DieClip);

    private void Zoom()
    {
        if (!startFOV) return;
        var camera = playerStop?.GetComponent<Camera>();
        if (camera == null) return;
        if (camera.FieldOfView <= ZoomedFieldOfView)
        {
            stopFOV = true;
            startFOV = false;
        }
        else if (!stopFOV) camera.FieldOfView -= ZoomDegreesPerSecond * World.Time.DeltaTime;
    }

    private static void ClearHiding(EnemyAIOlvira? enemy)
    {
        if (enemy == null) return;
        enemy.playerHidingUnderBed = enemy.playerHidingInCoffin = enemy.playerHidingInCoffinBackyard = false;
        enemy.playerHidingInCar = enemy.hidingUnderBed1 = enemy.hidingUnderBed2 = enemy.hidingUnderBed3 = false;
        enemy.hidingInCoffin4 = enemy.hidingInCoffinBY = enemy.hidingInCar = false;
    }
}
