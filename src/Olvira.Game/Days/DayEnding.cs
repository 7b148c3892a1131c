using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Days;

/// <summary>
/// What both ends of a lost day share, on the game controller: the black screen, putting the player into bed
/// and the enemies at their start, and handing over to the reset of the house and the next morning.
/// </summary>
public abstract class DayEnding : Component
{
    public const float ReverseSpeed = -50f;
    public const float HalfAlpha = 0.5f;

    public ScreenGraphic BlackScreen = null!;
    public float FadeBlackSpeed = 1f;
    public DayCycle? Days;
    public NewDayReset? HouseReset;
    public FurnitureReset? Furniture;
    /// <summary>The in-bed rig with its clip "PlayerInBed".</summary>
    public GameObject? PlayerBedAnim;
    public GameObject? PlayerInBedCam;
    public GameObject? Player;
    public Transform? PlayerStartPos;
    public Transform? PlayerCam;
    public PlayerControls Controls = null!;
    /// <summary>The look controller on "Main Camera", found when a sequence needs it.</summary>
    [LeftEmpty] public Component? PlayerStopscript;
    /// <summary>"Main Camera", found when a sequence needs it.</summary>
    [LeftEmpty] public GameObject? PlayerStop;
    /// <summary>Carries the door opener.</summary>
    public GameObject? DoorHolder;
    /// <summary>Carries the interaction ray.</summary>
    public GameObject? PickUpHolder;
    public GameObject? BloodScreen;
    public ScreenGraphic? BloodScreenTexture;
    /// <summary>The bear traps that had gone off, filled when they are cleared away.</summary>
    public GameObject[] BearTraps = Array.Empty<GameObject>();
    public GameObject? DropButtonHolder, ShootButtonHolder;
    public AmbienceLoop? HouseAmbience;
    public TeddyMusicBox? TeddyMusic;
    public GameObject? SaunaSteamHolder;

    protected IEnumerator Fade(float startLevel, float endLevel) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed);

    /// <summary>Clears away the bear traps that had gone off.</summary>
    public void BearTrapDestroy()
    {
        BearTraps = World.Objects.FindGameObjectsWithTag(Tags.BearTrapActivated);
        foreach (var trap in BearTraps) World.Destroy(trap);
    }

    /// <summary>The lost day wins over a morning still being replayed.</summary>
    protected void StopMorningReplay() => Days?.StopReplay();

    protected void FindLook()
    {
        PlayerStop = World.Objects.Find(ObjectNames.MainCamera);
        PlayerStopscript = PlayerHandles.FindLook(PlayerStop);
    }

    protected void SilenceTeddyMusic()
    {
        if (TeddyMusic != null) TeddyMusic.PlayerCaught = true;
    }

    protected static void Ambience(AmbienceLoop? ambience, bool up)
    {
        if (ambience == null) return;
        if (up) ambience.FadeUp = true;
        else ambience.FadeDown = true;
    }

    /// <summary>Both enemies go back to their start points (position only), switched off while they move.</summary>
    protected void SendEnemiesHome()
    {
        foreach (var enemy in EnemyRoster.All(World))
            if (enemy.Home != null) EnemyPlacement.MoveTo(enemy.GameObject, enemy.Home.Position);
    }

    /// <summary>The stick is dimmed and the blood overlay is left at half alpha for its next showing.</summary>
    protected void PutAwayControls(float stickAlpha)
    {
        Controls.Hide(stickAlpha);
        BloodScreen?.SetActive(true);
        if (BloodScreenTexture != null) ScreenFade.SetAlpha(BloodScreenTexture, HalfAlpha);
        BloodScreen?.SetActive(false);
    }

    /// <summary>The enemies stop hunting and stand still until the next morning wakes them.</summary>
    protected static void StopEnemy(EnemyBehaviour ai) => ai.StandDown();

    /// <summary>The bed rig rewinds, the house is put back in order and the next morning begins.</summary>
    protected void StartNextDay()
    {
        ClipPlayback.Play(PlayerBedAnim, ClipNames.PlayerInBed, ReverseSpeed);
        Furniture?.StartCoroutine(Furniture.CleanUp());
        Days?.StartCoroutine(Days.NewDay());
        HouseReset?.ResetDays();
    }

}
