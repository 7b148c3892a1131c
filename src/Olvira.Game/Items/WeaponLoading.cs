/*
 * Ties the dart and cartridge tags to handlers that get the hand and the ray's hit. Each handler
 * shows the item's name, returns unless the press goes through, checks that the matching weapon is
 * held, and only then marks it loaded, destroys the hit object and switches the aim objects. The
 * loaded state lives on InteractionHand, so nothing is kept here between calls.
 */
using Olvira.Game.Foundation;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>Loading the weapon in hand from what the interaction ray rests on: a dart onto the crossbow (a dart
/// already on it is put down), the cartridge into the shotgun (refused while the gun is loaded).</summary>
public static class WeaponLoading
{

    public static void Register(FixtureUses uses)
    {
        uses.Register(Tags.Dart, LoadDart);
        uses.Register(Tags.Cartridge, LoadCartridge);
    }

    private static void LoadDart(InteractionHand hand, in RaycastHit hit)
    {
        hand.Texts.Show(HintNames.DartName);
        if (!hand.OfferPress()) return;
        if (!hand.Holds(ItemCatalogue.Crossbow))
        {
            hand.ShowNotice(HintNames.NeedCrossbow);
            return;
        }
        // Read before the flag is set below: a second dart is destroyed and one NewArrow spawned
        // in exchange, without the load sound. Read afterwards, it would be true for the first
        // dart too.
        bool alreadyLoaded = hand.CrossbowArrowReady;
        hand.HaveArrow = true;
        hand.World.Destroy(hit.GameObject);
        foreach (var shown in new[] { hand.ArrowButton, hand.ShootArrowRay, hand.CrossbowArrow, hand.CrossbowLoaded }) shown?.SetActive(true);
        hand.CrossbowUnloaded?.SetActive(false);
        hand.CentreRing?.SetActive(false);
        hand.CrossbowArrowReady = true;
        hand.Texts.Hide(HintNames.DartName);
        hand.PlayOnce(hand.PickUpObject);
        if (alreadyLoaded) hand.SpawnAtDropPoint(hand.NewArrow);
        else Sounds(hand)?.CrossbowLoad();
    }

    private static void LoadCartridge(InteractionHand hand, in RaycastHit hit)
    {
        hand.Texts.Show(HintNames.CartridgeName);
        if (!hand.OfferPress()) return;
        if (!hand.Holds(ItemCatalogue.Shotgun))
        {
            hand.ShowNotice(HintNames.NeedShotgun);
            return;
        }
        // Tested before anything changes, so a refused cartridge stays in the world.
        if (hand.OldShotgunLoaded)
        {
            hand.ShowNotice(HintNames.ShotgunLoaded);
            return;
        }
        hand.OldShotgunLoaded = true;
        hand.World.Destroy(hit.GameObject);
        foreach (var shown in new[] { hand.ShootButton, hand.ShootRay, hand.Ammo }) shown?.SetActive(true);
        hand.OldShotgunAnim?.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.ShotgunLoad);
        hand.CentreRing?.SetActive(false);
        hand.Texts.Hide(HintNames.CartridgeName);
        hand.PlayOnce(hand.PickUpObject);
        Sounds(hand)?.LoadShotgun();
    }

    /// <summary>
    /// Null when the holder or its component is missing; callers then load without the sound.
    /// </summary>
    private static Audio.PlayerSoundEffects? Sounds(InteractionHand hand) => hand.SoundHolder?.GetComponent<Audio.PlayerSoundEffects>();
}
