using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Enemy;

// Fields of the door probe, the hiding-place inspection and the sauna trap. Their stages are the empty
// seams DoorProbe, InspectHidingPlace, WalkToHidingPlace and SaunaTrap until the door and hiding work lands.
public sealed partial class EnemyAIOlvira
{
    public Transform? bedtargetTemp1;
    public Transform? bedtargetTemp2;
    public Transform? bedtargetTemp3;
    public Transform? coffintargetTemp4;
    public Transform? coffintargetTempBY;
    public Transform? cartargetTemp;
    public GameObject? bedCam1;
    public GameObject? bedCam2;
    public GameObject? bedCam3;
    public GameObject? soundHolder1;
    public GameObject? soundHolder2;
    public GameObject? soundHolder3;
    public GameObject? allBedButtons;
    public GameObject? optionButton;
    /// <summary>Seconds left until the heat kills the enemy.</summary>
    public float bastuTimer = 15f;
    /// <summary>Seconds left until the barred sauna door counts as locked.</summary>
    public float bastuDoorTimer = 20f;
    public bool bastuTimeOff;
    public bool StartbastuSafeTimer;
    public float bastuSafeTimer;
    public GameObject? bastuDoor;
    public NavMeshObstacle? bastuDoorCarv;
}
