using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Player;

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
    public GameObject? BloodScreenOverlay;
    public GameObject? BloodOnBed;
    public DayTitles Titles = null!;

    /// <summary>The in-bed clips "PlayerInBed", "PlayerInBed2" and "PlayerInBed3".</summary>
    public Animation? BedAnimation;
    public GameObject? PlayerInBed;
    public GameObject? Player;
    /// <summary>The player's camera; carries the footsteps.</summary>
    public Transform? PlayerCam;
    /// <summary>Its far clip follows the brightness of the house.</summary>
    public Camera? PlayerCamera;
    public PlayerControls Controls = null!;
    public GameObject? AllBedButtons;

    /// <summary>The current day, 1 to 7; read by the exit door's extra lock.</summary>
    public int DaysCounter;
    /// <summary>The morning the scene starts on, set before its first frame. A later one is played as if the
    /// days before it had been lost; past the last day the game is over at once. For photographs of those mornings.</summary>
    public int StartDay = DayTable.FirstDay;
    /// <summary>Closed again on the second morning.</summary>
    public GameObject? FirstBedroomDoor;
    /// <summary>Locked on the third morning.</summary>
    public GameObject? SecondBedroomDoor;
    public GameOverSequences? GameOverSequences;
    public DayTitleSound? TitleSound;
    public AmbienceLoop? Ambience;
    public GameObject? MusicHolder;
    public GameObject? ClimbOutOfBedSound;
    public GameObject? HaveToLeaveText;
    public GameObject? CreakingFloor;
    public GameObject? CreakingFloorExtreme;

    public HouseLayouts Layouts = HouseLayouts.None;
    /// <summary>The layout variant this game shows, 1 to 5; 0 while none is shown.</summary>
    public int Layout { get; private set; }
    /// <summary>Which of the three sets of piece places was drawn, 1 to 3; 0 when the difficulty has no painting.</summary>
    public int PieceLayout { get; private set; }
    /// <summary>Set before the first frame by a continued game: its layout and its set of piece places, kept
    /// as they were instead of taken from the rotation and drawn.</summary>
    public int? CarriedLayout, CarriedPaintingLayout;
    /// <summary>The days are used up and a game-over sequence has begun.</summary>
    public bool GameOver { get; private set; }
    public GameObject? Painting;
    public PaintingPieces Pieces { get; } = new();
    /// <summary>All four pieces are on; the item uses stop offering the painting.</summary>
    public bool ExtraDayEarned { get; private set; }
    public EnemyGoneMessage? ExtraDayMessage;

    /// <summary>The teddy template.</summary>
    public GameObject? Teddy;
    public Transform? TeddyPos;
    /// <summary>Set by the cradle once the teddy has been laid in it; the teddy is then never returned home.</summary>
    public bool CreatureAppeared;

    /// <summary>The painting watch.</summary>
    public void Update()
    {
        if (ExtraDayEarned || !Pieces.AllPlaced) return;
        ExtraDayEarned = true;
        if (ExtraDayMessage != null) ExtraDayMessage.TextOnOff = true;
    }
}
