using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Days;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

// Everything else an item opens: the attic's cable and planks, the safe, the weapon cabinet, the two screw
// plates, the security camera, the guillotine's cut area, the toy lock, the well, the playhouse padlock, the
// cage's pins and door, and the painting frame.
public sealed partial class ItemUses
{
    private static readonly string[] InsideScrews = { HouseTags.Screw1, HouseTags.Screw2 };
    private static readonly string[] OutsideScrews = { HouseTags.ScrewOut1, HouseTags.ScrewOut2, HouseTags.ScrewOut3, HouseTags.ScrewOut4 };

    public GameObject? avklipptKabelVind, KabelVind, fan, fanCollider;
    public GameObject? kamera, kameraBroken, kameraSeeTrigger, galler, gallerColliders;
    public GameObject? giljoCutArea, melonInPlace;
    /// <summary>Carries the guillotine's blade volume.</summary>
    public GameObject? giljotin;
    public GameObject? kugg1inPlace, kugg2inPlace, playHouseLucka, playhouseDoor;
    public bool kugg1OK, kugg2OK;
    public GameObject? brunnsvevInPlace;
    /// <summary>Carries the winch.</summary>
    public GameObject? brunnsvevsHolder;
    public ScrewPlate? skruvPlatta, skruvPlattaOutside;
    public AudioClip? safeDoordoorLocked, safeDoorOpen, vapenDoorOpen, hitCam, placebrunnsvev, placeMelon;

    private void RegisterFixtures(FixtureUses uses)
    {
        Need(uses, HouseTags.CableAttic, ItemCatalogue.Pliers, HintNames.NeedPliers, null, _ =>
        {
            Play(klippKabel);
            fan?.GetComponent<Engine.Animation.Animation>()?.Stop(HouseClips.FanSpin);
            Show(fanCollider, false);
            if (KabelVind != null) World.Destroy(KabelVind);
            Show(avklipptKabelVind, true);
        });
        Need(uses, HouseTags.AtticPlank, ItemCatalogue.Hammer, HintNames.NeedHammer, null, plank =>
        {
            Release(plank);
            Play(taBortPlanka);
            plank.Tag = HouseTags.LoosePlank;
        });
        Need(uses, HouseTags.Safe, ItemCatalogue.SafeKey, HintNames.NeedSafeKey, () => safeDoordoorLocked, safe => Swing(safe, HouseClips.SafeOpen, safeDoorOpen));
        Need(uses, HouseTags.WeaponCabinet, ItemCatalogue.WeaponKey, HintNames.NeedWeaponKey, () => safeDoordoorLocked,
            cabinet => Swing(cabinet, HouseClips.WeaponCabinetOpen, vapenDoorOpen));
        for (int i = 0; i < InsideScrews.Length; i++) Screw(uses, InsideScrews[i], i == 0 ? HouseClips.Screw1Open : HouseClips.Screw2Open, () => skruvPlatta, i + 1);
        for (int i = 0; i < OutsideScrews.Length; i++) Screw(uses, OutsideScrews[i], HouseClips.OutsideScrew, () => skruvPlattaOutside, i + 1);
        Need(uses, HouseTags.SecurityCamera, ItemCatalogue.Hammer, HintNames.NeedHammer, null, BreakCamera);
        Need(uses, HouseTags.GuillotineCutArea, ItemCatalogue.Melon, HintNames.CutThingsHere, null, _ =>
        {
            Show(giljoCutArea, false);
            Show(melonInPlace, true);
            if (giljotin?.GetComponent<GuillotineBlade>() is { } blade) blade.meloninPlace = true;
            Play(placeMelon);
            UseUp(ItemCatalogue.Melon);
        });
        uses.Register(HouseTags.ToyLock, UseToyLock);
        Need(uses, HouseTags.Well, ItemCatalogue.WinchHandle, HintNames.NeedWinchHandle, null, well =>
        {
            Show(brunnsvevInPlace, true);
            Show(hand.pickUpButton, false);
            if (brunnsvevsHolder?.GetComponent<Winch>() is { } winch) winch.vevInPlace = true;
            if (well.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            Play(placebrunnsvev);
            UseUp(ItemCatalogue.WinchHandle);
        });
        Need(uses, HouseTags.PlayhousePadlock, ItemCatalogue.PlayhouseKey, HintNames.NeedPlayhouseKey, null, padlock =>
        {
            Release(padlock);
            if (playhouseDoor != null) playhouseDoor.Tag = HouseTags.InnerDoorClosed;
            Play(klippKabel);
            Untag(padlock);
        });
        foreach (var pin in new[] { HouseTags.CagePin1, HouseTags.CagePin2 })
            Need(uses, pin, null, null, null, hit =>
            {
                PlayOn(hit, HouseClips.CagePin);
                Untag(hit);
            });
        uses.Register(HouseTags.CageDoorLocked, (pickUp h, in RaycastHit _) =>
        {
            h.mittenRing?.SetActive(false);
            h.PickUp = false;
        });
        uses.Register(HouseTags.PaintingFrame, OfferPaintingFrame);
    }

    private void Swing(GameObject door, string clip, AudioClip? sound)
    {
        PlayOn(door, clip);
        Untag(door);
        Play(sound);
    }

    private void Screw(FixtureUses uses, string tag, string clip, Func<ScrewPlate?> plate, int number) =>
        Need(uses, tag, ItemCatalogue.Screwdriver, HintNames.NeedScrewdriver, null, screw =>
        {
            PlayOn(screw, clip);
            Untag(screw);
            plate()?.TakeOut(number);
        });

    private void BreakCamera(GameObject camera)
    {
        Show(kamera, false);
        Show(kameraBroken, true);
        // A camera broken while it holds the player caged leaves the cage shut.
        if (!hand.playerInPrison)
        {
            Show(kameraSeeTrigger, false);
            if (galler?.GetComponent<Collider>() is { } bars) bars.Enabled = true;
            Show(gallerColliders, false);
        }
        Untag(camera);
        Play(hitCam);
    }

    /// <summary>Each cogwheel takes its own seat; the second one in, whichever it is, opens the hatch.</summary>
    private void UseToyLock(pickUp h, in RaycastHit hit)
    {
        if (!h.OfferPress()) return;
        if (h.Holds(ItemCatalogue.Cogwheel1)) SeatCogwheel(ItemCatalogue.Cogwheel1, kugg1inPlace, ref kugg1OK, kugg2OK, hit.GameObject);
        else if (h.Holds(ItemCatalogue.Cogwheel2)) SeatCogwheel(ItemCatalogue.Cogwheel2, kugg2inPlace, ref kugg2OK, kugg1OK, hit.GameObject);
        else h.ShowHint(HintNames.SomethingMissingHere);
    }

    private void SeatCogwheel(ItemKind cogwheel, GameObject? seat, ref bool seated, bool otherSeated, GameObject toyLock)
    {
        Show(seat, true);
        seated = true;
        Play(placebrunnsvev);
        UseUp(cogwheel);
        if (!otherSeated) return;
        PlayOn(playHouseLucka, HouseClips.ToyLockOpen);
        Untag(toyLock);
    }

    private void OfferPaintingFrame(pickUp h, in RaycastHit _)
    {
        if (h.gameController?.GetComponent<startADay>() is { allaTavelbitarOnPlace: true })
        {
            Show(h.pickUpButton, false);
            Show(h.mittenRing, false);
            return;
        }
        if (h.OfferPress()) h.ShowNotice(HintNames.MissingPieces);
    }
}
