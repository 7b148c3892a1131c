using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>
/// The day cycle controller, on the game controller. When the house starts it applies the difficulty and the
/// layout variant, shows day 1 and wakes the player; <see cref="NewDay"/> runs each later morning or ends the
/// game; every frame it watches the four painting pieces, which earn a sixth day.
/// </summary>
public sealed partial class DayCycle : Component, IUpdate
{
    public float FadeBlackSpeed = 0.5f;
    public float FadeTextSpeed = 1f;
    public ScreenGraphic BlackScreen = null!;
    public GameObject? BlackScreenTexture;
    public GameObject? BloodScreenOverlay;
    public GameObject? BloodOnBed;

    public ScreenGraphic Day1 = null!;
    public ScreenGraphic Day2 = null!;
    public ScreenGraphic Day3 = null!;
    public ScreenGraphic Day4 = null!;
    public ScreenGraphic Day5 = null!;
    public ScreenGraphic Day6 = null!;
    public ScreenGraphic Day5LastDay = null!;
    public GameObject? Day1Text;
    public GameObject? Day2Text;
    public GameObject? Day3Text;
    public GameObject? Day4Text;
    public GameObject? Day5Text;
    public GameObject? Day6Text;
    public GameObject? Day5LastDayText;
    public GameObject? AllTexts;

    /// <summary>Carries the in-bed clips "PlayerInBed", "PlayerInBed2" and "PlayerInBed3".</summary>
    public GameObject? AnimationHolder;
    public GameObject? PlayerInBed;
    public GameObject? Player;
    /// <summary>The player's camera; carries the footsteps.</summary>
    public Transform? PlayerCam;
    public GameObject? ClipPlaneHolder;
    public GameObject? Joystick;
    public ScreenGraphic JoystickTexture = null!;
    public ScreenGraphic JoystickRingTexture = null!;
    public GameObject? CrouchButton;
    public GameObject? OptionButton;
    public GameObject? AllBedButtons;
    public GameObject? CentreDot;


    /// <summary>The current day, 1 to 7; read by the exit door's extra lock.</summary>
    public float DaysCounter;
    /// <summary>The morning the scene starts on, set before its first frame. A later one is played as if the
    /// days before it had been lost; past the last day the game is over at once. For photographs of those mornings.</summary>
    public int StartDay = DayTable.FirstDay;
    public GameObject? DoorRoom1;
    public GameObject? DoorRoom2;
    /// <summary>Carries the game-over sequences.</summary>
    public GameObject? GameController;
    /// <summary>Carries the title sound.</summary>
    public GameObject? SoundHolder;
    /// <summary>Carries the background ambience.</summary>
    public GameObject? SoundHolder2;
    public GameObject? MusicHolder;
    public GameObject? ClimbOutOfBedSound;
    public GameObject? HaveToLeaveText;
    public GameObject? CreakingFloor;
    public GameObject? CreakingFloorExtreme;

    /// <summary>The layout variant drawn on a fresh install, 1 to 5.</summary>
    public float RandomNR;
    /// <summary>The layout variant this game shows, 1 to 5, or 0 when the stored rotation named none.</summary>
    public int Layout { get; private set; }
    /// <summary>Set before the first frame by a continued game: its layout and its set of piece places, kept
    /// as they were instead of taken from the rotation and drawn.</summary>
    public int? CarriedLayout, CarriedPaintingLayout;
    /// <summary>The days are used up and a game-over sequence has begun.</summary>
    public bool GameOver { get; private set; }
    public GameObject? OP1, OP1_2, OP1_5, OP1_6, OP1_7;
    public GameObject? OP2, OP2_3, OP2_4;
    public GameObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5;
    public GameObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5;
    public GameObject? OP5, OP5_2, OP5_3, OP5_4;

    /// <summary>Which of the three sets of piece places was drawn, 1 to 3.</summary>
    public float RandomNRPaintingPieces;
    public GameObject? Painting;
    public GameObject? PaintingPiecePlace1;
    public GameObject? PaintingPiecePlace2;
    public GameObject? PaintingPiecePlace3;
    /// <summary>Set by the painting's trigger as each piece goes on.</summary>
    public bool PaintingPiece1, PaintingPiece2, PaintingPiece3, PaintingPiece4;
    /// <summary>All four pieces are on; the item uses stop offering the painting.</summary>
    public bool AllPaintingPiecesInPlace;
    /// <summary>Carries the message of the earned extra day.</summary>
    public GameObject? PlayerGetExtraDay;

    /// <summary>The teddy template.</summary>
    public GameObject? Teddy;
    public Transform? TeddyPos;
    /// <summary>Set by the cradle once the teddy has been laid in it; the teddy is then never returned home.</summary>
    public bool CreatureAppeared;

    private bool AllPiecesOn => PaintingPiece1 && PaintingPiece2 && PaintingPiece3 && PaintingPiece4;

    /// <summary>The painting watch.</summary>
    public void Update()
    {
        if (AllPaintingPiecesInPlace || !AllPiecesOn) return;
        AllPaintingPiecesInPlace = true;
        var message = PlayerGetExtraDay?.GetComponent<EnemyGoneMessage>();
        if (message != null) message.TextOnOff = true;
    }

    private GameObject?[] VariantGroups(int variant) => variant switch
    {
        1 => new[] { OP1, OP1_2, OP1_5, OP1_6, OP1_7 },
        2 => new[] { OP2, OP2_3, OP2_4 },
        3 => new[] { OP3, OP3_2, OP3_3, OP3_4, OP3_5 },
        4 => new[] { OP4, OP4_2, OP4_3, OP4_4, OP4_5 },
        5 => new[] { OP5, OP5_2, OP5_3, OP5_4 },
        _ => Array.Empty<GameObject?>(),
    };
}
