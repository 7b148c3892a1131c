using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// Walks the enemy through the house: patrol, noise pursuit, search, follow and capture. The behaviour runs
/// once per physics step as a fixed order of steps (what an earlier step decides is seen by later ones); each
/// step belongs to one of the parts below, which keep their own state. Other components steer the enemy
/// through its verbs (<see cref="Hear"/>, <see cref="Forget"/>, <see cref="StandDown"/>, the pursuit's) and by
/// writing what she perceives (<see cref="Perception"/>). Sits on the enemy's root next to its navigation agent
/// and its reach trigger, and lists itself in <see cref="EnemyRoster"/>.
/// </summary>
public sealed class EnemyBehaviour : Component, IFixedUpdate
{
    public const float PatrolSpeed = 1.2f;
    public const float PatrolClipSpeed = 0.9f;
    public const float ArrivalDistance = 4f;

    public NavMeshAgent? NavComponent;
    /// <summary>The walking player, found at start by name.</summary>
    [LeftEmpty] public Transform? Player;
    /// <summary>The player's camera, found at start by name.</summary>
    [LeftEmpty] public Transform? PlayerPos;
    public Transform? EnemyEye;
    /// <summary>Where the enemy goes back to at the end of a day.</summary>
    public Transform? Home;
    /// <summary>Turn rate in radians per second towards the player or a hiding place.</summary>
    public float Speed = 3f;

    /// <summary>Carries the clip animation with "Walk", "idle", "Look", "lookBed", "arrowHit", "Hit" and the footsteps.</summary>
    public GameObject? AnimationHolder;
    /// <summary>The character model; its animator has the states "Walk", "HumanoidIdle", "Look" and "Hit".</summary>
    public GameObject? PlayerModel;
    /// <summary>Origin of the door probe.</summary>
    public Transform? DoorRay;
    /// <summary>Origin of the ground probe.</summary>
    public Transform? CheckGround;
    /// <summary>Carries the bed capture, the game-over sequences, the hit overlay and the furniture reset.</summary>
    public GameObject? GameController;
    public GameObject? EnemySounds;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? PlayerSoundsHolder;
    /// <summary>Carries the crawl controller.</summary>
    public GameObject? PlayerCrouchButton;
    public GameObject? PlayerCrouchButtonParent;
    public GameObject? BearTrap;
    public Transform? BearTrapSP;
    /// <summary>Limp body left after an arrow hit or the sauna.</summary>
    public GameObject? EnemyRagdoll;
    /// <summary>Limp body left after a gun hit.</summary>
    public GameObject? EnemyForceRagdoll;
    /// <summary>The visible body, switched off when the enemy is put out of action.</summary>
    public GameObject? EnemyDisappear;
    /// <summary>The eye mesh whose material colour glows red around the teddy.</summary>
    public GameObject? EnemyEyeColor;
    public GameObject? TeddyMusicHolder;
    /// <summary>The bed buttons and the options button, for the bed inspection.</summary>
    public GameObject? AllBedButtons;
    public GameObject? OptionButton;
    /// <summary>The sauna door and its carving, for the sauna trap.</summary>
    public GameObject? SaunaDoor;
    public NavMeshObstacle? SaunaDoorCarving;

    public EnemyBehaviour()
    {
        Perception = new EnemyPerception(this);
        Pursuit = new EnemyPursuit(this);
        Capture = new EnemyCapture(this);
        KnockDown = new EnemyKnockDown(this);
        Doors = new EnemyDoorProbe(this);
        Inspection = new EnemyHidingInspection(this);
        Sauna = new EnemySaunaTrap(this);
        Poses = new EnemyPoses(this);
    }

    /// <summary>Sight, hearing and what the enemy knows of the player: the inputs other components write.</summary>
    public EnemyPerception Perception { get; private set; }
    /// <summary>Patrol, noise pursuit, search and follow.</summary>
    public EnemyPursuit Pursuit { get; private set; }
    public EnemyCapture Capture { get; private set; }
    public EnemyKnockDown KnockDown { get; private set; }
    public EnemyDoorProbe Doors { get; private set; }
    public EnemyHidingInspection Inspection { get; private set; }
    public EnemySaunaTrap Sauna { get; private set; }
    internal EnemyPoses Poses { get; private set; }

    /// <summary>Out of action: hit, or killed in the sauna.</summary>
    public bool Disabled => KnockDown.OutOfAction;
    internal bool Moving => NavComponent != null && NavComponent.IsMoving;

    /// <summary>She hears a noise: the search under way stops; a falling object also restarts the search clock.</summary>
    public void Hear(bool restartSearchClock)
    {
        Perception.HeardNoise = true;
        Pursuit.Hear(restartSearchClock);
    }

    /// <summary>Called at every hand-over (a new morning, a restart): she no longer sees, hears, follows or
    /// searches for the player, stands at no door and looks into no hiding place, and heads for a fresh
    /// patrol point.</summary>
    public void Forget()
    {
        Perception.Forget();
        Pursuit.Forget();
        Doors.Forget();
        Inspection.Forget();
    }

    /// <summary>The day is lost: the capture is over and she stands still until the next morning wakes her.</summary>
    public void StandDown()
    {
        Capture.End();
        Enabled = false;
    }

