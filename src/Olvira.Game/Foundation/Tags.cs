/*
 * Holds the strings by which scene objects and the code handling them recognise each other, so
 * each value must match the tag written in the scenes character for character. Fixtures that open
 * or lock carry their state in the tag itself, with a constant for each state. All gathers the
 * public string literals by reflection when the class is initialised, so a newly declared constant
 * joins the accepted set without being listed anywhere else. A public constant here must therefore
 * be a string, since a number would fail the cast.
 */
namespace Olvira.Game.Foundation;

/// <summary>Every tag the scenes carry. Components compare against these; the scene lint rejects any other.</summary>
public static class Tags
{
    /// <summary>Set on a used object so that a use does not repeat.</summary>
    public const string Untagged = Olvira.Engine.GameObject.Untagged;
    /// <summary>The player's body; every trigger volume compares the entering object with it.</summary>
    public const string Player = "Player";
    /// <summary>
    /// The value is lower case, unlike the look named "Olvira" on the character screen; the set in
    /// All compares case-sensitively, so "Olvira" would not be found in it.
    /// </summary>
    public const string Enemy = "olvira";
    /// <summary>The camera of the enemy's view used by day-start sequences.</summary>
    public const string EnemyCamera = "lviraCamera";
    /// <summary>Objects the enemy clears away when it picks a new patrol point.</summary>
    public const string NoiseObject = "noiseobject";
    public const string Floor = "golv";
    public const string Gravel = "grus";
    /// <summary>The surface under the house that catches a player who fell through.</summary>
    public const string ResetFloor = "resetfloor";
    public const string BearTrap = "beartrap";
    /// <summary>
    /// The two trap tags do not share their casing ("beartrap", "BearTrapActivated"), so neither
    /// can be built from the other by adding or cutting a suffix.
    /// </summary>
    public const string BearTrapActivated = "BearTrapActivated";
    public const string BarDestroyer = "bomdestroyer";
    public const string RopeStop = "stoprope";
    public const string Window = "window";

    // Doors by state.
    public const string InnerDoorClosed = "innerdoorClosed";
    /// <summary>
    /// Closed, open and locked exclude one another: moving a door to another state means replacing
    /// its tag, not adding one.
    /// </summary>
    public const string InnerDoorOpen = "innerdoorOpen";
    public const string InnerDoorLocked = "innerdoorLocked";
    public const string SmallDoorClosed = "smalldoorClosed";
    public const string SmallDoorOpen = "smalldoorOpen";
    /// <summary>
    /// The hall cabinet puts the side, R or L, right after "vitrindoor", while the living cabinet
    /// puts VR before it: "vitrindoorRclosed" and "vitrindoorVRRclosed" are different doors.
    /// </summary>
    public const string HallCabinetRightClosed = "vitrindoorRclosed";
    public const string HallCabinetRightOpen = "vitrindoorRopen";
    public const string HallCabinetLeftClosed = "vitrindoorLclosed";
    public const string HallCabinetLeftOpen = "vitrindoorLopen";
    public const string LivingCabinetLeftClosed = "vitrindoorVRLclosed";
    public const string LivingCabinetLeftOpen = "vitrindoorVRLopen";
    public const string LivingCabinetRightClosed = "vitrindoorVRRclosed";
    public const string LivingCabinetRightOpen = "vitrindoorVRRopen";
    public const string FridgeClosed = "kylClosed";
    public const string FridgeOpen = "kylOpen";
    /// <summary>
    /// Numbered fixtures have a closed and open pair each, so the tag alone tells both which one
    /// was hit and its state. A third cupboard would need two more constants.
    /// </summary>
    public const string Cupboard1Closed = "kitchenDoor1Closed";
    public const string Cupboard1Open = "kitchenDoor1Open";
    public const string Cupboard2Closed = "kitchenDoor2Closed";
    public const string Cupboard2Open = "kitchenDoor2Open";
    public const string Drawer1Closed = "loda1Closed";
    public const string Drawer1Open = "loda1Open";
    public const string Drawer2Closed = "loda2Closed";
    public const string Drawer2Open = "loda2Open";
    public const string WardrobeClosed = "garde1Closed";
    public const string WardrobeOpen = "garde1Open";
    /// <summary>
    /// The boot has a locked state besides these two, like the inner door; the bonnet has closed
    /// and open only.
    /// </summary>
    public const string BootClosed = "bakluckaClosed";
    public const string BootOpen = "bakluckaOpen";
    public const string BootLocked = "bakluckaLocked";
    public const string BonnetClosed = "motorhuvClosed";
    public const string BonnetOpen = "motorhuvOpen";
    /// <summary>
    /// The cage and sauna doors have a locked tag only, so no tag in this set expresses an open or
    /// closed state for them.
    /// </summary>
    public const string CageDoorLocked = "prisondoorlocked";
    public const string SaunaDoorLocked = "bastudoorLocked";

