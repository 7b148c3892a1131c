namespace Olvira.Game.Items;

/// <summary>The screen texts that a refused use or a one-time notice shows for a few seconds.</summary>
public static class HintNames
{
    public const string NeedShotgun = "NeedShotgunText";
    public const string NeedPadlockKey = "NeedhangLockKeyText";
    public const string NeedCodeNote = "NeedpadlockCodeText";
    public const string NeedHammer = "NeedhammerText";
    public const string NeedSafeKey = "NeedsafeKeyText";
    public const string NeedPliers = "NeedAvbitarTongText";
    public const string NeedHouseKey = "NeedHusnyckelText";
    public const string NeedCrossbow = "NeedCrossbowText";
    public const string NeedWeaponKey = "NeedweaponKeyText";
    public const string NeedScrewdriver = "NeedscrewdriverText";
    public const string NeedBattery = "NeedbatteryText";
    public const string NeedPlayhouseKey = "NeedplayhouseKeyText";
    public const string CutThingsHere = "cutThingsHereText";
    public const string NeedWinchHandle = "NeedWinchhandleText";
    public const string NeedFindSwitch = "NeedFindSwitchText";
    public const string MissingPieces = "missinTavelbitarText";
    public const string NeedCarKey = "NeedcarKeyText";
    public const string CantOpenDoorYet = "CantopenDoorYetText";
    public const string SomethingMissingHere = "SomethingMissingHereText";
    public const string SomethingInsideMelon = "somethingInsideMelonText";
    public const string ShotgunLoaded = "ShotgunLoadedText";

    /// <summary>The name texts of the dart and the cartridge, hidden with the items' names.</summary>
    public const string DartName = "TranquilizerDartText";
    public const string CartridgeName = "AmmoText";

    public static readonly IReadOnlyList<string> All = new[]
    {
        NeedShotgun, NeedPadlockKey, NeedCodeNote, NeedHammer, NeedSafeKey, NeedPliers, NeedHouseKey, NeedCrossbow,
        NeedWeaponKey, NeedScrewdriver, NeedBattery, NeedPlayhouseKey, CutThingsHere, NeedWinchHandle, NeedFindSwitch,
        MissingPieces, NeedCarKey, CantOpenDoorYet, SomethingMissingHere, SomethingInsideMelon, ShotgunLoaded,
    };

    /// <summary>The hints a new missing-item hint replaces: all but the three notices that stand on their own.</summary>
    public static readonly IReadOnlyList<string> MissingItem =
        All.Where(n => n is not (CantOpenDoorYet or SomethingInsideMelon or NeedFindSwitch)).ToArray();
}
