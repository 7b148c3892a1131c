using System.Numerics;
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>
/// The capture in the open and the fall to death, on the player. While the enemy holds the player the view
/// turns to its eye and the controls go; a moment later the end of the day takes over.
/// </summary>
public sealed class PlayerCapture : Component, IUpdate
{
    public const float ZoomedFieldOfView = 30f;
    public const float ZoomDegreesPerSecond = 100f;
    public const float HandOverDelay = 0.2f;
    public const float StrikeDelay = 0.8f;

    /// <summary>Set by the enemy when it seizes the player; cleared when the end of the day starts.</summary>
    public bool EnemyTakePlayer;
    public Transform? Enemy;
    /// <summary>The eyes of the enemy that seized the player; she sets them as she does.</summary>
    public Transform? EnemyEye;
    /// <summary>The view keeps turning to <see cref="EnemyEye"/> from the seizure until the end of the day puts
    /// it back, so her face fills it before the screen goes black, wherever she came from.</summary>
    public bool FacingEnemy;
    public Transform? PlayerEye;
    /// <summary>Turn rate of the view towards the enemy, radians per second.</summary>
    public float Speed = 3f;
    public GameObject? Joystick, Swipe, DuckButton, OptionButton;
    /// <summary>Carries the crawl controller.</summary>
    public GameObject? PlayerCrouchButton;
    public GameObject? FootstepScriptHolder;
    public GameObject? Player;
    public GameObject? DoorOpener;
    public GameObject? SeeHolder;
    public Image? RemoveBar;
    public GameObject? TrapButton, TrapBar;
    /// <summary>"Main Camera", found when the scene starts.</summary>
    [LeftEmpty] public GameObject? PlayerStop;
    /// <summary>Carries the camera animation with "PlayerDie".</summary>
    public GameObject? MainCam;
    /// <summary>The look controller on "Main Camera", found when the scene starts.</summary>
    [LeftEmpty] public Component? PlayerStopscript;
    /// <summary>Latch of the capture zoom.</summary>
    public bool StopFOV;
    /// <summary>Request of the capture zoom, set by the enemy.</summary>
    public bool StartFOV;
    public GameObject? SoundHolder;
    public bool SoundPlaying;
    /// <summary>Carries the end of the day, the hit overlay and the enemy restart.</summary>
    public GameObject? GameController;

    private EnemyBehaviour? FirstEnemy => Enemy?.GameObject.GetComponent<EnemyBehaviour>();

    protected override void Start()
    {
        PlayerStop = World.Objects.Find(ObjectNames.MainCamera);
        PlayerStopscript = PlayerHandles.FindLook(PlayerStop);
        World.Shared<PlayerSeized>().Listen(this, Seized);
    }

    // Taken in the open or out of a coffin or the car: the view turns to her eyes and zooms in.
    private void Seized(Seizure seizure)
    {
        if (seizure.UnderBed) return;
        StartFOV = true;
        EnemyEye = seizure.By.EnemyEye;
        EnemyTakePlayer = true;
    }

    public void Update()
    {
        if (Player != null && Player.ActiveInHierarchy) ClearHiding(FirstEnemy);
        if (EnemyTakePlayer) StartCoroutine(FaceEnemy());
        if (FacingEnemy) TurnToEnemy();
        Zoom();
    }

    /// <summary>One instance starts every frame of the hold, so the view turns smoothly; all but the first
    /// find the end of the day already running.</summary>
    public IEnumerator FaceEnemy()
    {
        FacingEnemy = true;
        PlayerHandles.Freeze(Player, FootstepScriptHolder);
        HideControls(includeHidingButtons: true);
        PlayerHandles.SetTaken(DoorOpener, SeeHolder, taken: true);
        PlayerHandles.SetDrop(SeeHolder, drop: true);
        if (!SoundPlaying)
        {
            SoundPlaying = true;
            SoundHolder?.GetComponent<PlayerSoundEffects>()?.PlayerCaught();
        }
        if (FirstEnemy is { Capture.StrikeFirst: true })
        {
            yield return new WaitForSeconds(StrikeDelay);
            var camera = PlayerStop?.GetComponent<Camera>();
            if (camera != null) camera.FieldOfView = Frontend.PlayerSettings.FieldOfView(World);
            PlayDie();
        }
        yield return new WaitForSeconds(HandOverDelay);
        EndTheDay();
    }

    /// <summary>Started by the movement controller on a deadly fall.</summary>
    public IEnumerator FallingDead()
    {
        PlayerHandles.Freeze(Player, FootstepScriptHolder);
        GameController?.GetComponent<BearTrapState>()?.PlayerHit();
        PlayerHandles.StandUp(PlayerCrouchButton);
        HideControls(includeHidingButtons: false);
        PlayerHandles.SetTaken(DoorOpener, SeeHolder, taken: true);
        PlayerHandles.SetDrop(SeeHolder, drop: true);
        PlayDie();
        var restart = GameController?.GetComponent<EnemyRestart>();
        if (FirstEnemy is { KnockDown.Reacted: true } && restart != null) restart.PlayerFallDead = true;
        yield return new WaitForSeconds(HandOverDelay);
        EndTheDay();
    }

    private void EndTheDay()
    {
        EnemyTakePlayer = false;
        var end = GameController?.GetComponent<OpenCaptureEnding>();
        end?.StartCoroutine(end.EndDay());
    }

    private void TurnToEnemy()
    {
        if (PlayerEye == null || EnemyEye == null) return;
        var wanted = EnemyEye.Position - PlayerEye.Position;
        var turned = EnemyTurning.RotateTowards(PlayerEye.Forward, wanted, Speed * World.Time.DeltaTime);
        // The body takes the heading and the view only the pitch, so a view put back level still faces her.
        var heading = turned with { Y = 0f };
        if (Player != null && heading.LengthSquared() > 1e-8f) Player.Transform.Rotation = EulerMath.LookRotation(heading, Vector3.UnitY);
        PlayerEye.LookAt(PlayerEye.Position + turned);
    }

    private void HideControls(bool includeHidingButtons)
    {
        Joystick?.SetActive(false);
        Swipe?.SetActive(false);
        DuckButton?.SetActive(false);
        OptionButton?.SetActive(false);
        if (PlayerStopscript != null) PlayerStopscript.Enabled = false;
        TrapButton?.SetActive(false);
        if (RemoveBar != null) RemoveBar.FillAmount = 0f;
        TrapBar?.SetActive(false);
        foreach (var place in HidingPlace.All(World))
            if (place.Kind == HidingKind.Bed || includeHidingButtons) place.Button?.SetActive(false);
    }

    private void PlayDie() => ClipPlayback.CrossFade(MainCam, ClipNames.PlayerDie);

    private void Zoom()
    {
        if (!StartFOV) return;
        var camera = PlayerStop?.GetComponent<Camera>();
        if (camera == null) return;
        if (camera.FieldOfView <= ZoomedFieldOfView)
        {
            StopFOV = true;
            StartFOV = false;
        }
        else if (!StopFOV) camera.FieldOfView -= ZoomDegreesPerSecond * World.Time.DeltaTime;
    }

    private static void ClearHiding(EnemyBehaviour? enemy)
    {
        if (enemy == null) return;
        enemy.Perception.OccupiedHidingPlace = null;
    }
}
