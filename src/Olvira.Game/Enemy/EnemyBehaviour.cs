using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// Walks the enemy through the house: patrol, noise pursuit, search, follow and capture. It has no mode
/// variable; other components steer it only through its public flags, and the whole behaviour runs once
/// per physics step as eighteen stages in a fixed order (a flag set by an earlier stage is seen by later
/// ones). Sits on the enemy's root next to its navigation agent and its reach trigger.
/// </summary>
public sealed partial class EnemyBehaviour : Component, IFixedUpdate
{
    public const float PatrolSpeed = 1.2f;
    public const float PatrolClipSpeed = 0.9f;
    public const float ArrivalDistance = 4f;

    private bool Disabled => HitByArrow || HitByGun || SaunaKilled;
    private bool Moving => NavComponent != null && NavComponent.IsMoving;
    private bool TargetExists => Target != null && !Target.GameObject.IsDestroyed;

    protected override void Start()
    {
        HitByArrow = HitByGun = SaunaKilled = PlayerInPrison = false;
        NavComponent = GetComponent<Engine.Navigation.NavMeshAgent>();
        Player = World.Objects.Find(ObjectNames.Player)?.Transform;
        PlayerPos = World.Objects.Find(ObjectNames.MainCamera)?.Transform;
        FindPatrolPoints();
        PatrolDraw();
        Target = PatrolPoint();
        SetAgentSpeed(PatrolSpeed);
        (EnemyWalkSpeed, EnemyAnimationSpeed) = World.Preferences.GetInt(PrefKeys.DiffData) switch
        {
            (int)Difficulty.Normal => (4.3f, 2.0f),
            (int)Difficulty.Easy => (3.0f, 1.5f),
            (int)Difficulty.Hard => (5.0f, 2.7f),
            (int)Difficulty.Extreme => (7.0f, 3.3f),
            _ => (0f, 0f),
        };
        CachePoseTargets();
    }

    public void FixedUpdate()
    {
        float dt = World.Time.DeltaTime;
        TeddyGlow(dt);
        Measure();
        if (PlayerGetCaught)
        {
            CaptureInProgress();
        }
        else
        {
            ReplaceLostTarget();
            SixtySecondRedraw(dt);
            HitReactions();
            LocomotionPose();
            DestinationAndArrival();
            Waiting(dt);
            Sighting();
            LosingSight(dt);
            Search(dt);
            DoorProbe();
            GroundProbe();
        }
        CaptureCheck();
        if (!PlayerGetCaught && !Disabled)
        {
            HidingPlaceOrFollowRefresh();
            NoisePursuit();
            WalkToHidingPlace();
            EnemyDecisions();
        }
        TurnToNearPlayer(dt);
        SaunaTrap();
    }

    /// <summary>Reach volume: the player inside it is near and becomes the target.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || Disabled || PlayerHiding) return;
        PlayerNearEnemy = true;
        EnemyGonnaSmack = true;
        Target = Player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) EnemyGonnaSmack = false;
    }

    private void SetAgentSpeed(float value)
    {
        if (NavComponent != null) NavComponent.Speed = value;
    }

    private void SetStoppingDistance(float value)
    {
        if (NavComponent != null) NavComponent.StoppingDistance = value;
    }
}
