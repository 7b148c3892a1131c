using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Days;

/// <summary>
/// What both ends of a lost day share, on the game controller: the black screen, putting the player into bed
/// and the enemies at their start, and handing over to the reset of the house and the next morning.
/// </summary>
public abstract class DayEnding : Component
{
    public const float ReverseSpeed = -50f;
    public const float HalfAlpha = 0.5f;
    public const string InBedClip = "PlayerInBed";

    public ScreenGraphic blackScreen = null!;
    public GameObject? blackScreenTexture;
    /// <summary>Carries the day cycle and the door reset.</summary>
    public GameObject? daysCountHolder;
    /// <summary>The in-bed rig with its clip "PlayerInBed".</summary>
    public GameObject? playerBedAnim;
    public GameObject? playerInBedCam;
    public GameObject? Olvira, Olvira1;
    public GameObject? Player;
    public Transform? PlayerStartPos, OlviraStartPos, OlviraStartPos1;
    public Transform? playerCam;
    public GameObject? joystick;
    public ScreenGraphic? joystickTexture, joystickRingTexture;
    public GameObject? crouchButton, optionButton, mittPrick;
    /// <summary>The look controller on "Main Camera", found when a sequence needs it.</summary>
    [LeftEmpty] public Component? playerStopscript;
    /// <summary>"Main Camera", found when a sequence needs it.</summary>
    [LeftEmpty] public GameObject? playerStop;
    /// <summary>Carries the furniture clean-up.</summary>
    public GameObject? furnitureHolder;
    /// <summary>Carries the door opener.</summary>
    public GameObject? DoorHolder;
    /// <summary>Carries the interaction ray.</summary>
    public GameObject? PickUpHolder;
    public GameObject? bloodScreen;
    public ScreenGraphic? bloodScreenTexture;
    /// <summary>The bear traps that had gone off, filled when they are cleared away.</summary>
    public GameObject[] beartraps = Array.Empty<GameObject>();
    public GameObject? bedButton1, bedButton2, bedButton3;
    public GameObject? dropButtonHolder, shootButtonHolder;
    /// <summary>Carries the house ambience.</summary>
    public GameObject? soundHolder2;
    /// <summary>Carries the teddy-music fader.</summary>
    public GameObject? teddyMusicHolder;
    public GameObject? bastuSteamHolder;

    /// <summary>Clears away the bear traps that had gone off.</summary>
    public void beartrapDestroy()
    {
        beartraps = World.Objects.FindGameObjectsWithTag(DayTags.BearTrapActivated);
        foreach (var trap in beartraps) World.Destroy(trap);
    }

    /// <summary>The lost day wins over a morning still being replayed.</summary>
    protected void StopMorningReplay() => daysCountHolder?.GetComponent<startADay>()?.StopReplay();

    protected void FindLook()
    {
        playerStop = World.Objects.Find(ObjectNames.MainCamera);
        playerStopscript = PlayerHandles.FindLook(playerStop);
    }

    protected void SilenceTeddyMusic()
    {
        var music = teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>();
        if (music != null) music.playerCaught = true;
    }

    protected static void Ambience(GameObject? holder, bool up)
    {
        var ambience = holder?.GetComponent<backgroundSound>();
        if (ambience == null) return;
        if (up) ambience.fadeUp = true;
        else ambience.fadeDown = true;
    }

    /// <summary>Both enemies go back to their start points (position only), switched off while they move.</summary>
    protected void SendEnemiesHome()
    {
        MoveTo(Olvira, OlviraStartPos);
        MoveTo(Olvira1, OlviraStartPos1);
    }

    /// <summary>The stick is dimmed and the blood overlay is left at half alpha for its next showing.</summary>
    protected void PutAwayControls(float stickAlpha)
    {
        if (joystickTexture != null) ScreenFade.SetAlpha(joystickTexture, stickAlpha);
        if (joystickRingTexture != null) ScreenFade.SetAlpha(joystickRingTexture, stickAlpha);
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        optionButton?.SetActive(false);
        bloodScreen?.SetActive(true);
        if (bloodScreenTexture != null) ScreenFade.SetAlpha(bloodScreenTexture, HalfAlpha);
        bloodScreen?.SetActive(false);
    }

    /// <summary>The enemies stop hunting and stand still until the next morning wakes them.</summary>
    protected static EnemyAIOlvira? StopEnemy(GameObject? enemy)
    {
        var ai = enemy?.GetComponent<EnemyAIOlvira>();
        if (ai == null) return null;
        ai.playerGetCaught = ai.attackingPlayer = ai.huntPlayer = false;
        ai.Enabled = false;
        return ai;
    }

    /// <summary>The bed rig rewinds, the house is put back in order and the next morning begins.</summary>
    protected void StartNextDay()
    {
        mittPrick?.SetActive(false);
        ClipPlayback.Play(playerBedAnim, InBedClip, ReverseSpeed);
        var furniture = furnitureHolder?.GetComponent<fournitureControl>();
        furniture?.StartCoroutine(furniture.cleanUp());
        var days = daysCountHolder?.GetComponent<startADay>();
        days?.StartCoroutine(days.newDay());
        daysCountHolder?.GetComponent<resetTheDay>()?.resetDays();
    }

    private static void MoveTo(GameObject? enemy, Transform? start)
    {
        if (start != null) EnemyPlacement.MoveTo(enemy, start.Position);
    }
}
