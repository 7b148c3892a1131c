using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>Loading the weapon in hand from what the interaction ray rests on: a dart onto the crossbow (a dart
/// already on it is put down), the cartridge into the shotgun (refused while the gun is loaded).</summary>
public static class WeaponLoading
{
    public const string DartTag = "arrow";
    public const string CartridgeTag = "ammo";

    public static void Register(FixtureUses uses)
    {
        uses.Register(DartTag, LoadDart);
        uses.Register(CartridgeTag, LoadCartridge);
    }

    private static void LoadDart(pickUp hand, in RaycastHit hit)
    {
        hand.texts.Show(HintNames.DartName);
        if (!hand.OfferPress()) return;
        if (!hand.havearmborst)
        {
            hand.ShowNotice(HintNames.NeedCrossbow);
            return;
        }
        bool alreadyLoaded = hand.armborstArrowOK;
        hand.haveArrow = true;
        hand.World.Destroy(hit.GameObject);
        foreach (var shown in new[] { hand.arrowButton, hand.shootArrowRay, hand.arrowArmborst, hand.Armborstladdad }) shown?.SetActive(true);
        hand.ArmborstOladdad?.SetActive(false);
        hand.mittenRing?.SetActive(false);
        hand.armborstArrowOK = true;
        hand.texts.Hide(HintNames.DartName);
        hand.PlayOnce(hand.plockaUppObject);
        if (alreadyLoaded) hand.SpawnAtDropPoint(hand.newArrow);
        else Sounds(hand)?.CrossbowLoad();
    }

    private static void LoadCartridge(pickUp hand, in RaycastHit hit)
    {
        hand.texts.Show(HintNames.CartridgeName);
        if (!hand.OfferPress()) return;
        if (!hand.haveoldShotgun)
        {
            hand.ShowNotice(HintNames.NeedShotgun);
            return;
        }
        if (hand.oldShotgunLoaded)
        {
            hand.ShowNotice(HintNames.ShotgunLoaded);
            return;
        }
        hand.oldShotgunLoaded = true;
        hand.World.Destroy(hit.GameObject);
        foreach (var shown in new[] { hand.shootButton, hand.shootRay, hand.ammo }) shown?.SetActive(true);
        hand.oldShotgunAnim?.GetComponent<Engine.Animation.Animation>()?.Play(pickUp.LoadClip);
        hand.mittenRing?.SetActive(false);
        hand.texts.Hide(HintNames.CartridgeName);
        hand.PlayOnce(hand.plockaUppObject);
        Sounds(hand)?.loadShotgun();
    }

    private static Audio.soundEffects? Sounds(pickUp hand) => hand.soundHolder?.GetComponent<Audio.soundEffects>();
}
