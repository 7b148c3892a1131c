/*
 * Gives callers a yes-or-no view, item by item, of the hand's single held field. A getter compares
 * that field with one catalogue entry, and a setter goes through SetHeld, so no flag has storage
 * of its own that could disagree with Held. Writing a flag changes only that field: the spawned
 * copy, the weapon buttons and the word to the enemy come from OfferItem, PutDown and TakeExtras,
 * which these setters do not call.
 */
namespace Olvira.Game.Items;

/// <summary>The held flags, one per item kind. They all read the one held item, so at most one is ever set;
/// setting a flag makes that item the held one, clearing it lets go of it (the hand object is the caller's).</summary>
public sealed partial class InteractionHand
{
    public bool HaveWireCutter { get => held == ItemCatalogue.Pliers; set => SetHeld(ItemCatalogue.Pliers, value); }
    public bool HaveHammer { get => held == ItemCatalogue.Hammer; set => SetHeld(ItemCatalogue.Hammer, value); }
    public bool HaveVase { get => held == ItemCatalogue.Vase; set => SetHeld(ItemCatalogue.Vase, value); }
    public bool HaveVase2 { get => held == ItemCatalogue.Vase2; set => SetHeld(ItemCatalogue.Vase2, value); }
    public bool HaveSafeKey { get => held == ItemCatalogue.SafeKey; set => SetHeld(ItemCatalogue.SafeKey, value); }
    public bool HaveExitKey { get => held == ItemCatalogue.HouseKey; set => SetHeld(ItemCatalogue.HouseKey, value); }
    public bool HavePadlockKey { get => held == ItemCatalogue.PadlockKey; set => SetHeld(ItemCatalogue.PadlockKey, value); }
    public bool HavePadlockCode { get => held == ItemCatalogue.CodeNote; set => SetHeld(ItemCatalogue.CodeNote, value); }
    /// <summary>
    /// Covers the weapon alone. HaveArrow and CrossbowArrowReady are separate fields, which PutDown
    /// resets but this setter leaves as they are.
    /// </summary>
    public bool HaveCrossbow { get => held == ItemCatalogue.Crossbow; set => SetHeld(ItemCatalogue.Crossbow, value); }
    public bool HaveWeaponKey { get => held == ItemCatalogue.WeaponKey; set => SetHeld(ItemCatalogue.WeaponKey, value); }
    public bool HaveScrewdriver { get => held == ItemCatalogue.Screwdriver; set => SetHeld(ItemCatalogue.Screwdriver, value); }
    public bool HavePlank { get => held == ItemCatalogue.Plank; set => SetHeld(ItemCatalogue.Plank, value); }
    public bool HaveBattery { get => held == ItemCatalogue.Battery; set => SetHeld(ItemCatalogue.Battery, value); }
    public bool HavePaintingPiece1 { get => held == ItemCatalogue.Piece1; set => SetHeld(ItemCatalogue.Piece1, value); }
    public bool HavePaintingPiece2 { get => held == ItemCatalogue.Piece2; set => SetHeld(ItemCatalogue.Piece2, value); }
    public bool HavePaintingPiece3 { get => held == ItemCatalogue.Piece3; set => SetHeld(ItemCatalogue.Piece3, value); }
    public bool HavePaintingPiece4 { get => held == ItemCatalogue.Piece4; set => SetHeld(ItemCatalogue.Piece4, value); }
    public bool HavePlayhouseKey { get => held == ItemCatalogue.PlayhouseKey; set => SetHeld(ItemCatalogue.PlayhouseKey, value); }
    public bool HaveMelon { get => held == ItemCatalogue.Melon; set => SetHeld(ItemCatalogue.Melon, value); }
    /// <summary>
    /// EnemyBehaviour keeps its own PlayerHasTeddy, written by TellEnemyTeddy on pick-up and
    /// put-down; a change made through this flag does not reach it.
    /// </summary>
    public bool HaveTeddy { get => held == ItemCatalogue.Teddy; set => SetHeld(ItemCatalogue.Teddy, value); }
    public bool HaveCog1 { get => held == ItemCatalogue.Cogwheel1; set => SetHeld(ItemCatalogue.Cogwheel1, value); }
    public bool HaveCog2 { get => held == ItemCatalogue.Cogwheel2; set => SetHeld(ItemCatalogue.Cogwheel2, value); }
    public bool HaveMessage { get => held == ItemCatalogue.Message; set => SetHeld(ItemCatalogue.Message, value); }
    public bool HaveWellCrank { get => held == ItemCatalogue.WinchHandle; set => SetHeld(ItemCatalogue.WinchHandle, value); }
    /// <summary>
    /// True for a loaded and an empty shotgun alike, since the cartridge is tracked in
    /// OldShotgunLoaded.
    /// </summary>
    public bool HaveOldShotgun { get => held == ItemCatalogue.Shotgun; set => SetHeld(ItemCatalogue.Shotgun, value); }
    public bool HaveGunPart1 { get => held == ItemCatalogue.ShotgunPart1; set => SetHeld(ItemCatalogue.ShotgunPart1, value); }
    public bool HaveGunPart2 { get => held == ItemCatalogue.ShotgunPart2; set => SetHeld(ItemCatalogue.ShotgunPart2, value); }
    public bool HaveGunPart3 { get => held == ItemCatalogue.ShotgunPart3; set => SetHeld(ItemCatalogue.ShotgunPart3, value); }
    public bool HaveCarKey { get => held == ItemCatalogue.CarKey; set => SetHeld(ItemCatalogue.CarKey, value); }

    /// <summary>
    /// Setting overwrites whatever was held, without dropping it: with the vase in hand, HaveHammer
    /// = true makes HaveVase read false and no vase is spawned.
    /// </summary>
    private void SetHeld(ItemKind kind, bool value)
    {
        // Clearing takes effect only if this kind is the held one, so HaveHammer = false while the
        // battery is held leaves the battery in hand.
        if (value) held = kind;
        else if (held == kind) held = null;
    }
}
