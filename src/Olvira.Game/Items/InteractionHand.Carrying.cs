using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>Taking an item, putting the held one down (by swap or by the drop button) and laying the plank.</summary>
public sealed partial class InteractionHand
{

    // Weapon looks and buttons, switched with the weapon in hand.
    public GameObject? ArrowButton;
    public GameObject? ShootArrowRay;
    public GameObject? CrossbowArrow;
    public GameObject? CrossbowLoaded;
    public GameObject? CrossbowUnloaded;
    /// <summary>Template of a loose dart.</summary>
    public GameObject? NewArrow;
    public GameObject? ShootButton;
    public GameObject? ShootRay;
    public GameObject? Ammo;
    /// <summary>Carries the held shotgun's animation.</summary>
    public GameObject? OldShotgunAnim;

    // The plank bridge at the hole in the floor.
    public GameObject? HighlightedPlank;
    public GameObject? HighlightedPlankTrigger;
    public GameObject? PlankHole;

    private ItemKind? held;

    /// <summary>The item in hand, or null. Setting it puts an item in hand or lets go of it; showing the hand
    /// object is then the caller's.</summary>
    public ItemKind? Held { get => held; set => held = value; }

    public bool Holds(ItemKind kind) => held == kind;

    /// <summary>A fixture used the held item up: it leaves the hand and the world.</summary>
    public void Consume(ItemKind kind)
    {
        if (held != kind) return;
        Show(Items[kind.Index].Hand, false);
        held = null;
    }

    /// <summary>A copy of a switched-off template, shown, at the drop point.</summary>
    public GameObject? SpawnAtDropPoint(GameObject? template) => SpawnAt(template, DropPoint);

    private void OfferItem(ItemKind kind, GameObject lying)
    {
        Offered = kind;
        Show(PickUpButton, true);
        Show(CentreRing, true);
        Texts.Show(kind.NameText);
        if (!PickUp) return;
        PickUp = false;
        World.Destroy(lying);
        var previous = held;
        var slot = Items[kind.Index];
        Show(slot.Hand, true);
        held = kind;
        // A second one of what is in hand (the loose planks) goes down in front of the player.
        if (previous == kind) SpawnAtDropPoint(slot.Template);
        TakeExtras(kind);
        Show(DropObjectButton, true);
        Show(CentreRing, false);
        Texts.Hide(kind.NameText);
        PlayOnce(ClipFor(kind.Sound));
        if (previous != null && previous != kind) PutDown(previous, DropPoint);
    }

    private void DropHeld()
    {
        if (held is not { } kind) return;
        PickUp = false;
        DropObject = false;
        PutDown(kind, kind.Extra == ItemExtra.Plank ? DropPointPlank : DropPoint);
        Show(DropObjectButton, false);
        Show(CentreRing, false);
    }

    private void PutDown(ItemKind kind, Transform? at)
    {
        var slot = Items[kind.Index];
        Show(slot.Hand, false);
        if (held == kind) held = null;
        SpawnAt(slot.Template, at);
        switch (kind.Extra)
        {
            case ItemExtra.Crossbow:
                Show(ArrowButton, false);
                Show(ShootArrowRay, false);
                if (CrossbowArrowReady) SpawnAtDropPoint(NewArrow);
                HaveArrow = CrossbowArrowReady = false;
                break;
            case ItemExtra.Plank:
                PlaceObject = false;
                Show(PlaceObjectButton, false);
                break;
            case ItemExtra.Teddy:
                TellEnemyTeddy(false);
                break;
            case ItemExtra.Shotgun:
                Show(ShootButton, false);
                Show(ShootRay, false);
                break;
        }
    }

    private void TakeExtras(ItemKind kind)
    {
        switch (kind.Extra)
        {
            case ItemExtra.Crossbow:
                Show(ArrowButton, false);
                Show(CrossbowArrow, false);
                Show(CrossbowLoaded, false);
                Show(CrossbowUnloaded, true);
                break;
            case ItemExtra.Melon:
                TextTimer = 0f;
                if (HaveSeenMelonText) break;
                HaveSeenMelonText = true;
                Texts.Show(HintNames.SomethingInsideMelon);
                TextTimerOnOff = true;
                break;
            case ItemExtra.Teddy:
                TellEnemyTeddy(true);
                break;
            case ItemExtra.Shotgun:
                ShowShotgun(OldShotgunLoaded);
                break;
        }
    }

    private void ShowShotgun(bool loaded)
    {
        Show(Ammo, loaded);
        OldShotgunAnim?.GetComponent<Engine.Animation.Animation>()?.Play(loaded ? ClipNames.ShotgunLoad : ClipNames.ShotgunOpenEmpty);
        Show(ShootButton, loaded);
        Show(ShootRay, loaded);
        var sounds = SoundHolder?.GetComponent<PlayerSoundEffects>();
        if (loaded) sounds?.LoadedPickup();
        else sounds?.EmptyShotgun();
    }

    /// <summary>The place step at the hole: the plank in hand becomes the bridge.</summary>
    private void LayPlank()
    {
        Show(HighlightedPlank, false);
        Show(HighlightedPlankTrigger, false);
        PlankHighlighted = false;
        Show(PlankHole, true);
        Consume(ItemCatalogue.Plank);
        PickUp = DropObject = PlaceObject = false;
        Show(PlaceObjectButton, false);
        Show(DropObjectButton, false);
        Show(CentreRing, false);
    }

    private void TellEnemyTeddy(bool inHand)
    {
        if (Enemy?.GetComponent<EnemyBehaviour>() is { } enemy) enemy.Perception.PlayerHasTeddy = inHand;
    }

    private GameObject? SpawnAt(GameObject? template, Transform? at) =>
        template == null || at == null ? null : World.Instantiate(template, at.Position, at.Rotation);

    /// <summary>A copy of the item's template lying at a place, as a dropped one would.</summary>
    public GameObject? SpawnItem(ItemKind kind, System.Numerics.Vector3 at, System.Numerics.Quaternion turn) =>
        Items[kind.Index].Template is { } template ? World.Instantiate(template, at, turn) : null;

    private Engine.Audio.AudioClip? ClipFor(PickUpSound sound) => sound switch
    {
        PickUpSound.Key => PickUpKey,
        PickUpSound.Crossbow => PickUpCrossbow,
        PickUpSound.Teddy => PickUpTeddy,
        _ => PickUpObject,
    };
}
