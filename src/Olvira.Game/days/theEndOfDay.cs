/*
 * Carries a lost day from the capture or fall to the next morning. EndDay darkens the screen,
 * plays the death clip, waits, and then undoes the day's state in one go: view, speeds, held item,
 * capture flags, player position, controls, buttons and enemies. The private methods each reset
 * one of these areas, and ReleaseEnemy also opens the cage if the player was locked in. enDayStart
 * guards the whole run, and StartNextDay comes after the player and enemies have been reset.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;

namespace Olvira.Game.Days;

/// <summary>The end of a day lost in the open or by a fall, on the game controller. Only one runs at a time.</summary>
public sealed class theEndOfDay : DayEnding
{
    public const float DarkenDelay = 2f;
    public const float BlackSeconds = 3f;
    public const float DayFieldOfView = 60f;
    public const string DieClip = "PlayerDie";
    public const string CageDoorName = "prisonDoor";

    public float fadeBlackSpeed = 1f;
    public Transform? playerHead;
    public GameObject? swipe;
    public GameObject? coffinButton1, coffinButton2, carButton;
    public ScreenGraphic? trapButtonGUI;
    public GameObject? trapButton, trapBar;
    /// <summary>A sequence is running; a second start ends at once.</summary>
    public bool enDayStart;
    public GameObject? Sound1, Sound2, Sound3;
    public GameObject? cameraSee, prisonDoorTrigger, prisonDoor, prisonGaller, prisonGallerColliders;
    public GameObject? brunnsvevButton;

    /// <summary>
    /// The duration argument has no effect; fadeBlackSpeed sets the pace and is passed as a
    /// function so that its current value can be read during the fade.
    /// </summary>
    public IEnumerator Fade(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(blackScreen, startLevel, endLevel, () => fadeBlackSpeed);

    /// <summary>Started by the capture and the fall once the view has turned.</summary>
    public IEnumerator EndDay()
    {
        if (enDayStart) yield break;
        StopMorningReplay();
        Ambience(soundHolder2, up: false);
        // Set before the first wait, with no yield since the test above, so a second start can't
        // slip in between the two.
        enDayStart = true;
        yield return new WaitForSeconds(DarkenDelay);

        FindLook();
        SilenceTeddyMusic();
        PlayerHandles.LevelLook(playerStopscript);
        blackScreenTexture?.SetActive(true);
        yield return Fade(0f, HalfAlpha, 0f);

        ScreenFade.SetAlpha(blackScreen, HalfAlpha);
        // The clip gets BlackSeconds to run before ResetView levels the camera, since a clip still
        // playing could overwrite that rotation.
        ClipPlayback.Play(playerCam?.GameObject, DieClip, ReverseSpeed);
        yield return new WaitForSeconds(BlackSeconds);

        ResetView();
        PlayerHandles.RestoreSpeeds(Player);
        if (playerHead != null) playerHead.LocalRotation = System.Numerics.Quaternion.Identity;
        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: false);
        PlayerHandles.SetDrop(PickUpHolder, drop: false);
        ReleaseCapture();
        PutPlayerInBed();
        SendEnemiesHome();
        PutAwayControls(stickAlpha: 0f);
        brunnsvevButton?.SetActive(false);
        ResetButtons();
        ReleaseEnemy(Olvira);
        ReleaseEnemy(Olvira1);
        StartNextDay();
        // Sound1 and Sound3 are faded down and Sound2 up, whichever of them the lost day had left
        // playing.
        Ambience(Sound1, up: false);
        Ambience(Sound3, up: false);
        Ambience(Sound2, up: true);
        beartrapDestroy();
        enDayStart = false;
    }

    private void ResetView()
    {
        playerInBedCam?.SetActive(true);
        if (playerStopscript != null) playerStopscript.Enabled = true;
        var camera = playerCam?.GameObject.GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = DayFieldOfView;
        swipe?.SetActive(true);
        if (playerCam != null) playerCam.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    private void ReleaseCapture()
    {
        var caught = Player?.GetComponent<playerCaught>();
        if (caught == null) return;
        caught.soundPlaying = false;
        // Every capture zooms again; the next day starts at the normal field of view.
        caught.stopFOV = false;
    }

    /// <summary>
    /// The player is switched off before being moved, and stays off until the morning swaps the bed
    /// figure for it. Without a start position the player is still switched off but keeps its
    /// place.
    /// </summary>
    private void PutPlayerInBed()
    {
        if (Player == null) return;
        Player.SetActive(false);
        if (PlayerStartPos != null) Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
    }

    private void ResetButtons()
    {
        bedButton1?.SetActive(false);
        bedButton2?.SetActive(false);
        bedButton3?.SetActive(false);
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        bastuSteamHolder?.SetActive(false);
        // LeaveHiding comes before the switch-off, the same order as for the bed buttons in the
        // under-bed ending.
        foreach (var button in new[] { coffinButton1, coffinButton2, carButton })
        {
            PlayerHandles.LeaveHiding(button);
            button?.SetActive(false);
        }
        trapButton?.SetActive(true);
        trapBar?.SetActive(true);
        // The trap button object stays active while its graphic is disabled, so it is present but
        // not drawn.
        if (trapButtonGUI != null) trapButtonGUI.Enabled = false;
    }

    /// <summary>
    /// The cage is reset only through an enemy whose playerInPrison is set. If Olvira holds the
    /// player and Olvira1 does not, the first call reaches OpenCage and the second returns before
    /// it.
    /// </summary>
    private void ReleaseEnemy(GameObject? enemy)
    {
        var ai = StopEnemy(enemy);
        if (ai == null) return;
        ai.playerFallDeath = false;
        ai.playerInHole = false;
        if (!ai.playerInPrison) return;
        ai.playerInPrison = false;
        ai.prisondoorClosed = false;
        OpenCage();
    }

    private void OpenCage()
    {
        cameraSee?.SetActive(false);
        prisonDoorTrigger?.SetActive(false);
        var bars = prisonGaller?.GetComponent<Collider>();
        if (bars != null) bars.Enabled = true;
        prisonGallerColliders?.SetActive(false);
        // Find serves only as a test that the named door is in the scene; the tag is written
        // through the prisonDoor reference.
        if (World.Objects.Find(CageDoorName) != null && prisonDoor != null) prisonDoor.Tag = Foundation.Tags.Untagged;
    }
}