    /// <summary>The enemies' restart brings her back in action, out of the sauna's hold.</summary>
    public void Revive()
    {
        KnockDown.Revive();
        Sauna.Reset();
    }

    /// <summary>The game is over and she stands on its set: a hit now leaves no body behind.</summary>
    public void EnterEndScene() => KnockDown.EnterEndScene();

    protected override void Awake()
    {
        EnemyRoster.Add(this);
        World.Shared<DayReset>().Listen(this, _ => WakeForNewDay());
    }

    // A new morning: back in action, she has forgotten the player, who lies in bed with nothing in hand, and her
    // eyes see as far as by day and no longer glow.
    private void WakeForNewDay()
    {
        Enabled = true;
        Forget();
        Perception.PlayerWokeInBed();
        Perception.EyesBackToNormal();
        var sight = EnemyEye?.GameObject.GetComponent<EnemyEye>();
        if (sight != null) sight.SeeRange = EnemyPerception.DaySeeRange;
        Sauna.Reset();
    }

    protected override void OnDestroy() => EnemyRoster.Remove(this);

    // A copy gets parts of its own, with the state the template had.
    protected override void OnCloned()
    {
        Perception = (EnemyPerception)Perception.CopyFor(this);
        Pursuit = (EnemyPursuit)Pursuit.CopyFor(this);
        Capture = (EnemyCapture)Capture.CopyFor(this);
        KnockDown = (EnemyKnockDown)KnockDown.CopyFor(this);
        Doors = (EnemyDoorProbe)Doors.CopyFor(this);
        Inspection = (EnemyHidingInspection)Inspection.CopyFor(this);
        Sauna = (EnemySaunaTrap)Sauna.CopyFor(this);
        Poses = new EnemyPoses(this);
    }

    protected override void Start()
    {
        KnockDown.Revive();
        Perception.PlayerInCage = false;
        NavComponent = GetComponent<NavMeshAgent>();
        Player = World.Objects.Find(ObjectNames.Player)?.Transform;
        PlayerPos = World.Objects.Find(ObjectNames.MainCamera)?.Transform;
        Pursuit.Start();
        SetAgentSpeed(PatrolSpeed);
        Pursuit.ReadDifficulty((int)GameSettings.Of(World).Difficulty);
        Poses.Cache();
    }

    /// <summary>The steps, in their fixed order.</summary>
    public void FixedUpdate()
    {
        float dt = World.Time.DeltaTime;
        Perception.TeddyGlow(dt);
        Measure();
        if (Capture.UnderWay)
        {
            Capture.HoldDuringCapture(); // the pursuit, the doors and the ground wait while a capture runs
        }
        else
        {
            Pursuit.ReplaceLostTarget();
            Pursuit.RedrawWhenStuck(dt);
            KnockDown.React();
            Pursuit.LocomotionPose();
            Pursuit.DestinationAndArrival();
            Pursuit.Waiting(dt);
            Pursuit.Sighting();
            Pursuit.LosingSight(dt);
            Pursuit.Search(dt);
            Doors.Probe();
            Capture.GroundProbe();
        }
        Capture.Check();
        if (!Capture.UnderWay && !Disabled)
        {
            if (!(Pursuit.DistanceToTarget < ArrivalDistance && Inspection.Inspect()))
                Pursuit.RefreshFollow();
            Pursuit.NoisePursuit();
            Inspection.WalkToHidingPlace();
            Pursuit.Decisions();
        }
        Pursuit.TurnToNearPlayer(dt);
        Sauna.Step(dt);
    }

    // She stands upright whatever turned her: only her heading is kept.
    private void Measure()
    {
        if (Disabled) return;
        Face(Transform.Position + Transform.Forward);
        Pursuit.MeasureTarget();
        Perception.MeasurePlayer();
    }

    /// <summary>Reach volume: the player inside it, with nothing between them, is near and becomes the target.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || Disabled || Perception.PlayerHiding || !Perception.ClearLineToPlayer) return;
        Perception.PlayerNear = true;
        Perception.PlayerInReach = true;
        if (Player != null) Pursuit.GoTo(Player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Perception.PlayerInReach = false;
    }

    internal void SetAgentSpeed(float value)
    {
        if (NavComponent != null) NavComponent.Speed = value;
    }

    internal void SetStoppingDistance(float value)
    {
        if (NavComponent != null) NavComponent.StoppingDistance = value;
    }

    /// <summary>Turns her about her vertical axis towards the point's bearing, by at most her turn rate.</summary>
    internal void TurnTowards(System.Numerics.Vector3 aim, float dt)
    {
        var heading = Level(Transform.Forward);
        if (heading.LengthSquared() < 1e-12f) heading = Level(-Transform.Up);
        var forward = EnemyTurning.RotateTowards(heading, Level(aim - Transform.Position), Speed * dt);
        if (forward.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(forward, System.Numerics.Vector3.UnitY);
    }

    /// <summary>Turns her at once to face the point's bearing, upright.</summary>
    internal void Face(System.Numerics.Vector3 point)
    {
        var bearing = Level(point - Transform.Position);
        if (bearing.LengthSquared() < 1e-12f) bearing = Level(-Transform.Up);
        if (bearing.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(bearing, System.Numerics.Vector3.UnitY);
    }

    private static System.Numerics.Vector3 Level(System.Numerics.Vector3 v) => v with { Y = 0f };
}
