namespace Olvira.Game.Foundation;

/// <summary>Names of the scene objects that components look up by name or that the wiring fills in. Each is
/// data the scene agrees on and is defined here only.</summary>
public static class ObjectNames
{
    public const int PatrolPointCount = 16;

    /// <summary>The player's body; trigger volumes compare the entering object's tag with the same word.</summary>
    public const string Player = "Player";
    /// <summary>Carries the game-wide components (day controller, exit door, blood overlays).</summary>
    public const string GameController = "GameController";
    /// <summary>The player's camera.</summary>
    public const string MainCamera = "Main Camera";
    public const string PlayerHead = "CameraShakeAnim";
    public const string PlayerSpawn = "PlayerSpawn";
    public const string PlayerInBed = "playerInBed";
    public const string PlayerResetPoint = "PlayerResetPos";
    public const string WindowOutPoint = "PlayerOutPos";
    public const string WindowInPoint = "PlayerInPos";
    /// <summary>Root of the first enemy.</summary>
    public const string FirstEnemy = "OlviraParent";
    /// <summary>Root of the second enemy.</summary>
    public const string SecondEnemy = "OlviraParent (1)";
    public const string EnemyEye = "OlviraEye";
    public const string EnemyEyeColor = "OlviraEyeColor";
    public const string EnemyBody = "OlviraBody";
    public const string EnemyStart = "OlviraStartPos";
    public const string EnemyStart1 = "OlviraStartPos1";
    public const string EnemyRagdoll = "OlviraRagdoll";
    public const string EnemyForceRagdoll = "OlviraForceRagdoll";
    /// <summary>The template of the noise marker; its copies are the markers.</summary>
    public const string NoiseMarkerTemplate = "TempNavObjects";
    /// <summary>The current noise marker.</summary>
    public const string NoiseMarker = "TempNavObjects(Clone)";
    /// <summary>The previous noise marker, removed shortly after.</summary>
    public const string OldNoiseMarker = "TempNavObjects(Clone)Old";
    public const string ObjectResetPoint = "ObjectResetPoint";
    /// <summary>The outhouse's doorway, facing the yard and the house; a view the benchmarks take.</summary>
    public const string OuthouseDoorFrame = "outhouseDoorFrame";
    public const string StairCollider = "StairColliderC";
    public const string FloorCollider = "Golv";
    public const string CreakingFloor = "KnarrandeGolv";
    public const string CreakingFloorExtreme = "KnarrandeGolvExtreme";
    public const string ClockTrigger = "klockaTrigger";
    public const string Clock = "klocka";
    /// <summary>What the day cycle renames the returned teddy copy to.</summary>
    public const string Teddy = "Teddy";
    /// <summary>Any copy of the teddy template (dropped or returned).</summary>
    public const string TeddyCopy = "Teddy(Clone)";
    public const string TeddyHome = "TeddyPos";
    public const string Cradle = "teddyInVagga";
    public const string Painting = "tavla";
    public const string PaintingTrigger = "tavelbitTrigger";
    public const string AtticPlank1 = "PlankaVind";
    public const string AtticPlank2 = "PlankaVind2";
    public const string AtticPlank3 = "PlankaVind3";
    public const string AtticStop = "stopOlvira";
    public const string AtticCable = "KabelVind";
    public const string Bats = "bats";
    public const string BatTrigger = "resetFloorTrigger";
    public const string ResetFloor = "resetfloor";
    public const string AlarmLamp = "Kameralampa";
    public const string CageDoor = "prisonDoor";
    public const string CagePin1 = "Sprint1";
    public const string CagePin2 = "Sprint2";
    public const string CageSparkle1 = "Sparkle1";
    public const string CageSparkle2 = "Sparkle2";
    public const string SaunaTrigger = "BastuTrigger";
    public const string WardrobeTrigger = "gardeTrigger";
    public const string BedCamera1 = "BedCam1";
    public const string BedCamera2 = "BedCam2";
    public const string BedCamera3 = "BedCam3";
    public const string WeakFloorTrigger = "triggerFallFloor";
    public const string HoleTrigger = "placePlanka";
    public const string LaidPlank = "plankaHole";
    public const string SlidingDoor = "doorSlide";
    public const string PressurePlate = "tryckplatta";
    public const string StaticGeometry = "HouseStatic";
    public const string Hud = "HUD";
    public const string JoystickParent = "JoystickParent";
    public const string CrouchButtonParent = "CrouchButtonParent";
    public const string CrouchButton = "PlayerHukarSigButton";
    public const string AllBedButtons = "AllBedButtons";
    public const string OptionButton = "OptionButton";
    /// <summary>The drop button's parent, switched on at the end of a day.</summary>
    public const string DropButtonHolder = "dropButtonHolder";
    /// <summary>The volume just below the sinkhole's rim that arms the deadly fall.</summary>
    public const string DeadlyDropEdge = "startFallTimer";
    /// <summary>The bottom of the sinkhole, where the landing thuds.</summary>
    public const string SinkholeBottom = "landSinkhole";
    public const string PlayerSounds = "playerSounds";
    public const string TeddyMusic = "teddyMusic";
    public const string DoorOpener = "dooropener";
    public const string BloodOnBed = "bloodOnBed";
    public const string CodeLockBolt = "DdoorLock";
    public const string ExitBar = "Bom";
    public const string CutCable = "avklipptKabel";
    public const string CutCableCellar = "avklipptKabelCellar";
    public const string CutCableAttic = "avklipptKabelVind";
    public const string AtticFan = "fan";
    public const string AtticFanCollider = "fanCollider";
    public const string SeatedBattery = "batteryOnPlace";
    public const string BatteryLever = "batterySpak";
    public const string LeverLockOn = "extremeLockOn";
    public const string LeverLockOff = "extremeLockOff";
    public const string SecurityCamera = "kamera";
    public const string BrokenSecurityCamera = "kameraBroken";
    public const string GuillotineCutArea = "giljoCutArea";
    public const string SeatedMelon = "melonInPlace";
    public const string GuillotineTrigger = "giljotinTrigger";
    public const string ToyLockHatch = "playHouseLucka";
    public const string PlayhouseDoor = "playhouseDoor";
    public const string SeatedWellCrank = "brunnsvevInPlace";
    public const string Winch = "winch";
    public const string WinchRope = "rope";
    public const string RopeStopTrigger = "stopRopeTrigger";
    public const string CutMelon = "deladMelon";
    public const string GuillotineKey = "keyShow";
    public const string GuillotineLever = "giljotinSpak";
    public const string ExitDoor = "exitDoor";
    public const string ExtraLock = "extraLock";
    public const string ExtraLockHard = "extraLockHard";
    public const string ExtraLockExtreme = "extraLockExtreme";
    public const string MicrowaveSparks = "microSparks";
    public const string GarageDoor = "garageDoor";
    public const string PassageWindowFrame = "passageWindowFrame";
    public const string Guillotine = "giljotin";
    public const string SecretDoor = "secretDoor";
    public const string SecretDoorTrigger = "secretDoorTrigger";
    public const string CrawlHoleTrigger = "crawlHoleTrigger";
    public const string CrawlDuct = "crawlVentilTrumma";
    public const string PassageWindow = "window";
    public const string PassageCameraIndoor = "camIndoor";
    public const string PassageCameraOutdoor = "camOutdoor";
    public const string PassageHoleCollider = "holeCollider";
    public const string ShotgunDeliveryTable = "DeliverShotgunParts";
    public const string AssembledShotgun = "Shotgun";
    public const string SpareCartridges = "moreAmmo";
    /// <summary>The child of a figure or rig that carries its animation.</summary>
    public const string AnimationHolder = "animationHolder";
    public const string EnemyVoice = "voice";
    /// <summary>The second creature.</summary>
    public const string Creature = "tamsiel";
    public const string CreatureTexture = "tamsielTexture";
    public const string CageDoorTrigger = "prisonDoorTrigger";
    public const string ClockChime = "klockaRinger";
    public const string HighlightedPlank = "highlightPlanka";
    public const string CageBars = "galler";
    public const string CageBarsColliders = "gallerColliders";
    /// <summary>The probe from which a figure looks for doors ahead.</summary>
    public const string DoorProbe = "doorRay";
    /// <summary>The probe from which a figure reads the ground under it.</summary>
    public const string GroundProbe = "checkGround";
    public const string CellarDoor = "cellarDoor";
    public const string CageCameraTrigger = "cameraSeeTrigger";
    public const string Bed1 = "bed1";
    /// <summary>The player's own bed.</summary>
    public const string Bed2 = "bed2";
    public const string Bed3 = "bed3";
    public const string EnemyTrapSpawn = "bearTrapSP";
    public const string SaunaSteam = "bastuSteam";
    public const string SaunaDoor = "bastuDoor";
    /// <summary>The bar laid across the sauna door from outside.</summary>
    public const string SaunaBar = "bastuBom";
    public const string BearTrapTemplate = "BearTrap";
    public const string Car = "car";
    public const string HouseCoffin = "coffinHouse";
    /// <summary>The two upstairs bedroom doors that later mornings close and lock.</summary>
    public const string FirstBedroomDoor = "doorSR1";
    public const string SecondBedroomDoor = "doorSR2";
    public const string BackyardCoffin = "coffinBackyard";

