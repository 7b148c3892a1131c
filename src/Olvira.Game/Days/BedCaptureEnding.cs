/*
 * Ends a lost day when a PlayerSeized notice says the player was caught under a bed. One
 * coroutine, paced by the constants, fades to black, wakes the player object just long enough to
 * drop the held item, then puts player, beds, controls and enemies back before starting the next
 * day. Inherited helpers do much of the resetting; the beds and what the enemies remember of them
 * are handled here.
 */
using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;

namespace Olvira.Game.Days;

/// <summary>The end of a day when the enemy pulls the player from under a bed, on the game controller.</summary>
public sealed class BedCaptureEnding : DayEnding
{
    public const float PullDelay = 1.7f;
    public const float BlackSeconds = 3f;
    public const float DropSeconds = 0.1f;

    public GameObject? AllBedButtons;
    public GameObject? DropButton;

    protected override void Start() =>
        World.Shared<PlayerSeized>().Listen(this, seizure => { if (seizure.UnderBed) StartCoroutine(EndDayUnderBed()); });

    /// <summary>Started as the enemy finds the player under a bed.</summary>
    public IEnumerator EndDayUnderBed()
    {
        StopMorningReplay();
        yield return new WaitForSeconds(PullDelay);
        SilenceTeddyMusic();
        BlackScreen.GameObject.SetActive(true);
        yield return Fade(0f, 1f);

        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        Ambience(HouseAmbience, up: false);
        yield return new WaitForSeconds(BlackSeconds);

        // The player comes out from under the bed for a moment, so the held item drops where he lay.
        AllBedButtons?.SetActive(true);
        // LeaveBeds skips buttons that are not active in the hierarchy, so their holder has to be
        // switched on first.
        LeaveBeds();
        Player?.SetActive(true);
        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: true);
        FindLook();
        PlayerHandles.LevelLook(PlayerStopscript);
        if (PlayerCam != null) PlayerCam.LocalRotation = Quaternion.Identity;
        PlayerHandles.SetDrop(PickUpHolder, drop: true);
        // The player object has to stay active and in place through this wait; switched off or
        // moved to the start position sooner, the item would not drop where he lay.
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

        foreach (var enemy in EnemyRoster.All(World)) ReleaseEnemy(enemy);
        StartNextDay();
        BearTrapDestroy();
    }

    /// <summary>
    /// Resets the view of beds whose rig is active, then clears beds whose button is active. Other
    /// kinds of hiding place are left alone.
    /// </summary>
    private void LeaveBeds()
    {
        var places = HidingPlace.All(World);
        foreach (var bed in places)
            if (bed.Kind == HidingKind.Bed) LeaveBed(bed.Head, bed.Camera, bed.ViewAngles);
        foreach (var bed in places)
        {
            var button = bed.Button;
            if (bed.Kind != HidingKind.Bed || button == null || !button.ActiveInHierarchy) continue;
            PlayerHandles.LeaveHiding(button);
            button.SetActive(false);
        }
    }

    private static void LeaveBed(GameObject? rig, GameObject? camera, Vector3 angles)
    {
        if (rig == null || !rig.ActiveInHierarchy) return;
        PlayerHandles.StopBedLook(camera);
        // Set after the bed look is stopped, so the next use of this bed begins from its stored
        // angles.
        if (camera != null) camera.Transform.LocalEulerAngles = angles;
        rig.SetActive(false);
    }

    private static void ReleaseEnemy(EnemyBehaviour ai)
    {
        StopEnemy(ai);
        ai.Inspection.LookingIntoHidingPlace = false;
        // Only a bed is forgotten; a hiding place of another kind stays remembered.
        if (ai.Perception.OccupiedHidingPlace is { Kind: HidingKind.Bed }) ai.Perception.OccupiedHidingPlace = null;
        ai.Perception.PlayerInHole = false;
    }
}
