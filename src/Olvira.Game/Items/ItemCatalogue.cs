/*
 * Builds the fixed table that ties a scene tag to an item's name text, pick-up sound and special
 * handling. Static initialisers run from top to bottom: Item numbers the kinds as they are
 * created, All gathers them, and NameTexts and ByTag are then derived from All, so those three
 * must stay below the items. The interaction ray calls ForTag with the tag it hits, and the hand
 * uses the resulting kind's Index to find its slot in Items.
 */
namespace Olvira.Game.Items;

/// <summary>Every loose item of the house. Each template bears the item's tag, so a dropped copy can be
/// picked up again.</summary>
public static class ItemCatalogue
{
    /// <summary>
    /// The next free index, advanced only by Item while the fields below initialise. Declaration
    /// order must therefore match the order in All: Pliers gets 0, Hammer 1, and CarKey, the last,
    /// 28. An item inserted in only one of the two places shifts the indexes away from their
    /// positions.
    /// </summary>
    private static int count;

    public static readonly ItemKind Pliers = Item("avbitare", "avbitare", "newAvbitare", "AvbitarTongText");
    public static readonly ItemKind Hammer = Item("hammer", "hammare", "newHammare", "hammerText");
    /// <summary>
    /// Without a name text this item adds nothing to NameTexts, because OfType drops nulls.
    /// </summary>
    public static readonly ItemKind Vase = Item("vas", "vas", "newvas", null);
    public static readonly ItemKind Vase2 = Item("vas2", "vas2", "newvas2", null);
    public static readonly ItemKind SafeKey = Item("safekey", "safeKey", "newsafeKey", "safeKeyText", PickUpSound.Key);
    public static readonly ItemKind HouseKey = Item("exitkey", "exitKey", "newexitKey", "HusnyckelText", PickUpSound.Key);
    public static readonly ItemKind PadlockKey = Item("hanglockkey", "hanglockKey", "newhanglockKey", "hangLockKeyText", PickUpSound.Key);
    public static readonly ItemKind CodeNote = Item("dpadlockCode", "padlockCode", "newpadlockCode", "padlockCodeText");
    public static readonly ItemKind Crossbow = Item("armborst", "armborst", "newarmborst", "CrossbowText", PickUpSound.Crossbow, ItemExtra.Crossbow);
    public static readonly ItemKind WeaponKey = Item("weaponkey", "weaponKey", "newweaponKey", "weaponKeyText");
    public static readonly ItemKind Screwdriver = Item("screwdriver", "screwdriver", "newscrewdriver", "screwdriverText");
    /// <summary>
    /// The Plank extra makes DropHeld use DropPointPlank and makes PutDown cancel a pending place
    /// request.
    /// </summary>
    public static readonly ItemKind Plank = Item("plankawalk", "planka", "newplanka", "plankText", extra: ItemExtra.Plank);
    public static readonly ItemKind Battery = Item("battery", "battery", "newbattery", "batteryText");
    /// <summary>
    /// The four pieces share one name text but have separate tags, so each is its own kind while
    /// NameTexts lists the text once.
    /// </summary>
    public static readonly ItemKind Piece1 = Item("tb1", "tb1", "newtb1", "tavelbitText");
    public static readonly ItemKind Piece2 = Item("tb2", "tb2", "newtb2", "tavelbitText");
    public static readonly ItemKind Piece3 = Item("tb3", "tb3", "newtb3", "tavelbitText");
    public static readonly ItemKind Piece4 = Item("tb4", "tb4", "newtb4", "tavelbitText");
    public static readonly ItemKind PlayhouseKey = Item("playhousekey", "playhouseKey", "newplayhouseKey", "playhouseKeyText", PickUpSound.Key);
    public static readonly ItemKind Melon = Item("melon", "melon", "newmelon", "melonText", extra: ItemExtra.Melon);
    public static readonly ItemKind Teddy = Item("teddy", "teddy", "newteddy", "teddyText", PickUpSound.Teddy, ItemExtra.Teddy);
    public static readonly ItemKind Cogwheel1 = Item("kugg1", "kugg1", "newkugg1", "cogwheelText");
    public static readonly ItemKind Cogwheel2 = Item("kugg2", "kugg2", "newkugg2", "cogwheelText");
    public static readonly ItemKind Message = Item("message", "message", "newmessage", null);
    public static readonly ItemKind WinchHandle = Item("brunnsvevpickup", "brunnsvev", "newbrunnsvev", "winchhandleText");
    public static readonly ItemKind Shotgun = Item("shotgun", "oldShotgun", "newoldShotgun", "ShotgunText", extra: ItemExtra.Shotgun);
    public static readonly ItemKind ShotgunPart1 = Item("shotgunp1", "gunDel1", "newgunDel1", "PartOfShotgunText");
    public static readonly ItemKind ShotgunPart2 = Item("shotgunp2", "gunDel2", "newgunDel2", "PartOfShotgunText");
    public static readonly ItemKind ShotgunPart3 = Item("shotgunp3", "gunDel3", "newgunDel3", "PartOfShotgunText");
    public static readonly ItemKind CarKey = Item("carkey", "carKey", "newcarKey", "carKeyText");

    /// <summary>In catalogue order: <see cref="ItemKind.Index"/> is the position.</summary>
    public static readonly IReadOnlyList<ItemKind> All = new[]
    {
        Pliers, Hammer, Vase, Vase2, SafeKey, HouseKey, PadlockKey, CodeNote, Crossbow, WeaponKey, Screwdriver, Plank,
        Battery, Piece1, Piece2, Piece3, Piece4, PlayhouseKey, Melon, Teddy, Cogwheel1, Cogwheel2, Message, WinchHandle,
        Shotgun, ShotgunPart1, ShotgunPart2, ShotgunPart3, CarKey,
    };

    /// <summary>Every name text once (several items share one).</summary>
    public static readonly IReadOnlyList<string> NameTexts = All.Select(k => k.NameText).OfType<string>().Distinct().ToArray();

    /// <summary>
    /// Tags must be unique across the catalogue: ToDictionary throws on a duplicate, which would
    /// make the whole class fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, ItemKind> ByTag = All.ToDictionary(k => k.Tag);

    /// <summary>The item a tag stands for, or null for any other tag.</summary>
    public static ItemKind? ForTag(string tag) => ByTag.GetValueOrDefault(tag);

    /// <summary>
    /// Items that name no sound get PickUpSound.Object, which ClipFor answers through its default
    /// arm, and those with no extra match no case in TakeExtras or PutDown.
    /// </summary>
    private static ItemKind Item(string tag, string hand, string template, string? nameText,
        PickUpSound sound = PickUpSound.Object, ItemExtra extra = ItemExtra.None) =>
        new(count++, tag, hand, template, nameText, sound, extra);
}
