using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Enemy;

// Tuning, navigation and the points the enemy measures against.
public sealed partial class EnemyBehaviour
{
    public NavMeshAgent? NavComponent;
    /// <summary>The current destination.</summary>
    public Transform? Target;
    public Transform? Nav1;
    public Transform? Nav2;
    public Transform? Nav3;
    public Transform? Nav4;
    public Transform? Nav5;
    public Transform? Nav6;
    public Transform? Nav7;
    public Transform? Nav8;
    public Transform? Nav9;
    public Transform? Nav10;
    public Transform? Nav11;
    public Transform? Nav12;
    public Transform? Nav13;
    public Transform? Nav14;
    public Transform? Nav15;
    public Transform? Nav16;
    /// <summary>The last patrol draw, 1 to 32; point k takes 2k − 1 and 2k.</summary>
    public float Number;
    /// <summary>The walking player.</summary>
    public Transform? Player;
    /// <summary>The player's camera.</summary>
    public Transform? PlayerPos;
    public Transform? EnemyEye;
    /// <summary>From the player's camera to the enemy's eye, refreshed each step.</summary>
    public float Distance;
    /// <summary>From the target to the enemy, refreshed each step while the target exists.</summary>
    public float DistanceWaypoint;
    /// <summary>Capture range: 4.5 on stairs, 4.0 on the floor once the ground probe has seen either.</summary>
    public float AttackDistance = 4f;
    /// <summary>Turn rate in radians per second towards the player or a hiding place.</summary>
    public float Speed = 3f;
    public float EnemyWalkSpeed;
    public float EnemyAnimationSpeed;
    public GameObject[] NPoints = Array.Empty<GameObject>();
}
