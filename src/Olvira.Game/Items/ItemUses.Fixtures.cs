/*
 * Registers the remaining fixture uses in the same tables as the exit locks. Simple fixtures are a
 * Need with a short lambda, while Swing and Screw build the repeated kinds. The toy lock and the
 * painting frame have handlers of their own, since one chooses between two items and the other
 * depends on the day cycle. Progress is kept on the component concerned, such as the plate, blade
 * or winch, or for the cogwheels in two flags here.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

// Everything else an item opens: the attic's cable and planks, the safe, the weapon cabinet, the two screw
// plates, the security camera, the guillotine's cut area, the toy lock, the well, the playhouse padlock, the
// cage's pins and door, and the painting frame.
public sealed partial class ItemUses
{
    /// <summary>
    /// The order matters: index plus one is the screw number given to ScrewPlate.TakeOut, so
    /// ScrewOut3 at index 2 becomes number 3 and sets ScrewOut[2] on the plate.
    /// </summary>
    private static readonly string[] InsideScrews = { Tags.Screw1, Tags.Screw2 };
    private static readonly string[] OutsideScrews = { Tags.ScrewOut1, Tags.ScrewOut2, Tags.ScrewOut3, Tags.ScrewOut4 };

    public GameObject? CutCableAttic, AtticCable, Fan, FanCollider;
    public GameObject? SecurityCamera, BrokenCamera, CameraSightVolume, CageBars, CageBarColliders;
    public GameObject? CutArea, SeatedMelon;
    /// <summary>Carries the guillotine's blade volume.</summary>
    public GameObject? GuillotineVolume;
    public GameObject? SeatedCog1, SeatedCog2, ToyLockHatch, PlayhouseDoor;
    /// <summary>
    /// These must stay fields, as SeatCogwheel takes one of them by ref.
    /// </summary>
    public bool Cog1Seated, Cog2Seated;
    public GameObject? SeatedWellCrank;
    /// <summary>Carries the winch.</summary>
    public GameObject? WinchHolder;
    public ScrewPlate? InsidePlate, OutsidePlate;
    public AudioClip? SafeLockedSound, SafeDoorOpen, WeaponCabinetOpen, HitCamera, PlaceWellCrank, PlaceMelon;

    private void RegisterFixtures(FixtureUses uses)
    {
        Need(uses, Tags.CableAttic, ItemCatalogue.Pliers, HintNames.NeedPliers, null, _ =>
        {
            Play(CutCable);
            Fan?.GetComponent<Engine.Animation.Animation>()?.Stop(ClipNames.FanSpin);
            Show(FanCollider, false);
            if (AtticCable != null) World.Destroy(AtticCable);
            Show(CutCableAttic, true);
        });
        Need(uses, Tags.AtticPlank, ItemCatalogue.Hammer, HintNames.NeedHammer, null, plank =>
        {
            // A NailedPlank frees its own body once it has tipped over; releasing it here as well
            // would let physics move the board while the coroutine is still placing it.
            if (plank.GetComponent<NailedPlank>() is { } nailed) nailed.KnockOff();
            else Release(plank);
            Play(RemovePlank);
            // The new tag stops the hammer use from matching again, and it is the tag PlankBridge
            // searches for before giving its hint.
            plank.Tag = Tags.LoosePlank;
        });
        Need(uses, Tags.Safe, ItemCatalogue.SafeKey, HintNames.NeedSafeKey, () => SafeLockedSound, safe => Swing(safe, ClipNames.SafeOpen, SafeDoorOpen));
        Need(uses, Tags.WeaponCabinet, ItemCatalogue.WeaponKey, HintNames.NeedWeaponKey, () => SafeLockedSound,
            cabinet => Swing(cabinet, ClipNames.WeaponCabinetOpen, WeaponCabinetOpen));
        // Clip and number are passed by value, so each lambda keeps its own: i = 0 gives
        // Screw1Open and number 1, i = 1 gives Screw2Open and number 2. The plate is a delegate,
        // read only when a screw is turned.
        for (int i = 0; i < InsideScrews.Length; i++) Screw(uses, InsideScrews[i], i == 0 ? ClipNames.Screw1Open : ClipNames.Screw2Open, () => InsidePlate, i + 1);
        for (int i = 0; i < OutsideScrews.Length; i++) Screw(uses, OutsideScrews[i], ClipNames.OutsideScrew, () => OutsidePlate, i + 1);
        Need(uses, Tags.SecurityCamera, ItemCatalogue.Hammer, HintNames.NeedHammer, null, BreakCamera);
        Need(uses, Tags.GuillotineCutArea, ItemCatalogue.Melon, HintNames.CutThingsHere, null, _ =>
        {
            Show(CutArea, false);
            Show(SeatedMelon, true);
            if (GuillotineVolume?.GetComponent<GuillotineBlade>() is { } blade) blade.MelonInPlace = true;
            Play(PlaceMelon);
            UseUp(ItemCatalogue.Melon);
        });
        // One tag with two items needs two entries, and UseToyLock indexes them directly, so a
        // missing one would throw. Both flags are read when the action runs, not at registration.
        lasting[(Tags.ToyLock, ItemCatalogue.Cogwheel1)] = toyLock => SeatCogwheel(ItemCatalogue.Cogwheel1, SeatedCog1, ref Cog1Seated, Cog2Seated, toyLock);
        lasting[(Tags.ToyLock, ItemCatalogue.Cogwheel2)] = toyLock => SeatCogwheel(ItemCatalogue.Cogwheel2, SeatedCog2, ref Cog2Seated, Cog1Seated, toyLock);
        uses.Register(Tags.ToyLock, UseToyLock);
        Need(uses, Tags.Well, ItemCatalogue.WinchHandle, HintNames.NeedWinchHandle, null, well =>
        {
            Show(SeatedWellCrank, true);
            // UseUp hides the drop button and the ring but not the pick-up button, so that is done
            // here.
            Show(hand.PickUpButton, false);
            if (WinchHolder?.GetComponent<Winch>() is { } winch) winch.CrankSeated = true;
            // The well keeps its tag; with its collider off the hand's ray can no longer hit it.
            if (well.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            Play(PlaceWellCrank);
            UseUp(ItemCatalogue.WinchHandle);
        });
        Need(uses, Tags.PlayhousePadlock, ItemCatalogue.PlayhouseKey, HintNames.NeedPlayhouseKey, null, padlock =>
        {
            Release(padlock);
            if (PlayhouseDoor != null) PlayhouseDoor.Tag = Tags.InnerDoorClosed;
            Play(CutCable);
            Untag(padlock);
        });
        // Each pin has its own tag and so its own lasting entry, which lets Redo pull one without
        // the other.
        foreach (var pin in new[] { Tags.CagePin1, Tags.CagePin2 })
            Need(uses, pin, null, null, null, hit =>
            {
                PlayOn(hit, ClipNames.CagePin);
                Untag(hit);
            });
        uses.Register(Tags.CageDoorLocked, (InteractionHand h, in RaycastHit _) =>
        {
            // Clears the flag that PickUpItemButton sets, so a press made while aiming at the
            // locked cage door is dropped.
            h.CentreRing?.SetActive(false);
            h.PickUp = false;
        });
        uses.Register(Tags.PaintingFrame, OfferPaintingFrame);
    }

    private void Swing(GameObject door, string clip, AudioClip? sound)
    {
        PlayOn(door, clip);
        Untag(door);
        Play(sound);
    }

    /// <summary>
    /// The screw loses its tag at once, but the plate destroys it only 0.8 seconds later. That
    /// leaves time for the clip to show, while a second press in between finds no use.
    /// </summary>
    private void Screw(FixtureUses uses, string tag, string clip, Func<ScrewPlate?> plate, int number) =>
        Need(uses, tag, ItemCatalogue.Screwdriver, HintNames.NeedScrewdriver, null, screw =>
        {
            PlayOn(screw, clip);
            Untag(screw);
            plate()?.TakeOut(number);
        });

    private void BreakCamera(GameObject camera)
    {
        Show(SecurityCamera, false);
        Show(BrokenCamera, true);
        // A camera broken while it holds the player caged leaves the cage shut.
        if (!hand.PlayerInCage)
        {
            // The bars' own collider comes on as the separate collider object goes off, so the two
            // must be switched together.
            Show(CameraSightVolume, false);
            if (CageBars?.GetComponent<Collider>() is { } bars) bars.Enabled = true;
            Show(CageBarColliders, false);
        }
        Untag(camera);
        Play(HitCamera);
    }

    /// <summary>Each cogwheel takes its own seat; the second one in, whichever it is, opens the hatch.</summary>
    private void UseToyLock(InteractionHand h, in RaycastHit hit)
    {
        if (!h.OfferPress()) return;
        // Cogwheel1 is tried first. The action then comes from the lasting table, so a press and a
        // Redo run the same code.
        var cogwheel = h.Holds(ItemCatalogue.Cogwheel1) ? ItemCatalogue.Cogwheel1 : h.Holds(ItemCatalogue.Cogwheel2) ? ItemCatalogue.Cogwheel2 : null;
        if (cogwheel == null) h.ShowHint(HintNames.SomethingMissingHere);
        else Perform(Tags.ToyLock, cogwheel, hit.GameObject, lasting[(Tags.ToyLock, cogwheel)]);
    }

    /// <summary>
    /// otherSeated is the other wheel's flag as it stood at the call. If wheel 2 goes in first,
    /// Cog1Seated is false and the method returns with the lock still tagged; wheel 1 then finds
    /// Cog2Seated true, opens the hatch and untags the lock.
    /// </summary>
    private void SeatCogwheel(ItemKind cogwheel, GameObject? seat, ref bool seated, bool otherSeated, GameObject toyLock)
    {
        Show(seat, true);
        seated = true;
        Play(PlaceWellCrank);
        UseUp(cogwheel);
        if (!otherSeated) return;
        PlayOn(ToyLockHatch, ClipNames.ToyLockOpen);
        Untag(toyLock);
    }

    /// <summary>
    /// Only gives a notice, as the pieces are placed by PaintingFrame's trigger without a press.
    /// Once the extra day is earned the prompt is hidden instead; with no game controller or
    /// DayCycle the pattern fails and the notice is still offered.
    /// </summary>
    private void OfferPaintingFrame(InteractionHand h, in RaycastHit _)
    {
        if (h.GameController?.GetComponent<DayCycle>() is { ExtraDayEarned: true })
        {
            Show(h.PickUpButton, false);
            Show(h.CentreRing, false);
            return;
        }
        if (h.OfferPress()) h.ShowNotice(HintNames.MissingPieces);
    }
}
