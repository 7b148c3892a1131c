/*
 * Runs the coroutine that turns a capture in the open, or a deadly fall, into the next morning.
 * PlayerCapture starts EndDay, which waits, darkens the screen, and only then undoes what the
 * capture changed on the camera, player, buttons, enemies and cage. StartNextDay follows that
 * reset, and the ambience is switched over last. The steps share OneDayStart, which stays true
 * from before the first wait until the reset is complete.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>The end of a day lost in the open or by a fall, on the game controller. Only one runs at a time.</summary>
public sealed class OpenCaptureEnding : DayEnding
{
    public const float DarkenDelay = 2f;
    public const float BlackSeconds = 3f;
    public const float DayFieldOfView = 60f;

    public Transform? PlayerHead;
    public GameObject? Swipe;
    public ScreenGraphic? TrapButtonGUI;
    public GameObject? TrapButton, TrapBar;
    /// <summary>A sequence is running; a second start ends at once.</summary>
    public bool OneDayStart;
    /// <summary>The loops outside, faded down as the house's own comes up again for the morning.</summary>
    public AmbienceLoop? NightAmbience, ForestAmbience;
    public GameObject? CameraSee, CageDoorTrigger, CageDoor, CageBars, CageBarsColliders;
    public GameObject? WellCrankButton;

    /// <summary>Started by the capture and the fall once the view has turned.</summary>
    public IEnumerator EndDay()
    {
        // PlayerCapture starts one FaceEnemy per frame of the hold, and each ends by calling
        // EndDay. At 60 frames a second its 0.2 s hand-over leaves about a dozen starts; all but
        // the first stop here.
        if (OneDayStart) yield break;
        StopMorningReplay();
        Ambience(HouseAmbience, up: false);
        // Set before the first yield, so a start later in the same frame already finds it true.
        OneDayStart = true;
        yield return new WaitForSeconds(DarkenDelay);

        FindLook();
        SilenceTeddyMusic();
        PlayerHandles.LevelLook(PlayerStopscript);
        BlackScreen.GameObject.SetActive(true);
        yield return Fade(0f, HalfAlpha);

        // ScreenFade.Fade ends without writing its final level, so the exact alpha is set here.
        ScreenFade.SetAlpha(BlackScreen, HalfAlpha);
        ClipPlayback.Play(PlayerCam?.GameObject, ClipNames.PlayerDie, ReverseSpeed);
        yield return new WaitForSeconds(BlackSeconds);

        ResetView();
        // PlayerHandles.Freeze set all three walking speeds to 0; without this the player could
        // not walk the next day.
        PlayerHandles.RestoreSpeeds(Player);
        if (PlayerHead != null) PlayerHead.LocalRotation = System.Numerics.Quaternion.Identity;
        PlayerHandles.SetTaken(DoorHolder, PickUpHolder, taken: false);
        PlayerHandles.SetDrop(PickUpHolder, drop: false);
        ReleaseCapture();
        PutPlayerInBed();
        SendEnemiesHome();
        PutAwayControls(stickAlpha: 0f);
        WellCrankButton?.SetActive(false);
        ResetButtons();
        foreach (var enemy in EnemyRoster.All(World)) ReleaseEnemy(enemy);
        StartNextDay();
        Ambience(NightAmbience, up: false);
        Ambience(ForestAmbience, up: false);
        Ambience(HouseAmbience, up: true);
        BearTrapDestroy();
        OneDayStart = false;
    }

    private void ResetView()
    {
        PlayerInBedCam?.SetActive(true);
        if (PlayerStopscript != null) PlayerStopscript.Enabled = true;
        var camera = PlayerCam?.GameObject.GetComponent<Camera>();
        // The capture zoom narrows the view towards 30 degrees, so it is widened again here.
        if (camera != null) camera.FieldOfView = DayFieldOfView;
        Swipe?.SetActive(true);
        if (PlayerCam != null) PlayerCam.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    private void ReleaseCapture()
    {
        var caught = Player?.GetComponent<PlayerCapture>();
        if (caught == null) return;
        // PlayerCapture plays the caught sound only while this is false, so leaving it true would
        // mute the next capture.
        caught.SoundPlaying = false;
        // While this is true, PlayerCapture.Update keeps turning the body and view to the enemy,
        // overriding the bed pose.
        caught.FacingEnemy = false;
        // Every capture zooms again; the next day starts at the normal field of view.
        caught.StopFOV = false;
    }

    private void PutPlayerInBed()
    {
        if (Player == null) return;
        Player.SetActive(false);
        // Without a start position the player stays where he was, but still deactivated.
        if (PlayerStartPos != null) Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
    }

    private void ResetButtons()
    {
        var places = HidingPlace.All(World);
        foreach (var bed in places)
            if (bed.Kind == HidingKind.Bed) bed.Button?.SetActive(false);
        DropButtonHolder?.SetActive(true);
        ShootButtonHolder?.SetActive(true);
        SaunaSteamHolder?.SetActive(false);
        foreach (var place in places)
        {
            // Beds only had their button hidden above; the other places must also forget that the
            // player is inside.
            if (place.Kind == HidingKind.Bed) continue;
            PlayerHandles.LeaveHiding(place.Button);
            place.Button?.SetActive(false);
        }
        TrapButton?.SetActive(true);
        TrapBar?.SetActive(true);
        // The button object is active again after the capture hid it, but its graphic stays off.
        if (TrapButtonGUI != null) TrapButtonGUI.Enabled = false;
    }

    private void ReleaseEnemy(EnemyBehaviour ai)
    {
        StopEnemy(ai);
        ai.Capture.PlayerFellToDeath = false;
        ai.Perception.PlayerInHole = false;
        // The cage is reset only for an enemy whose perception has the player in it.
        if (!ai.Perception.PlayerInCage) return;
        ai.Perception.PlayerInCage = false;
        ai.Perception.CageDoorClosed = false;
        OpenCage();
    }

    private void OpenCage()
    {
        CameraSee?.SetActive(false);
        CageDoorTrigger?.SetActive(false);
        var bars = CageBars?.GetComponent<Collider>();
        if (bars != null) bars.Enabled = true;
        CageBarsColliders?.SetActive(false);
        if (World.Objects.Find(ObjectNames.CageDoor) != null && CageDoor != null) CageDoor.Tag = Tags.Untagged;
    }
}
