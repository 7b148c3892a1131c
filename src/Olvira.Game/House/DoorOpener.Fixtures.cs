using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Items;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.House;

/// <summary>The fixtures the open button works besides the door family.</summary>
public sealed partial class DoorOpener
{
    /// <summary>Carries the head-bob clips, among them the flinch of a hurt.</summary>
    public GameObject? headBob;
    /// <summary>Carries the hit overlay.</summary>
    public GameObject? bloodScreenHolder;
    public GameObject? microSparks;
    public GameObject? garageportAnimHolder;
    /// <summary>Carries the window passage.</summary>
    public GameObject? winController;
    /// <summary>The crouch button, carrying the posture; hidden while the player climbs through the window.</summary>
    public GameObject? checkPcrouch;
    public GameObject? giljotin;
    public GameObject? secretDoor;
    public GameObject? secretDoorTrigger;
    public AudioClip? microDoor;
    public AudioClip? fingerFan;
    public AudioClip? giljotinLjud;
    public AudioClip? doorLockedLjud;
    public AudioClip? secretDoorButton;
    public AudioClip? garagePortSound;
    public AudioClip? bakluckaLocked;
    public AudioClip? brokenCarDoor;

    private void UseFixture(GameObject target, string tag)
    {
        switch (tag)
        {
            case HouseTags.InnerDoorLocked:
                if (Offer()) PlayOn(target, HouseClips.InnerDoorLocked);
                break;
            case HouseTags.BootLocked:
                if (Offer()) OpenBoot(target);
                break;
            case HouseTags.GarageButton:
                if (!Offer()) break;
                PlayOn(garageportAnimHolder, HouseClips.GarageDoorOpen);
                Sound(garagePortSound);
                World.Destroy(target);
                break;
            case HouseTags.Microwave:
                if (!Offer()) break;
                PlayOn(target, HouseClips.MicrowaveOpen);
                target.Tag = GameObject.Untagged;
                Sound(microDoor);
                Show(microSparks, true);
                break;
            case HouseTags.CageDoorLocked:
                if (!Offer()) break;
                PlayOn(target, HouseClips.CageDoorLocked);
                Sound(doorLockedLjud);
                break;
            case HouseTags.Fan:
                if (playerFanHurt) { Show(openDoorButton, false); break; }
                if (Offer()) HurtOnFan();
                break;
            case HouseTags.Window:
                OfferWindow();
                break;
            case HouseTags.GuillotineLever:
                if (!Offer()) break;
                PlayOn(giljotin, HouseClips.GuillotineDrop);
                Sound(giljotinLjud);
                Done(target);
                break;
            case HouseTags.SecretDoorButton:
                if (!Offer()) break;
                PlayOn(secretDoor, HouseClips.SecretDoorOpen);
                Sound(secretDoorButton);
                Show(secretDoorTrigger, true);
                Done(target);
                break;
            case HouseTags.BrokenCarDoor:
                if (!Offer()) break;
                Sound(brokenCarDoor);
                if (target.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
                Done(target);
                break;
            case HouseTags.GloveBox:
                if (!Offer()) break;
                PlayOn(target, HouseClips.GloveBoxOpen);
                Sound(secretDoorButton);
                Done(target);
                break;
        }
    }

    /// <summary>A one-time fixture: it answers no more, and the button goes.</summary>
    private void Done(GameObject target)
    {
        target.Tag = GameObject.Untagged;
        Show(openDoorButton, false);
    }

    private void OpenBoot(GameObject boot)
    {
        hand ??= objectsHolder?.GetComponent<pickUp>();
        if (hand != null && hand.Holds(ItemCatalogue.CarKey))
        {
            PlayOn(boot, HouseClips.BootOpen);
            return;
        }
        Show(needCarkeyText, true);
        textTimer = 0f;
        textTimerOnOff = true;
        Sound(bakluckaLocked);
    }

    private void HurtOnFan()
    {
        PlayOn(headBob, HeadBob.Hurt);
        bloodScreenHolder?.GetComponent<playerInTheBeartrap>()?.playerHit();
        playerFanHurt = true;
        Show(openDoorButton, false);
        Sound(fingerFan);
    }

    /// <summary>Out while standing inside by the window, in while standing outside; never while crouched.</summary>
    private void OfferWindow()
    {
        bool crouching = checkPcrouch?.GetComponent<playerCrawl>() is { PlayerHukarSig: true };
        if (crouching || !(canJumpOut || canJumpIn))
        {
            Show(openDoorButton, false);
            return;
        }
        if (!Offer()) return;
        var passage = winController?.GetComponent<WindowClimb>();
        if (canJumpOut)
        {
            canJumpOut = false;
            passage?.jumpOut();
        }
        else
        {
            canJumpIn = false;
            passage?.jumpIn();
        }
        Show(openDoorButton, false);
    }
}
