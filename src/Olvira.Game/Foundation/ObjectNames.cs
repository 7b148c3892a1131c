namespace Olvira.Game.Scenes.House;

/// <summary>Names of the house objects that components look up or that the day cycle and the reset hold.</summary>
public static class HouseNames
{
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string MainCamera = "Main Camera";
    public const string PlayerHead = "CameraShakeAnim";
    public const string PlayerSpawn = "PlayerSpawn";
    public const string PlayerInBed = "playerInBed";
    public const string PlayerResetPoint = "PlayerResetPos";
    public const string WindowOutPoint = "PlayerOutPos";
    public const string WindowInPoint = "PlayerInPos";
    public const string Enemy = "OlviraParent";
    public const string Enemy1 = "OlviraParent (1)";
    public const string EnemyEye = "OlviraEye";
    public const string EnemyEyeColor = "OlviraEyeColor";
    public const string EnemyBody = "OlviraBody";
    public const string EnemyStart = "OlviraStartPos";
    public const string EnemyStart1 = "OlviraStartPos1";
    public const string EnemyRagdoll = "OlviraRagdoll";
    public const string EnemyForceRagdoll = "OlviraForceRagdoll";
    public const string NoiseMarker = "TempNavObjects";
    public const string NoiseMarkerCopy = "TempNavObjects(Clone)";
    public const string ObjectResetPoint = "ObjectResetPoint";
    public const string StairCollider = "StairColliderC";
    public const string FloorCollider = "Golv";
    public const string CreakingFloor = "KnarrandeGolv";
    public const string CreakingFloorExtreme = "KnarrandeGolvExtreme";
    public const string ClockTrigger = "klockaTrigger";
    public const string Clock = "klocka";
    public const string Teddy = "Teddy";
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
    public const string CrouchButtonParent = Olvira.Game.Player.PlayerControlsBuilder.CrouchButtonParentName;
    public const string CrouchButton = Olvira.Game.Player.PlayerControlsBuilder.CrouchButtonName;
    public const string AllBedButtons = "AllBedButtons";
    public const string OptionButton = Olvira.Game.Player.PlayerControlsBuilder.OptionButtonName;
    public const string PlayerSounds = "playerSounds";
    public const string TeddyMusic = "teddyMusic";
    public const string DoorOpener = "dooropener";
    public const string BloodOnBed = "bloodOnBed";

    /// <summary>The four messages that an enemy is gone, one per difficulty.</summary>
    public static string GoneText(int number) => "olviraGoneText" + number;

    /// <summary>The sixteen patrol points, "Nav1" … "Nav16".</summary>
    public static string Patrol(int number) => "Nav" + number;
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
