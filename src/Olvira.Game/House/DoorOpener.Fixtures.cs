/*
 * Works the fixtures that the open button reaches by tag. UseFixture lets the sauna part claim the
 * tag first, then switches on it, and a fixture acts only once Offer returns true. The tag doubles
 * as the fixture's state: several one-time fixtures are untagged after use, so a later call
 * matches no case. The fan and the window are instead held back by flags on this class.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Items;
using Olvira.Game.Player;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>The fixtures the open button works besides the door family.</summary>
public sealed partial class DoorOpener
{
    /// <summary>Carries the head-bob clips, among them the flinch of a hurt.</summary>
    public GameObject? HeadBobHolder;
    /// <summary>Carries the hit overlay.</summary>
    public GameObject? BloodScreenHolder;
    public GameObject? MicrowaveSparks;
    public GameObject? GarageDoorAnimHolder;
    /// <summary>Carries the window passage.</summary>
    public GameObject? WindowController;
    /// <summary>The crouch button, carrying the posture; hidden while the player climbs through the window.</summary>
    public GameObject? CrouchButtonObject;
    public GameObject? Guillotine;
    public GameObject? SecretDoor;
    public GameObject? SecretDoorTrigger;
    public AudioClip? MicrowaveDoor;
    public AudioClip? FanHurtSound;
    public AudioClip? GuillotineSound;
    public AudioClip? DoorLockedSound;
    public AudioClip? SecretDoorButtonSound;
    public AudioClip? GarageDoor;
    public AudioClip? BootLockedSound;
    public AudioClip? BrokenCarDoorSound;

    private void UseFixture(GameObject target, string tag)
    {
        // UseSauna returns true for its own tags even when nothing was pressed, so those never
        // reach the switch below.
        if (UseSauna(target, tag)) return;
        switch (tag)
        {
            case Tags.InnerDoorLocked:
                // No sound is started here: a Door on the target plays its own LockedSound when it
                // sees one of its locked clips running.
                if (Offer()) PlayOn(target, ClipNames.InnerDoorLocked);
                break;
            case Tags.BootLocked:
                if (Offer()) OpenBoot(target);
                break;
            case Tags.GarageButton:
                if (!Offer()) break;
                PlayOn(GarageDoorAnimHolder, ClipNames.GarageDoorOpen);
                Sound(GarageDoor);
                // The button is removed outright instead of untagged; the clip runs on a separate
                // holder, so the door's movement doesn't depend on it.
                World.Destroy(target);
                break;
            case Tags.Microwave:
                if (!Offer()) break;
                PlayOn(target, ClipNames.MicrowaveOpen);
                target.Tag = GameObject.Untagged;
                Sound(MicrowaveDoor);
                Show(MicrowaveSparks, true);
                break;
            case Tags.CageDoorLocked:
                if (!Offer()) break;
                PlayOn(target, ClipNames.CageDoorLocked);
                Sound(DoorLockedSound);
                break;
            case Tags.Fan:
                // Checked before Offer, so once the fan has hurt the player it only hides the
                // button for as long as the flag stays set.
                if (PlayerFanHurt) { Show(OpenDoorButton, false); break; }
                if (Offer()) HurtOnFan();
                break;
            case Tags.Window:
                OfferWindow();
                break;
            case Tags.GuillotineLever:
                if (!Offer()) break;
                PlayOn(Guillotine, ClipNames.GuillotineDrop);
                Sound(GuillotineSound);
                Done(target);
                break;
            case Tags.SecretDoorButton:
                if (!Offer()) break;
                PlayOn(SecretDoor, ClipNames.SecretDoorOpen);
                Sound(SecretDoorButtonSound);
                Show(SecretDoorTrigger, true);
                Done(target);
                break;
            case Tags.BrokenCarDoor:
                if (!Offer()) break;
                Sound(BrokenCarDoorSound);
                // A kinematic body ignores forces; clearing this lets physics move the door from
                // now on.
                if (target.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
                Done(target);
                break;
            case Tags.GloveBox:
                if (!Offer()) break;
                PlayOn(target, ClipNames.GloveBoxOpen);
                Sound(SecretDoorButtonSound);
                Done(target);
                break;
        }
    }

    /// <summary>A one-time fixture: it answers no more, and the button goes.</summary>
    private void Done(GameObject target)
    {
        target.Tag = GameObject.Untagged;
        Show(OpenDoorButton, false);
    }

    private void OpenBoot(GameObject boot)
    {
        // Looked up on first need and kept; a failed lookup is tried again on the next press.
        // Without a hand the boot counts as locked.
        hand ??= ObjectsHolder?.GetComponent<InteractionHand>();
        if (hand != null && hand.Holds(ItemCatalogue.CarKey))
        {
            PlayOn(boot, ClipNames.BootOpen);
            return;
        }
        Show(NeedCarKeyText, true);
        // Reset on every failed try, so a repeated press restarts the count for the text instead
        // of continuing the old one.
        TextTimer = 0f;
        TextTimerOnOff = true;
        Sound(BootLockedSound);
    }

    private void HurtOnFan()
    {
        PlayOn(HeadBobHolder, HeadBob.Hurt);
        BloodScreenHolder?.GetComponent<BearTrapState>()?.PlayerHit();
        PlayerFanHurt = true;
        Show(OpenDoorButton, false);
        Sound(FanHurtSound);
    }

    /// <summary>Out while standing inside by the window, in while standing outside; never while crouched.</summary>
    private void OfferWindow()
    {
        // A missing crouch button or controller counts as standing, so it doesn't block the
        // window.
        bool crouching = CrouchButtonObject?.GetComponent<CrouchController>() is { PlayerCrouching: true };
        if (crouching || !(CanJumpOut || CanJumpIn))
        {
            Show(OpenDoorButton, false);
            return;
        }
        if (!Offer()) return;
        var passage = WindowController?.GetComponent<WindowClimb>();
        // Out wins if both flags are set. The used flag is cleared before the climb: with only
        // CanJumpOut set, the next call finds both false and just hides the button, until a flag
        // is set again.
        if (CanJumpOut)
        {
            CanJumpOut = false;
            passage?.JumpOut();
        }
        else
        {
            CanJumpIn = false;
            passage?.JumpIn();
        }
        Show(OpenDoorButton, false);
    }
}
