using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>
/// The day cycle controller, on the game controller. When the house starts it applies the difficulty and the
/// layout variant, shows day 1 and wakes the player; <see cref="newDay"/> runs each later morning or ends the
/// game; every frame it watches the four painting pieces, which earn a sixth day.
/// </summary>
public sealed partial class startADay : Component, IUpdate
{
    public float fadeBlackSpeed = 0.5f;
    public float fadeTextSpeed = 1f;
    public ScreenGraphic blackScreen = null!;
    public GameObject? blackScreenTexture;
    public GameObject? bloodscreen;
    public GameObject? bloodOnBed;

    public ScreenGraphic day1 = null!;
    public ScreenGraphic day2 = null!;
    public ScreenGraphic day3 = null!;
    public ScreenGraphic day4 = null!;
    public ScreenGraphic day5 = null!;
    public ScreenGraphic day6 = null!;
    public ScreenGraphic day5LastDay = null!;
    public GameObject? day1Text;
    public GameObject? day2Text;
    public GameObject? day3Text;
    public GameObject? day4Text;
    public GameObject? day5Text;
    public GameObject? day6Text;
    public GameObject? day5LastDayText;
    public GameObject? allTexts;

    /// <summary>Carries the in-bed clips "PlayerInBed", "PlayerInBed2" and "PlayerInBed3".</summary>
    public GameObject? animationHolder;
    public GameObject? playerInBed;
    public GameObject? Player;
    /// <summary>The player's camera; carries the footsteps.</summary>
    public Transform? playerCam;
    public GameObject? clipPlaneHolder;
    public GameObject? joystick;
    public ScreenGraphic joystickTexture = null!;
    public ScreenGraphic joystickRingTexture = null!;
    public GameObject? crouchButton;
    public GameObject? optionButton;
    public GameObject? allBedButtons;
    public GameObject? mittPrick;

    public GameObject? Olvira;
    public GameObject? Olvira1;
    public GameObject? OlviraEye;
    public GameObject? OlviraEye1;
    public GameObject? OlviraEyeColor;
    public GameObject? OlviraEyeColor1;

    /// <summary>The current day, 1 to 7; read by the exit door's extra lock.</summary>
    public float daysCounter;
    public GameObject? doorRoom1;
    public GameObject? doorRoom2;
    /// <summary>Carries the game-over sequences.</summary>
    public GameObject? gameController;
    /// <summary>Carries the title sound.</summary>
    public GameObject? soundHolder;
    /// <summary>Carries the background ambience.</summary>
    public GameObject? soundHolder2;
    public GameObject? musicHolder;
    public GameObject? kliverUrBedLjud;
    public GameObject? haveToLeaveText;
    public GameObject? KnarrandeGolv;
    public GameObject? KnarrandeGolvExtreme;

    /// <summary>The layout variant drawn on a fresh install, 1 to 5.</summary>
    public float RandomNR;
    public GameObject? OP1, OP1_2, OP1_5, OP1_6, OP1_7;
    public GameObject? OP2, OP2_3, OP2_4;
    public GameObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5;
    public GameObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5;
    public GameObject? OP5, OP5_2, OP5_3, OP5_4;

    /// <summary>Which of the three sets of piece places was drawn, 1 to 3.</summary>
    public float RandomNRTavelbitar;
    public GameObject? tavla;
    public GameObject? tavelBitPlace1;
    public GameObject? tavelBitPlace2;
    public GameObject? tavelBitPlace3;
    /// <summary>Set by the painting's trigger as each piece goes on.</summary>
    public bool tavelbit1, tavelbit2, tavelbit3, tavelbit4;
    /// <summary>All four pieces are on; the item uses stop offering the painting.</summary>
    public bool allaTavelbitarOnPlace;
    /// <summary>Carries the message of the earned extra day.</summary>
    public GameObject? playerGetExtraDay;

    /// <summary>The teddy template.</summary>
    public GameObject? Teddy;
    public Transform? TeddyPos;
    /// <summary>Set by the cradle once the teddy has been laid in it; the teddy is then never returned home.</summary>
    public bool tamsielAppeard;

    private bool AllPiecesOn => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    /// <summary>The painting watch.</summary>
    public void Update()
    {
        if (allaTavelbitarOnPlace || !AllPiecesOn) return;
        allaTavelbitarOnPlace = true;
        var message = playerGetExtraDay?.GetComponent<OlviraGoneText>();
        if (message != null) message.textOnOff = true;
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
