/*
 * Plays the under-bed ending as one routine, EndDayUnderBed, in timed steps: a wait, a fade to
 * black, a short spell with the player object live again, and then the reset for the next morning.
 * LeaveBeds and LeaveBed close the bed views and buttons, and ReleaseEnemy clears what the enemies
 * know of the hiding place. The shared references and the steps common to day endings come from
 * DayEnding. StartNextDay belongs after the reset, because the new morning expects the player and
 * the enemies to be back in their places.
 */
using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>The end of a day when the enemy pulls the player from under a bed, on the game controller.</summary>
public sealed class playerCaughtUnderHisBed : DayEnding
{
    public const float PullDelay = 1.7f;
    public const float BlackSeconds = 3f;
    public const float DropSeconds = 0.1f;

    /// <summary>The under-bed view's angle of each bed, restored as the player leaves it.</summary>
    public static readonly Vector3[] BedViewAngles = { new(0f, -90f, 0f), new(0f, 90f, 0f), new(0f, 270f, 0f) };

    public float fadeBlackSpeed2 = 1f;
    public GameObject? allBedButtons;
    public GameObject? bedCam1Holder, bedCam2Holder, bedCam3Holder;
    public GameObject? bedCam1, bedCam2, bedCam3;
    public GameObject? dropButton;

    /// <summary>
    /// The duration argument is not used. The pace comes from fadeBlackSpeed2, passed as a function
    /// so that the fade can read the field's current value.
    /// </summary>
    public IEnumerator Fade2(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(blackScreen, startLevel, endLevel, () => fadeBlackSpeed2);

    /// <summary>Started by the enemy when it finds the player under a bed.</summary>
    public IEnumerator EndDayUnderBed()
    {
        StopMorningReplay();
        yield return new WaitForSeconds(PullDelay);
        SilenceTeddyMusic();
        blackScreenTexture?.SetActive(true);
        yield return Fade2(0f, 1f, 0f);

        // Fade2 has aimed for alpha 1; this drops the screen to HalfAlpha, the level from which
        // WakeUp starts its own fade to 0.
        ScreenFade.SetAlpha(blackScreen, HalfAlpha);
        Ambience(soundHolder2, up: false);
        yield return new WaitForSeconds(BlackSeconds);

        // The player comes out from under the bed for a moment, so the held item drops where he lay.
        allBedButtons?.SetActive(true);
        // LeaveBeds skips whatever is not ActiveInHierarchy, and an object under an inactive
        // parent counts as inactive, so allBedButtons is switched on first.
        LeaveBeds();
        Player?.SetActive(true);
        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: true);
        FindLook();
        PlayerHandles.LevelLook(playerStopscript);
        if (playerCam != null) playerCam.LocalRotation = Quaternion.Identity;
        PlayerHandles.SetDrop(PickUpHolder, drop: true);
        yield return new WaitForSeconds(DropSeconds);

        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: false);
        Player?.SetActive(false);
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        dropButton?.SetActive(false);
        playerInBedCam?.SetActive(true);
        if (Player != null && PlayerStartPos != null) Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
        SendEnemiesHome();
        PutAwayControls(stickAlpha: HalfAlpha);
        allBedButtons?.SetActive(true);
        bastuSteamHolder?.SetActive(false);
        // Repeating the call is harmless: a rig or button closed the first time is now inactive
        // and is skipped.
        LeaveBeds();

        ReleaseEnemy(Olvira);
        ReleaseEnemy(Olvira1);
        StartNextDay();
        beartrapDestroy();
    }

    private void LeaveBeds()
    {
        LeaveBed(bedCam1Holder, bedCam1, BedViewAngles[0]);
        LeaveBed(bedCam2Holder, bedCam2, BedViewAngles[1]);
        LeaveBed(bedCam3Holder, bedCam3, BedViewAngles[2]);
        foreach (var button in new[] { bedButton1, bedButton2, bedButton3 })
        {
            if (button == null || !button.ActiveInHierarchy) continue;
            PlayerHandles.LeaveHiding(button);
            button.SetActive(false);
        }
    }

    /// <summary>
    /// The angle is reset only for a bed whose rig is in use, after its look control has been
    /// stopped, and the rig goes off last because its active state is what marks the bed as
    /// occupied.
    /// </summary>
    private static void LeaveBed(GameObject? rig, GameObject? camera, Vector3 angles)
    {
        if (rig == null || !rig.ActiveInHierarchy) return;
        PlayerHandles.StopBedLook(camera);
        if (camera != null) camera.Transform.LocalEulerAngles = angles;
        rig.SetActive(false);
    }

    /// <summary>
    /// StopEnemy returns the enemy's AI, or null when there is none to clear. All three bed flags
    /// are cleared, whichever bed the player was under.
    /// </summary>
    private static void ReleaseEnemy(GameObject? enemy)
    {
        var ai = StopEnemy(enemy);
        if (ai == null) return;
        ai.olviraLookUnderBed = false;
        ai.hidingUnderBed1 = ai.hidingUnderBed2 = ai.hidingUnderBed3 = false;
        ai.playerHidingUnderBed = false;
        ai.playerInHole = false;
    }
}
