using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;

namespace Olvira.Game.Items;

/// <summary>Taking an item, putting the held one down (by swap or by the drop button) and laying the plank.</summary>
public sealed partial class pickUp
{
    internal const string LoadClip = "Load";
    private const string OpenEmptyClip = "OpenEmpty";

    // Weapon looks and buttons, switched with the weapon in hand.
    public GameObject? arrowButton;
    public GameObject? shootArrowRay;
    public GameObject? arrowArmborst;
    public GameObject? Armborstladdad;
    public GameObject? ArmborstOladdad;
    /// <summary>Template of a loose dart.</summary>
    public GameObject? newArrow;
    public GameObject? shootButton;
    public GameObject? shootRay;
    public GameObject? ammo;
    /// <summary>Carries the held shotgun's animation.</summary>
    public GameObject? oldShotgunAnim;

    // The plank bridge at the hole in the floor.
    public GameObject? highlightedPlanka;
    public GameObject? highlightedPlankaTrigger;
    public GameObject? plankaHole;

    private ItemKind? held;

    /// <summary>The item in hand, or null.</summary>
    public ItemKind? Held => held;

    public bool Holds(ItemKind kind) => held == kind;

    /// <summary>A fixture used the held item up: it leaves the hand and the world.</summary>
    public void Consume(ItemKind kind)
    {
        if (held != kind) return;
        Show(items[kind.Index].Hand, false);
        held = null;
    }

    /// <summary>A copy of a switched-off template, shown, at the drop point.</summary>
    public GameObject? SpawnAtDropPoint(GameObject? template) => SpawnAt(template, dropPoint);

    private void OfferItem(ItemKind kind, GameObject lying)
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        texts.Show(kind.NameText);
        if (!PickUp) return;
        PickUp = false;
        World.Destroy(lying);
        var previous = held;
        var slot = items[kind.Index];
        Show(slot.Hand, true);
        held = kind;
        // A second one of what is in hand (the loose planks) goes down in front of the player.
        if (previous == kind) SpawnAtDropPoint(slot.Template);
        TakeExtras(kind);
        Show(dropObjectButton, true);
        Show(mittenRing, false);
        texts.Hide(kind.NameText);
        PlayOnce(ClipFor(kind.Sound));
        if (previous != null && previous != kind) PutDown(previous, dropPoint);
    }

    private void DropHeld()
    {
        if (held is not { } kind) return;
        PickUp = false;
        dropObject = false;
        PutDown(kind, kind.Extra == ItemExtra.Plank ? dropPointPlanka : dropPoint);
        Show(dropObjectButton, false);
        Show(mittenRing, false);
    }

    private void PutDown(ItemKind kind, Transform? at)
    {
        var slot = items[kind.Index];
        Show(slot.Hand, false);
        if (held == kind) held = null;
        SpawnAt(slot.Template, at);
        switch (kind.Extra)
        {
            case ItemExtra.Crossbow:
                Show(arrowButton, false);
                Show(shootArrowRay, false);
                if (armborstArrowOK) SpawnAtDropPoint(newArrow);
                haveArrow = armborstArrowOK = false;
                break;
            case ItemExtra.Plank:
                placeObject = false;
                Show(placeObjectButton, false);
                break;
            case ItemExtra.Teddy:
                TellEnemyTeddy(false);
                break;
            case ItemExtra.Shotgun:
                Show(shootButton, false);
                Show(shootRay, false);
                break;
        }
    }

    private void TakeExtras(ItemKind kind)
    {
        switch (kind.Extra)
        {
            case ItemExtra.Crossbow:
                Show(arrowButton, false);
                Show(arrowArmborst, false);
                Show(Armborstladdad, false);
                Show(ArmborstOladdad, true);
                break;
            case ItemExtra.Melon:
                textTimer = 0f;
                if (haveSeenMelonText) break;
                haveSeenMelonText = true;
                texts.Show(HintNames.SomethingInsideMelon);
                textTimerOnOff = true;
                break;
            case ItemExtra.Teddy:
                TellEnemyTeddy(true);
                break;
            case ItemExtra.Shotgun:
                ShowShotgun(oldShotgunLoaded);
                break;
        }
    }

    private void ShowShotgun(bool loaded)
    {
        Show(ammo, loaded);
        oldShotgunAnim?.GetComponent<Engine.Animation.Animation>()?.Play(loaded ? LoadClip : OpenEmptyClip);
        Show(shootButton, loaded);
        Show(shootRay, loaded);
        var sounds = soundHolder?.GetComponent<soundEffects>();
        if (loaded) sounds?.loadedPickup();
        else sounds?.emptyShotgun();
    }

    /// <summary>The place step at the hole: the plank in hand becomes the bridge.</summary>
    private void LayPlank()
    {
        Show(highlightedPlanka, false);
        Show(highlightedPlankaTrigger, false);
        plankaHighlighted = false;
        Show(plankaHole, true);
        Consume(ItemCatalogue.Plank);
        PickUp = dropObject = placeObject = false;
        Show(placeObjectButton, false);
        Show(dropObjectButton, false);
        Show(mittenRing, false);
    }

    private void TellEnemyTeddy(bool inHand)
    {
        if (Olvira?.GetComponent<EnemyAIOlvira>() is { } enemy) enemy.playerHaveTeddy = inHand;
    }

    private GameObject? SpawnAt(GameObject? template, Transform? at)
    {
        if (template == null || at == null) return null;
        return World.Instantiate(template, at.Position, at.Rotation);
    }

    private Engine.Audio.AudioClip? ClipFor(PickUpSound sound) => sound switch
    {
        PickUpSound.Key => plockaUppNyckel,
        PickUpSound.Crossbow => plockaUppCrossbow,
        PickUpSound.Teddy => pickUpTeddy,
        _ => plockaUppObject,
    };
}
