using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

// The front door's locks: the two cables and their lamps, the two planks, the padlock on the bar, the code
// padlock, the battery lock, the lever lock, and the house key on the door itself.
public sealed partial class ItemUses
{
    private static readonly Color LampGreen = new(0f, 1f, 0f, 1f);

    public GameObject? LampaDoor1, LampaDoor2;
    public GameObject? avklipptKabel, avklipptKabelCellar;
    /// <summary>The bar the padlock holds.</summary>
    public GameObject? Bom;
    /// <summary>The bolt that slides back when the code padlock opens.</summary>
    public GameObject? DdoorLock;
    public GameObject? batteryOnPlace, batterySpak;
    public GameObject? extremeLockOn, extremeLockOff;
    public AudioClip? klippKabel, taBortPlanka, doorLocked, placeBattery, drarIspak;

    private void RegisterExitLocks(FixtureUses uses)
    {
        Need(uses, HouseTags.Cable1, ItemCatalogue.Pliers, HintNames.NeedPliers, null, cable => CutDoorCable(cable, LampaDoor1, avklipptKabel, first: true));
        Need(uses, HouseTags.CableCellar, ItemCatalogue.Pliers, HintNames.NeedPliers, null, cable => CutDoorCable(cable, LampaDoor2, avklipptKabelCellar, first: false));
        Need(uses, HouseTags.DoorPlank, ItemCatalogue.Hammer, HintNames.NeedHammer, null, StrikeDoorPlank);
        Need(uses, HouseTags.Padlock, ItemCatalogue.PadlockKey, HintNames.NeedPadlockKey, null, padlock =>
        {
            Release(padlock);
            Release(Bom);
            if (Door is { } door) { door.hangLockBort = true; door.counter += 1f; }
            Play(klippKabel);
            Untag(padlock);
        });
        Need(uses, HouseTags.CodePadlock, ItemCatalogue.CodeNote, HintNames.NeedCodeNote, null, codeLock =>
        {
            Release(codeLock);
            PlayOn(DdoorLock, HouseClips.CodeLockOpen);
            if (Door is { } door) door.DpadlockBort = true;
            Play(klippKabel);
            Untag(codeLock);
        });
        uses.Register(HouseTags.BatteryHolder, UseBatteryHolder);
        Need(uses, HouseTags.Lever, null, null, null, lever =>
        {
            PlayOn(lever, HouseClips.Lever);
            Untag(lever);
            if (Door is { } door) door.extremeLockOk = true;
            Show(extremeLockOn, false);
            Show(extremeLockOff, true);
            Play(drarIspak);
        });
        uses.Register(HouseTags.LockMotor, (pickUp h, in RaycastHit _) =>
        {
            if (h.OfferPress()) h.ShowHint(HintNames.NeedFindSwitch);
        });
        Need(uses, HouseTags.ExitDoor, ItemCatalogue.HouseKey, HintNames.NeedHouseKey, () => doorLocked, _ =>
        {
            if (Door is { } door) hand.StartCoroutine(door.openExitdoor());
        });
    }

    private void CutDoorCable(GameObject cable, GameObject? lamp, GameObject? cutLook, bool first)
    {
        Play(klippKabel);
        if (lamp?.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = LampGreen;
        if (Door is { } door)
        {
            if (first) door.lampa1ok = true;
            else door.lampa2ok = true;
            door.counter += 1f;
        }
        World.Destroy(cable);
        Show(cutLook, true);
    }

    /// <summary>The first strike on either plank swings it loose on its hinge; the next strike on a plank still
    /// tagged so knocks it off for good and counts.</summary>
    private void StrikeDoorPlank(GameObject plank)
    {
        Play(taBortPlanka);
        if (Door is not { } door) return;
        if (!door.planka1Bort)
        {
            Release(plank);
            door.planka1Bort = true;
            return;
        }
        if (plank.GetComponent<HingeJoint>() is { } hinge) World.Destroy(hinge);
        Release(plank);
        door.planka2Bort = true;
        door.counter += 1f;
        Untag(plank);
    }

    private void UseBatteryHolder(pickUp h, in RaycastHit hit)
    {
        if (!h.OfferPress()) return;
        if (!h.Holds(ItemCatalogue.Battery))
        {
            PlayOn(batterySpak, HouseClips.BatteryLeverNotOk);
            h.ShowHint(HintNames.NeedBattery);
            return;
        }
        PlayOn(hit.GameObject, HouseClips.BatteryLockOpen);
        if (Door is { } door) door.batteryLockOk = true;
        PlayOn(batterySpak, HouseClips.BatteryLeverOk);
        UseUp(ItemCatalogue.Battery);
        Show(batteryOnPlace, true);
        Play(placeBattery);
        Untag(hit.GameObject);
    }
}
