/*
 * Registers what each lock of the exit does when the right item is used on it. Most go through
 * Need, which deals with the press, the missing-item hint and the Done announcement, so the
 * lambdas here hold only the effect. The effects record their progress as flags on the ExitDoor
 * component reached through Door, and some also add to its Counter. Redo runs the same lasting
 * actions with no press and no check of the hand, so an action must not assume that its item is
 * being held.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

// The front door's locks: the two cables and their lamps, the two planks, the padlock on the bar, the code
// padlock, the battery lock, the lever lock, and the house key on the door itself.
public sealed partial class ItemUses
{
    private static readonly Color LampGreen = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// These scene references may stay null: Play, Show, PlayOn and Release accept null and skip
    /// that one effect.
    /// </summary>
    public GameObject? DoorLamp1, DoorLamp2;
    public GameObject? CutCable1, CutCableCellar;
    /// <summary>The bar the padlock holds.</summary>
    public GameObject? Bar;
    /// <summary>The bolt that slides back when the code padlock opens.</summary>
    public GameObject? CodeLockBolt;
    public GameObject? SeatedBattery, BatteryLever;
    public GameObject? LeverLockOn, LeverLockOff;
    public AudioClip? CutCable, RemovePlank, DoorLockedSound, PlaceBattery, PullLever;

    private void RegisterExitLocks(FixtureUses uses)
    {
        // The lamp and cut-cable fields are read inside the lambda, when the cable is cut, so they
        // may be assigned after registration.
        Need(uses, Tags.Cable1, ItemCatalogue.Pliers, HintNames.NeedPliers, null, cable => CutDoorCable(cable, DoorLamp1, CutCable1, first: true));
        Need(uses, Tags.CableCellar, ItemCatalogue.Pliers, HintNames.NeedPliers, null, cable => CutDoorCable(cable, DoorLamp2, CutCableCellar, first: false));
        Need(uses, Tags.DoorPlank, ItemCatalogue.Hammer, HintNames.NeedHammer, null, StrikeDoorPlank);
        Need(uses, Tags.Padlock, ItemCatalogue.PadlockKey, HintNames.NeedPadlockKey, null, padlock =>
        {
            Release(padlock);
            Release(Bar);
            if (Door is { } door) { door.PadlockOff = true; door.Counter += 1f; }
            Play(CutCable);
            // Untagging ends the use, which is registered by tag. Done still gets the old tag,
            // because Perform passes on the one captured at registration.
            Untag(padlock);
        });
        Need(uses, Tags.CodePadlock, ItemCatalogue.CodeNote, HintNames.NeedCodeNote, null, codeLock =>
        {
            Release(codeLock);
            PlayOn(CodeLockBolt, ClipNames.CodeLockOpen);
            if (Door is { } door) door.CodePadlockOff = true;
            Play(CutCable);
            Untag(codeLock);
        });
        // UseBatteryHolder is registered directly, not through Need, so the entry Redo looks up
        // has to be added by hand.
        lasting[(Tags.BatteryHolder, ItemCatalogue.Battery)] = SeatBattery;
        uses.Register(Tags.BatteryHolder, UseBatteryHolder);
        Need(uses, Tags.Lever, null, null, null, lever =>
        {
            PlayOn(lever, ClipNames.Lever);
            Untag(lever);
            if (Door is { } door) door.LeverLockOk = true;
            Show(LeverLockOn, false);
            Show(LeverLockOff, true);
            Play(PullLever);
        });
        uses.Register(Tags.LockMotor, (InteractionHand h, in RaycastHit _) =>
        {
            if (h.OfferPress()) h.ShowHint(HintNames.NeedFindSwitch);
        });
        // With lasts false the opening is neither stored for Redo nor announced through Done. The
        // refusal is a delegate so that DoorLockedSound is read at the press.
        Need(uses, Tags.ExitDoor, ItemCatalogue.HouseKey, HintNames.NeedHouseKey, () => DoorLockedSound, _ =>
        {
            if (Door is { } door) hand.StartCoroutine(door.OpenExitDoor());
        }, lasts: false);
    }

    private void CutDoorCable(GameObject cable, GameObject? lamp, GameObject? cutLook, bool first)
    {
        Play(CutCable);
        if (lamp?.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = LampGreen;
        if (Door is { } door)
        {
            if (first) door.Lamp1Ok = true;
            else door.Lamp2Ok = true;
            door.Counter += 1f;
        }
        World.Destroy(cable);
        Show(cutLook, true);
    }

    /// <summary>The first strike on either plank swings it loose on its hinge; the next strike on a plank still
    /// tagged so knocks it off for good and counts.</summary>
    private void StrikeDoorPlank(GameObject plank)
    {
        Play(RemovePlank);
        if (Door is not { } door) return;
        // The flag belongs to the pair, not to the plank struck, so the order of strikes picks the
        // branch, in a Redo as well.
        if (!door.Plank1Off)
        {
            Release(plank);
            door.Plank1Off = true;
            return;
        }
        // Without this the released plank would go on hanging from its hinge.
        if (plank.GetComponent<HingeJoint>() is { } hinge) World.Destroy(hinge);
        Release(plank);
        door.Plank2Off = true;
        door.Counter += 1f;
        Untag(plank);
    }

    /// <summary>
    /// Has its own handler because a press without the battery also moves the lever, which Need
    /// cannot do.
    /// </summary>
    private void UseBatteryHolder(InteractionHand h, in RaycastHit hit)
    {
        if (!h.OfferPress()) return;
        if (!h.Holds(ItemCatalogue.Battery))
        {
            PlayOn(BatteryLever, ClipNames.BatteryLeverNotOk);
            h.ShowHint(HintNames.NeedBattery);
            return;
        }
        // Goes through Perform, not straight to SeatBattery, so that Done is raised.
        Perform(Tags.BatteryHolder, ItemCatalogue.Battery, hit.GameObject, SeatBattery);
    }

    private void SeatBattery(GameObject holder)
    {
        PlayOn(holder, ClipNames.BatteryLockOpen);
        if (Door is { } door) door.BatteryLockOk = true;
        PlayOn(BatteryLever, ClipNames.BatteryLeverOk);
        UseUp(ItemCatalogue.Battery);
        Show(SeatedBattery, true);
        Play(PlaceBattery);
        Untag(holder);
    }
}
