using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Enemy;

// Fields of the door probe, the hiding-place inspection and the sauna trap. Their stages are the empty
// seams DoorProbe, InspectHidingPlace, WalkToHidingPlace and SaunaTrap until the door and hiding work lands.
public sealed partial class EnemyBehaviour
{
    public Transform? BedtargetTemp1;
    public Transform? BedtargetTemp2;
    public Transform? BedtargetTemp3;
    public Transform? CoffintargetTemp4;
    public Transform? CoffinTargetTempBackyard;
    public Transform? CartargetTemp;
    public GameObject? BedCam1;
    public GameObject? BedCam2;
    public GameObject? BedCam3;
    public GameObject? SoundHolder1;
    public GameObject? SoundHolder2;
    public GameObject? SoundHolder3;
    public GameObject? AllBedButtons;
    public GameObject? OptionButton;
    /// <summary>Seconds left until the heat kills the enemy.</summary>
    public float SaunaTimer = 15f;
    /// <summary>Seconds left until the barred sauna door counts as locked.</summary>
    public float SaunaDoorTimer = 20f;
    public bool SaunaTimeOff;
    public bool StartSaunaSafeTimer;
    public float SaunaSafeTimer;
    public GameObject? SaunaDoor;
    public NavMeshObstacle? SaunaDoorCarving;
}
