using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Enemy;

// Tuning, navigation and the points the enemy measures against.
public sealed partial class EnemyAIOlvira
{
    public NavMeshAgent? navComponent;
    /// <summary>The current destination.</summary>
    public Transform? target;
    public Transform? nav1;
    public Transform? nav2;
    public Transform? nav3;
    public Transform? nav4;
    public Transform? nav5;
    public Transform? nav6;
    public Transform? nav7;
    public Transform? nav8;
    public Transform? nav9;
    public Transform? nav10;
    public Transform? nav11;
    public Transform? nav12;
    public Transform? nav13;
    public Transform? nav14;
    public Transform? nav15;
    public Transform? nav16;
    /// <summary>The last patrol draw, 1 to 32; point k takes 2k − 1 and 2k.</summary>
    public float number;
    /// <summary>The walking player.</summary>
    public Transform? player;
    /// <summary>The player's camera.</summary>
    public Transform? playerPos;
    public Transform? olviraEye;
    /// <summary>From the player's camera to the enemy's eye, refreshed each step.</summary>
    public float distance;
    /// <summary>From the target to the enemy, refreshed each step while the target exists.</summary>
    public float distanceWaypoint;
    /// <summary>Capture range: 4.5 on stairs, 4.0 on the floor once the ground probe has seen either.</summary>
    public float attackDistance = 4f;
    /// <summary>Turn rate in radians per second towards the player or a hiding place.</summary>
    public float speed = 3f;
    public float olvirasVarSpeed;
    public float olvirasAnimSpeed;
    public GameObject[] NPoints = Array.Empty<GameObject>();
}