    /// <summary>The two red lamps over the exit door.</summary>
    public static string DoorLamp(int number) => "LampaDoor" + number;
    /// <summary>The two cogwheels seated in the toy lock.</summary>
    public static string SeatedCog(int number) => "kugg" + number + "inPlace";
    /// <summary>The four boards of the weak floor.</summary>
    public static string WeakFloorBoard(int number) => "bit" + number;
    /// <summary>The four painting pieces shown in their frame.</summary>
    public static string FramePiece(int number) => "tb" + number + "Ram";
    /// <summary>The three shotgun parts laid on the table.</summary>
    public static string ShotgunPartOnTable(int number) => "shotgunPart" + number + "Table";

    /// <summary>The four messages that an enemy is gone, one per difficulty.</summary>
    public static string GoneText(int number) => "olviraGoneText" + number;

    private static readonly string[] PatrolPoints =
        Enumerable.Range(1, PatrolPointCount).Select(n => "Nav" + n).ToArray();

    /// <summary>"Nav1" to "Nav16"; allocation-free, so the enemy may call it every physics step.</summary>
    public static string PatrolPoint(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, PatrolPointCount);
        return PatrolPoints[number - 1];
    }
    /// <summary>The four restart points of a knocked-down enemy.</summary>
    public static string EnemyRestart(int number) => "OlviraRestartPos" + number;
    /// <summary>The three sets of painting-piece places.</summary>
    public static string PieceSet(int number) => "tavelBitPlace" + number;
    /// <summary>The five places of the code note, "padlockCodePL1" … "padlockCodePL5".</summary>
    public static string CodeNotePlace(int number) => "padlockCodePL" + number;
    /// <summary>The five places of the battery, "battery1" … "battery5".</summary>
    public static string BatteryPlace(int number) => "battery" + number;

    /// <summary>The layout groups of each variant: index 0 is variant 1.</summary>
    public static readonly string[][] LayoutGroups =
    {
        new[] { "OP1", "OP1_2", "OP1_5", "OP1_6", "OP1_7" },
        new[] { "OP2", "OP2_3", "OP2_4" },
        new[] { "OP3", "OP3_2", "OP3_3", "OP3_4", "OP3_5" },
        new[] { "OP4", "OP4_2", "OP4_3", "OP4_4", "OP4_5" },
        new[] { "OP5", "OP5_2", "OP5_3", "OP5_4" },
    };
}
