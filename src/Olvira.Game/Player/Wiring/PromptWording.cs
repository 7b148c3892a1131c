/*
 * Maps the name of each prompt text object to the words the player reads. HandWiring walks both
 * tables once while the player is built, makes a hidden label for each entry and adds it to the
 * hand's text board under the same key. The words can be changed freely, but a key is an
 * identifier and has to match whatever asks the board for it.
 */
namespace Olvira.Game.Player;

/// <summary>What the name texts and hints say.</summary>
internal static class PromptWording
{
    /// <summary>
    /// The indexer form lets a repeated key replace the earlier entry without an error, so check
    /// for an existing key before adding one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Names = new Dictionary<string, string>
    {
        ["AvbitarTongText"] = "Pliers", ["hammerText"] = "Hammer", ["safeKeyText"] = "Safe key",
        ["HusnyckelText"] = "House key", ["hangLockKeyText"] = "Padlock key", ["padlockCodeText"] = "Padlock code",
        ["CrossbowText"] = "Crossbow", ["weaponKeyText"] = "Weapon cabinet key", ["screwdriverText"] = "Screwdriver",
        ["plankText"] = "Plank", ["batteryText"] = "Battery", ["tavelbitText"] = "Piece of a painting",
        ["playhouseKeyText"] = "Playhouse key", ["melonText"] = "Melon", ["teddyText"] = "Teddy bear",
        ["cogwheelText"] = "Cogwheel", ["winchhandleText"] = "Winch handle", ["ShotgunText"] = "Shotgun",
        ["PartOfShotgunText"] = "Part of a shotgun", ["carKeyText"] = "Car key",
        ["TranquilizerDartText"] = "Tranquilizer dart", ["AmmoText"] = "Cartridge",
    };

    /// <summary>
    /// Many keys are "Need" plus a key from Names, as hammerText gives NeedhammerText, but not all:
    /// winchhandleText pairs with NeedWinchhandleText, and others have no such prefix. Lookups are
    /// case-sensitive, so copy a key exactly instead of composing it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Hints = new Dictionary<string, string>
    {
        ["NeedShotgunText"] = "You need the shotgun", ["NeedhangLockKeyText"] = "Locked. It needs a padlock key",
        ["NeedpadlockCodeText"] = "It needs a code", ["NeedhammerText"] = "You need a hammer",
        ["NeedsafeKeyText"] = "The safe is locked", ["NeedAvbitarTongText"] = "You need something to cut it with",
        ["NeedHusnyckelText"] = "The door is locked", ["NeedCrossbowText"] = "You need the crossbow",
        ["NeedweaponKeyText"] = "The cabinet is locked", ["NeedscrewdriverText"] = "You need a screwdriver",
        ["NeedbatteryText"] = "It needs a battery", ["NeedplayhouseKeyText"] = "It needs the playhouse key",
        ["cutThingsHereText"] = "Something could be cut here", ["NeedWinchhandleText"] = "The winch has no handle",
        ["NeedFindSwitchText"] = "Find the switch that powers it", ["missinTavelbitarText"] = "Pieces of the painting are missing",
        ["NeedcarKeyText"] = "You need the car key", ["CantopenDoorYetText"] = "You can't open the door yet",
        ["SomethingMissingHereText"] = "Something is missing here", ["somethingInsideMelonText"] = "There is something inside the melon",
        ["ShotgunLoadedText"] = "The shotgun is already loaded",
    };
}