    // Special fixtures of the open button.
    public const string GarageButton = "garageport";
    public const string Microwave = "microdoor";
    public const string Fan = "fanhurt";
    public const string GuillotineLever = "giljotinspak";
    public const string GuillotineBlade = "giljotinklinga";
    public const string SecretDoorButton = "secretdoorbutton";
    /// <summary>
    /// Lever and bar have a pair of tags each, so their positions are held independently and all
    /// four combinations can be expressed.
    /// </summary>
    public const string SaunaLeverOff = "bastuspakOff";
    public const string SaunaLeverOn = "bastuspakOn";
    public const string SaunaBarUp = "bastubomUppe";
    public const string SaunaBarDown = "bastubomNere";
    public const string BrokenCarDoor = "brokencardoor";
    public const string GloveBox = "handskfack";

    // Fixtures of the pick-up button.
    public const string Cable1 = "bluekabel";
    public const string CableCellar = "bluekabelcellar";
    public const string CableAttic = "bluekabelvind";
    public const string DoorPlank = "planka";
    public const string AtticPlank = "plankavind";
    public const string ExitDoor = "exitdoor";
    /// <summary>
    /// Compare tags whole: "hanglock" is also the start of PadlockKey's "hanglockkey", so a prefix
    /// test would take the key for the lock. CodePadlock and CodeNote overlap in the same way.
    /// </summary>
    public const string Padlock = "hanglock";
    public const string PlayhousePadlock = "phpadlock";
    public const string CodePadlock = "dpadlock";
    public const string BatteryHolder = "batteryholder";
    public const string Safe = "safedoor";
    public const string WeaponCabinet = "vapenskopdoor";
    /// <summary>
    /// "screw1" and "screwout1" belong to separate families in spite of the shared number; the
    /// first runs to 2, the second to 4.
    /// </summary>
    public const string Screw1 = "screw1";
    public const string Screw2 = "screw2";
    public const string ScrewOut1 = "screwout1";
    public const string ScrewOut2 = "screwout2";
    public const string ScrewOut3 = "screwout3";
    public const string ScrewOut4 = "screwout4";
    public const string SecurityCamera = "camera";
    public const string GuillotineCutArea = "giljocutarea";
    public const string ToyLock = "stortkugg";
    public const string Well = "brunn";
    /// <summary>
    /// The handle in its seat. The loose one is WinchHandle, whose value adds "pickup", which keeps
    /// the fixture apart from the item that can be carried.
    /// </summary>
    public const string SeatedWinchHandle = "brunnsvev";
    public const string Lever = "spak";
    public const string LockMotor = "lockmotor";
    public const string CagePin1 = "sprint1";
    public const string CagePin2 = "sprint2";
    public const string PaintingFrame = "tavelbitar";

    // Loose items.
    public const string Pliers = "avbitare";
    public const string Hammer = "hammer";
    public const string Vase = "vas";
    public const string Vase2 = "vas2";
    public const string SafeKey = "safekey";
    /// <summary>
    /// The constant says house but the value says exit, so search the scenes for "exitkey".
    /// </summary>
    public const string HouseKey = "exitkey";
    public const string PadlockKey = "hanglockkey";
    public const string CodeNote = "dpadlockCode";
    public const string Crossbow = "armborst";
    public const string WeaponKey = "weaponkey";
    public const string Screwdriver = "screwdriver";
    public const string LoosePlank = "plankawalk";
    public const string Battery = "battery";
    public const string Piece1 = "tb1";
    public const string Piece2 = "tb2";
    public const string Piece3 = "tb3";
    public const string Piece4 = "tb4";
    public const string PlayhouseKey = "playhousekey";
    public const string Melon = "melon";
    public const string Teddy = "teddy";
    public const string Cogwheel1 = "kugg1";
    public const string Cogwheel2 = "kugg2";
    public const string Message = "message";
    public const string WinchHandle = "brunnsvevpickup";
    /// <summary>
    /// The whole gun and its three parts are tagged separately; the parts add p1 to p3 to this
    /// value.
    /// </summary>
    public const string Shotgun = "shotgun";
    public const string ShotgunPart1 = "shotgunp1";
    public const string ShotgunPart2 = "shotgunp2";
    public const string ShotgunPart3 = "shotgunp3";
    public const string CarKey = "carkey";
    /// <summary>
    /// Here too the name and the scene value differ: Dart is "arrow" and Cartridge is "ammo".
    /// </summary>
    public const string Dart = "arrow";
    public const string Cartridge = "ammo";

    /// <summary>All of the above, for the lint.</summary>
    public static IReadOnlySet<string> All { get; } = typeof(Tags)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToHashSet();
}
