/*
 * Fixes the spelling of the strings by which animation clips and animator states are asked for, so
 * that code and assets can agree on one value. It has no logic and no state: each member is a
 * compile-time constant, so the compiler catches a misspelt member but not a value that differs
 * from the name in the asset. Values follow no common casing or pattern and cannot be worked out
 * from the member's name; change one only together with the clip or state it names.
 */
namespace Olvira.Game.Foundation;

/// <summary>Names of the animation clips and animator states that doors, fixtures, figures and weapons carry.</summary>
public static class ClipNames
{
    /// <summary>
    /// The inner door's values have a small "d" ("InnerdoorOpen"), the back door's a capital one
    /// ("BackDoorOpen"), so one cannot be formed from the other by swapping the prefix.
    /// </summary>
    public const string InnerDoorOpen = "InnerdoorOpen";
    public const string InnerDoorClose = "InnerdoorClose";
    public const string InnerDoorLocked = "InnerdoorLocked";
    public const string BackDoorOpen = "BackDoorOpen";
    public const string BackDoorClose = "BackDoorClose";
    public const string BackDoorLocked = "BackDoorLocked";
    public const string SmallDoorOpen = "SmallDoorOpen";
    public const string SmallDoorClose = "SmallDoorClose";
    public const string HallCabinetRightOpen = "VitrindoorHallOpen";
    public const string HallCabinetRightClose = "VitrindoorHallClose";
    /// <summary>
    /// The left door is marked by an extra "L" before the verb, while the right door has no side
    /// letter; the living cabinet below marks both sides, "VRL" and "VRR".
    /// </summary>
    public const string HallCabinetLeftOpen = "VitrindoorHallLOpen";
    public const string HallCabinetLeftClose = "VitrindoorHallLClose";
    public const string LivingCabinetLeftOpen = "VitrindoorVRLOpen";
    public const string LivingCabinetLeftClose = "VitrindoorVRLClose";
    public const string LivingCabinetRightOpen = "VitrindoorVRROpen";
    public const string LivingCabinetRightClose = "VitrindoorVRRClose";
    public const string FridgeOpen = "KylOpen";
    public const string FridgeClose = "KylClose";
    public const string Cupboard1Open = "KitchenDoor1Open";
    public const string Cupboard1Close = "KitchenDoor1Close";
    public const string Cupboard2Open = "KitchenDoor2Open";
    public const string Cupboard2Close = "KitchenDoor2Close";
    public const string Drawer1Open = "Loda1Open";
    public const string Drawer1Close = "Loda1Close";
    public const string Drawer2Open = "Loda2Open";
    public const string Drawer2Close = "Loda2Close";
    public const string WardrobeOpen = "Garde1Open";
    public const string WardrobeClose = "Garde1Close";
    public const string BootOpen = "bakluckaOpen";
    public const string BootClose = "bakluckaClose";
    public const string BonnetOpen = "motorhuvOpen";
    public const string BonnetClose = "motorhuvClose";
    public const string CageDoorOpen = "prisondoorOpen";
    public const string CageDoorClose = "prisondoorClose";
    public const string CageDoorLocked = "prisondoorLocked";
    public const string GarageDoorOpen = "garageportOpen";
    public const string MicrowaveOpen = "MicroDoorOpen";
    public const string GuillotineDrop = "giljotinOn";
    public const string SecretDoorOpen = "SecretDoorOpenLittle";
    public const string SaunaLeverOn = "BastuSpakOn";
    public const string SaunaLeverOff = "BastuSpakOff";
    public const string SaunaBarDown = "BastuBomNer";
    public const string SaunaBarUp = "BastuBomUpp";
    public const string GloveBoxOpen = "handskfackOpen";
    public const string FanSpin = "FanSpinn";
    public const string BatteryLockOpen = "BatteryLockOpen";
    public const string BatteryLeverOk = "BattSpakOK";
    public const string BatteryLeverNotOk = "BattSpakNotOK";
    public const string SafeOpen = "safeDoorOpen";
    public const string WeaponCabinetOpen = "VapenDoorOpen";
    public const string Screw1Open = "Screw1Open";
    public const string Screw2Open = "Screw2Open";
    public const string OutsideScrew = "ELscrew";
    public const string CodeLockOpen = "DlockAnim";
    public const string ToyLockOpen = "openToyLock";
    /// <summary>
    /// The bare word also occurs inside "BastuSpakOn" and "BattSpakOK", so a search by substring
    /// would match those levers too; compare the whole name.
    /// </summary>
    public const string Lever = "Spak";
    public const string CagePin = "sprintAnim";
    /// <summary>
    /// Differs only in its capital from ObjectNames.Clock, "klocka", which names a scene object;
    /// the two are not interchangeable.
    /// </summary>
    public const string Clock = "Klocka";
    public const string BearTrap = "Beartrap";
    /// <summary>
    /// One name covers both directions, unlike the doors with their separate open and close names.
    /// </summary>
    public const string Window = "WindowOpenClose";
    public const string CameraInToOut = "CamInToOut";
    public const string CameraOutToIn = "CamOutToIn";
    /// <summary>
    /// The first name has no number, so appending an index works for 2 and 3 but would give
    /// "PlayerInBed1" for the first.
    /// </summary>
    public const string PlayerInBed = "PlayerInBed";
    public const string PlayerInBed2 = "PlayerInBed2";
    public const string PlayerInBed3 = "PlayerInBed3";
    public const string PlayerDie = "PlayerDie";

    // The enemy figure.
    public const string EnemyWalk = "Walk";
    /// <summary>
    /// Casing varies within this group: "idle", "lookBed" and "arrowHit" start small, "Walk",
    /// "Look" and "Hit" with a capital.
    /// </summary>
    public const string EnemyIdle = "idle";
    public const string EnemyLook = "Look";
    public const string EnemyLookBed = "lookBed";
    public const string EnemyArrowHit = "arrowHit";
    public const string EnemyHit = "Hit";
    /// <summary>
    /// Idle is the one case here where clip and state differ: the clip is "idle", the state
    /// "HumanoidIdle".
    /// </summary>
    public const string EnemyStateIdle = "HumanoidIdle";
    /// <summary>
    /// Walk, look and hit take their state name from the clip constant, so changing "Walk" above
    /// renames both; if only one is renamed in the assets, give the state its own literal.
    /// </summary>
    public const string EnemyStateWalk = EnemyWalk;
    public const string EnemyStateLook = EnemyLook;
    public const string EnemyStateHit = EnemyHit;
    public const string EnemyOverPlayer = "OlviraEnd";
    public const string EnemyLooking = "OlviraLooking";
    public const string EnemyPullGuillotine = "OlviraPullGiljotin";
    public const string EnemyMoveCamera = "OlviraMoveCamera";

    // Weapons in hand.
    public const string ShotgunLoad = "Load";
    public const string ShotgunOpenEmpty = "OpenEmpty";
    public const string ShotgunShoot = "Shoot";
    /// <summary>
    /// Separate from "Shoot" above, despite the similar wording.
    /// </summary>
    public const string PlayerShootGun = "shootGun";
}
