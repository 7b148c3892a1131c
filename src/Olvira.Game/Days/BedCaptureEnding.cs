using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>The end of a day when the enemy pulls the player from under a bed, on the game controller.</summary>
public sealed class BedCaptureEnding : DayEnding
{
    public const float PullDelay = 1.7f;
    public const float BlackSeconds = 3f;
    public const float DropSeconds = 0.1f;

    /// <summary>The under-bed view's angle of each bed, restored as the player leaves it.</summary>
    public static readonly Vector3[] BedViewAngles = { new(0f, -90f, 0f), new(0f, 90f, 0f), new(0f, 270f, 0f) };

    public float FadeBlackSpeed2 = 1f;
    public GameObject? AllBedButtons;
    public GameObject? BedCam1Holder, BedCam2Holder, BedCam3Holder;
    public GameObject? BedCam1, BedCam2, BedCam3;
    public GameObject? DropButton;

    public IEnumerator Fade2(float startLevel, float endLevel, float duration) =>
        ScreenFade.Fade(BlackScreen, startLevel, endLevel, () => FadeBlackSpeed2);

    /// <summary>Started by the enemy when it finds the player under a bed.</summary>
    public IEnumerator EndDayUnderBed()
    {
        yield return new WaitForSeconds(PullDelay);
        SilenceTeddyMusic();
        BlackScreenTexture?.SetActive(true);
        yield return Fade2(0f, 1f, 0f);

        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        Ambience(SoundHolder2, up: false);
        yield return new WaitForSeconds(BlackSeconds);

        // The player comes out from under the bed for a moment, so the held item drops where he lay.
        AllBedButtons?.SetActive(true);
        LeaveBeds();
        Player?.SetActive(true);
        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: true);
        FindLook();
        PlayerHandles.LevelLook(PlayerStopscript);
        if (PlayerCam != null) PlayerCam.LocalRotation = Quaternion.Identity;
        PlayerHandles.SetDrop(PickUpHolder, drop: true);
        yield return new WaitForSeconds(DropSeconds);

        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: false);
        Player?.SetActive(false);
        DropButtonHolder?.SetActive(true);
        ShootButtonHolder?.SetActive(true);
        DropButton?.SetActive(false);
        PlayerInBedCam?.SetActive(true);
        if (Player != null && PlayerStartPos != null) Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
        SendEnemiesHome();
        PutAwayControls(stickAlpha: HalfAlpha);
        AllBedButtons?.SetActive(true);
        SaunaSteamHolder?.SetActive(false);
        LeaveBeds();

        ReleaseEnemy(Enemy);
        ReleaseEnemy(Enemy1);
        StartNextDay();
        BearTrapDestroy();
    }

    private void LeaveBeds()
    {
        LeaveBed(BedCam1Holder, BedCam1, BedViewAngles[0]);
        LeaveBed(BedCam2Holder, BedCam2, BedViewAngles[1]);
        LeaveBed(BedCam3Holder, BedCam3, BedViewAngles[2]);
        foreach (var button in new[] { BedButton1, BedButton2, BedButton3 })
        {
            if (button == null || !button.ActiveInHierarchy) continue;
            PlayerHandles.LeaveHiding(button);
            button.SetActive(false);
        }
    }

    private static void LeaveBed(GameObject? rig, GameObject? camera, Vector3 angles)
    {
        if (rig == null || !rig.ActiveInHierarchy) return;
        PlayerHandles.StopBedLook(camera);
        if (camera != null) camera.Transform.LocalEulerAngles = angles;
        rig.SetActive(false);
    }

    private static void ReleaseEnemy(GameObject? enemy)
    {
        var ai = StopEnemy(enemy);
        if (ai == null) return;
        ai.EnemyLookUnderBed = false;
        ai.HidingUnderBed1 = ai.HidingUnderBed2 = ai.HidingUnderBed3 = false;
        ai.PlayerHidingUnderBed = false;
        ai.PlayerInHole = false;
    }
}
