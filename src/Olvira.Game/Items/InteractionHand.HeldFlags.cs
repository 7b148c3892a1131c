namespace Olvira.Game.Items;

/// <summary>The held flags, one per item kind. They all read the one held item, so at most one is ever set;
/// setting a flag makes that item the held one, clearing it lets go of it (the hand object is the caller's).</summary>
public sealed partial class pickUp
{
    public bool haveAvbitare { get => held == ItemCatalogue.Pliers; set => SetHeld(ItemCatalogue.Pliers, value); }
    public bool haveHammare { get => held == ItemCatalogue.Hammer; set => SetHeld(ItemCatalogue.Hammer, value); }
    public bool havevas { get => held == ItemCatalogue.Vase; set => SetHeld(ItemCatalogue.Vase, value); }
    public bool havevas2 { get => held == ItemCatalogue.Vase2; set => SetHeld(ItemCatalogue.Vase2, value); }
    public bool havesafeKey { get => held == ItemCatalogue.SafeKey; set => SetHeld(ItemCatalogue.SafeKey, value); }
    public bool haveexitKey { get => held == ItemCatalogue.HouseKey; set => SetHeld(ItemCatalogue.HouseKey, value); }
    public bool havehanglockKey { get => held == ItemCatalogue.PadlockKey; set => SetHeld(ItemCatalogue.PadlockKey, value); }
    public bool havepadlockCode { get => held == ItemCatalogue.CodeNote; set => SetHeld(ItemCatalogue.CodeNote, value); }
    public bool havearmborst { get => held == ItemCatalogue.Crossbow; set => SetHeld(ItemCatalogue.Crossbow, value); }
    public bool haveweaponKey { get => held == ItemCatalogue.WeaponKey; set => SetHeld(ItemCatalogue.WeaponKey, value); }
    public bool havescrewdriver { get => held == ItemCatalogue.Screwdriver; set => SetHeld(ItemCatalogue.Screwdriver, value); }
    public bool haveplanka { get => held == ItemCatalogue.Plank; set => SetHeld(ItemCatalogue.Plank, value); }
    public bool havebattery { get => held == ItemCatalogue.Battery; set => SetHeld(ItemCatalogue.Battery, value); }
    public bool havetb1 { get => held == ItemCatalogue.Piece1; set => SetHeld(ItemCatalogue.Piece1, value); }
    public bool havetb2 { get => held == ItemCatalogue.Piece2; set => SetHeld(ItemCatalogue.Piece2, value); }
    public bool havetb3 { get => held == ItemCatalogue.Piece3; set => SetHeld(ItemCatalogue.Piece3, value); }
    public bool havetb4 { get => held == ItemCatalogue.Piece4; set => SetHeld(ItemCatalogue.Piece4, value); }
    public bool haveplayhouseKey { get => held == ItemCatalogue.PlayhouseKey; set => SetHeld(ItemCatalogue.PlayhouseKey, value); }
    public bool havemelon { get => held == ItemCatalogue.Melon; set => SetHeld(ItemCatalogue.Melon, value); }
    public bool haveteddy { get => held == ItemCatalogue.Teddy; set => SetHeld(ItemCatalogue.Teddy, value); }
    public bool havekugg1 { get => held == ItemCatalogue.Cogwheel1; set => SetHeld(ItemCatalogue.Cogwheel1, value); }
    public bool havekugg2 { get => held == ItemCatalogue.Cogwheel2; set => SetHeld(ItemCatalogue.Cogwheel2, value); }
    public bool havemessage { get => held == ItemCatalogue.Message; set => SetHeld(ItemCatalogue.Message, value); }
    public bool havebrunnsvev { get => held == ItemCatalogue.WinchHandle; set => SetHeld(ItemCatalogue.WinchHandle, value); }
    public bool haveoldShotgun { get => held == ItemCatalogue.Shotgun; set => SetHeld(ItemCatalogue.Shotgun, value); }
    public bool havegunDel1 { get => held == ItemCatalogue.ShotgunPart1; set => SetHeld(ItemCatalogue.ShotgunPart1, value); }
    public bool havegunDel2 { get => held == ItemCatalogue.ShotgunPart2; set => SetHeld(ItemCatalogue.ShotgunPart2, value); }
    public bool havegunDel3 { get => held == ItemCatalogue.ShotgunPart3; set => SetHeld(ItemCatalogue.ShotgunPart3, value); }
    public bool havecarKey { get => held == ItemCatalogue.CarKey; set => SetHeld(ItemCatalogue.CarKey, value); }

    private void SetHeld(ItemKind kind, bool value)
    {
        if (value) held = kind;
        else if (held == kind) held = null;
    }
}
