using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Patrol and pursuit as a state machine (<see cref="PursuitState"/>): one state at a time, entered
/// through <see cref="Enter"/>, each with its own clock. Beside it runs the errand: heading for the target or
/// waiting at it, which a search or a follow may interrupt without ending. Others drive it through the verbs
/// (<see cref="Follow"/>, <see cref="GoTo"/>, <see cref="KeepWatch"/>, <see cref="RestartSearchClock"/>, and
/// the enemy's <see cref="EnemyBehaviour.Hear"/> and <see cref="EnemyBehaviour.Forget"/>); the enemy calls its
/// steps in a fixed order, interleaved with the other parts'.</summary>
public sealed class EnemyPursuit : EnemyPart
{
    public const float RedrawSeconds = 60f;
    public const float WaitSeconds = 10f;
    public const float LoseSightSeconds = 5f;
    public const float SearchSeconds = 8f;
    public const float FollowStoppingDistance = 2f;
    public const float TrapAfterSearchSeconds = 10f;

    private readonly Transform?[] patrolPoints = new Transform?[ObjectNames.PatrolPointCount];
    private int lastDraw;
    private float secondsInState;
    // A search cut short by a noise resumes where it stopped; only a falling object or a snapped trap clears it.
    private float searchedBefore;
    private float secondsAtPoint;
    // Seconds since the last sighting or redraw: a redraw at least every minute keeps a stuck enemy moving.
    private float secondsSinceRedraw;
    private bool stopPosePlayed;

    internal EnemyPursuit(EnemyBehaviour enemy) : base(enemy) { }

    public PursuitState State { get; private set; }
    /// <summary>The current destination.</summary>
    public Transform? Target { get; private set; }
    /// <summary>"Nav1" … "Nav16", found by name when the enemy starts.</summary>
    public IReadOnlyList<Transform?> PatrolPoints => patrolPoints;
    /// <summary>She has reached her target and waits there before the next draw.</summary>
    public bool WaitingAtPoint { get; private set; }
    /// <summary>From the target to the enemy, refreshed each step while the target exists.</summary>
    public float DistanceToTarget { get; private set; }
    /// <summary>Agent speed and walk-clip speed while chasing, set from the difficulty.</summary>
    public float ChaseSpeed { get; private set; }
    public float ChaseClipSpeed { get; private set; }

    /// <summary>After the player, in sight or not.</summary>
    public bool IsFollowing => State is PursuitState.Following or PursuitState.LostSight;
    /// <summary>A search runs: on the spot or keeping watch at the cage.</summary>
    public bool IsSearching => State is PursuitState.Searching or PursuitState.KeepingWatch;
    /// <summary>Seconds of the search so far, counting what was searched before a noise cut it short.</summary>
    public float SecondsSearched => IsSearching ? secondsInState : searchedBefore;

    private bool TargetExists => Target != null && !Target.GameObject.IsDestroyed;
    private Transform? FirstPatrolPoint => patrolPoints[0];
    private bool AtDoor => Enemy.Doors.SeesDoor || Enemy.Doors.SeesLockedDoor;
    private bool Held => Enemy.Inspection.LookingIntoHidingPlace || Enemy.Disabled;

    internal void Start()
    {
        for (int k = 1; k <= patrolPoints.Length; k++)
            patrolPoints[k - 1] = Enemy.World.Objects.Find(ObjectNames.PatrolPoint(k))?.Transform;
        PatrolDraw();
        Target = PatrolPoint();
    }

    internal void ReadDifficulty(int difficulty) => (ChaseSpeed, ChaseClipSpeed) = difficulty switch
    {
        (int)Difficulty.Normal => (4.3f, 2.0f),
        (int)Difficulty.Easy => (3.0f, 1.5f),
        (int)Difficulty.Hard => (5.0f, 2.7f),
        (int)Difficulty.Extreme => (7.0f, 3.3f),
        _ => (0f, 0f),
    };

    /// <summary>The patrol point of the last draw: point k takes the draws 2k − 1 and 2k.</summary>
    public Transform? PatrolPoint()
    {
        int k = (lastDraw + 1) / 2;
        return patrolPoints[k >= 1 && k < patrolPoints.Length ? k - 1 : patrolPoints.Length - 1];
    }

    /// <summary>She sets out after the player as if she had just seen him.</summary>
    public void Follow()
    {
        if (Enemy.Disabled) return;
        Enter(PursuitState.Following);
        ChasePlayer();
    }

    /// <summary>She heads for the place: the player in her reach, a hiding place she saw him enter, a point she
    /// is sent to.</summary>
    public void GoTo(Transform place) => Target = place;

    /// <summary>At the cage door: she spends the rest of a search, of which so many seconds count as done,
    /// without stopping. A follow goes on; a search under way only has its clock set.</summary>
    public void KeepWatch(float alreadySearched)
    {
        if (IsFollowing) return;
        if (State != PursuitState.Searching) Enter(PursuitState.KeepingWatch);
        secondsInState = alreadySearched;
    }

    /// <summary>A snapped trap: the search starts its eight seconds over.</summary>
    public void RestartSearchClock()
    {
        searchedBefore = 0f;
        if (IsSearching) secondsInState = 0f;
    }

    /// <summary>A noise ends the search under way; a falling object also clears what was searched so far.</summary>
    internal void Hear(bool restartSearchClock)
    {
        if (IsSearching)
        {
            searchedBefore = secondsInState;
            Enter(PursuitState.Patrol);
        }
        if (restartSearchClock) searchedBefore = 0f;
    }

    /// <summary>No follow, search or wait is left: she sets out for a fresh patrol point.</summary>
    internal void Forget()
    {
        Enter(PursuitState.Patrol);
        WaitingAtPoint = stopPosePlayed = false;
        searchedBefore = secondsAtPoint = secondsSinceRedraw = 0f;
        Enemy.NavComponent?.ResetPath();
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        Enemy.Poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        PatrolDraw();
        Target = PatrolPoint();
    }

    /// <summary>Facing the hiding place she saw him enter, she does not lose him, nor give up on her way.</summary>
    internal void KeepSight()
    {
        if (State == PursuitState.LostSight) secondsInState = 0f;
    }

    internal void PutOffRedraw() => secondsSinceRedraw = 0f;

    /// <summary>A locked door she gave up on: a fresh patrol point.</summary>
    internal void Redraw()
    {
        PatrolDraw();
        NewPatrolPoint();
    }

    internal void MeasureTarget()
    {
        if (TargetExists) DistanceToTarget = Vector3.Distance(Target!.Position, Enemy.Transform.Position);
    }

    internal void ReplaceLostTarget()
    {
        if (!Enemy.Disabled && !TargetExists) Target = FirstPatrolPoint;
    }

    internal void RedrawWhenStuck(float dt)
    {
        if (IsFollowing || Held) return;
        secondsSinceRedraw += dt;
        if (secondsSinceRedraw < RedrawSeconds) return;
        secondsSinceRedraw = 0f;
        if (Target != null && Target.GameObject.Name == ObjectNames.Player) return;
        Enemy.Perception.HeardNoise = false;
        Redraw();
    }

    // The stop pose is played once per halt.
    internal void LocomotionPose()
    {
        if (Held) return;
        var poses = Enemy.Poses;
        if (Enemy.Moving)
        {
            stopPosePlayed = false;
            if (IsFollowing)
            {
                if (!Enemy.Perception.SeesPlayer) return;
                poses.Walk();
                poses.SetWalkClipSpeed(ChaseClipSpeed);
                Enemy.SetStoppingDistance(FollowStoppingDistance);
            }
            else if (!AtDoor && State != PursuitState.DroppingTrap)
            {
                poses.Walk();
                poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
                Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
            }
            return;
        }
        if (stopPosePlayed) return;
        stopPosePlayed = true;
        if (Enemy.Capture.Attacking || IsFollowing) return;
        if (Enemy.Perception.HeardNoise) poses.Look();
        else poses.Idle();
    }

    // At a noise marker the arrival starts a search; the shut cage door counts as arrival wherever she stands.
    internal void DestinationAndArrival()
    {
        if (!TargetExists || Held) return;
        Enemy.NavComponent?.SetDestination(Target!.Position);
        if (Enemy.Perception.SeesPlayer || IsFollowing || State == PursuitState.Searching) return;
        if (!Enemy.Perception.CageDoorClosed && !(DistanceToTarget < EnemyBehaviour.ArrivalDistance)) return;
        if (WaitingAtPoint) return;
        WaitingAtPoint = true;
        secondsAtPoint = 0f;
        if (Target!.GameObject.Name != ObjectNames.NoiseMarker) return;
        float searched = SecondsSearched;
        Enter(PursuitState.Searching);
        secondsInState = searched;
        Enemy.StartCoroutine(Cleaning());
    }

    // The wait stands still while she searches or is out of action.
    internal void Waiting(float dt)
    {
        if (!WaitingAtPoint) return;
        if (!Enemy.Disabled && !IsSearching) secondsAtPoint += dt;
        if (secondsAtPoint < WaitSeconds || Held) return;
        WaitingAtPoint = false;
        secondsAtPoint = 0f;
        if (IsFollowing) return;
        Redraw();
    }

    // The teddy in the player's hand counts as a sighting.
    internal void Sighting()
    {
        var perception = Enemy.Perception;
        if (!(perception.SeesPlayer || perception.PlayerHasTeddy) || Held) return;
        perception.HeardNoise = false;
        secondsSinceRedraw = 0f;
        KeepSight();
        if (!IsFollowing) Follow();
    }

    internal void LosingSight(float dt)
    {
        if (Enemy.Disabled) return;
        bool sees = Enemy.Perception.SeesPlayer;
        if (State == PursuitState.LostSight && sees) Enter(PursuitState.Following);
        else if (State == PursuitState.Following && !sees) Enter(PursuitState.LostSight);
        if (IsFollowing && sees) secondsSinceRedraw = 0f;
        if (State != PursuitState.LostSight) return;
        secondsInState += dt;
        if (secondsInState < LoseSightSeconds) return;
        secondsSinceRedraw = 0f;
        Enter(PursuitState.Searching);
        secondsInState = searchedBefore;
    }

    internal void Search(float dt)
    {
        if (!IsSearching || Held) return;
        var poses = Enemy.Poses;
        if (State == PursuitState.Searching)
        {
            Enemy.SetAgentSpeed(0f);
            if (!Enemy.Moving) poses.Look();
        }
        secondsInState += dt;
        if (secondsInState < SearchSeconds) return;
        if (Enemy.Moving) poses.Walk();
        else poses.Idle();
        poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        Enemy.Perception.HeardNoise = false;
        Enter(PursuitState.Patrol);
        searchedBefore = 0f;
        if (!AtDoor) Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        Redraw();
        Enemy.StartCoroutine(DropBearTrap());
        var voice = Enemy.EnemySounds?.GetComponent<EnemyVoice>();
        if (Enemy.Perception.PlayerInCage && Enemy.Perception.CageDoorClosed) voice?.EnemyLaughs();
        else voice?.StartEnemySound();
    }

    // When no inspection takes the step: the follow is refreshed every step unless the player has hidden.
    internal void RefreshFollow()
    {
        if (IsFollowing && !Enemy.Perception.PlayerInHidingPlace) ChasePlayer();
    }

    // No marker left means the first patrol point.
    internal void NoisePursuit()
    {
        if (!Enemy.Perception.HeardNoise || Enemy.Perception.SeesPlayer || IsFollowing) return;
        Target = Enemy.World.Objects.Find(ObjectNames.NoiseMarker)?.Transform ?? FirstPatrolPoint;
        if (State == PursuitState.DroppingTrap) Enter(PursuitState.Patrol);
        if (!AtDoor) Enemy.SetAgentSpeed(ChaseSpeed);
        Enemy.Poses.SetWalkClipSpeed(ChaseClipSpeed);
    }

    // Face a close player while following, forget a far one.
    internal void Decisions()
    {
        if (Enemy.Disabled) return;
        var perception = Enemy.Perception;
        if (IsFollowing)
        {
            if (perception.PlayerDistance < 4f) FaceTarget();
            if (perception.PlayerDistance > 6f) perception.PlayerNear = false;
        }
        else if (perception.PlayerDistance > 6f && Target != Enemy.Player && !perception.PlayerInReach)
        {
            perception.PlayerNear = false;
        }
    }

    internal void TurnToNearPlayer(float dt)
    {
        var perception = Enemy.Perception;
        if (!perception.PlayerNear || Enemy.Capture.UnderWay || perception.PlayerHiding || Enemy.PlayerPos == null) return;
        Enemy.TurnTowards(Enemy.PlayerPos.Position, dt);
    }

    private void Enter(PursuitState next)
    {
        State = next;
        secondsInState = 0f;
    }

    private void PatrolDraw() => lastDraw = Enemy.World.Random.Range(1, 2 * ObjectNames.PatrolPointCount + 1);

    // Heads for the patrol point of the current draw; outside a noise pursuit it also clears the objects tagged
    // "noiseobject" away and schedules the house clean-up.
    private void NewPatrolPoint()
    {
        if (Enemy.Disabled) return;
        if (State == PursuitState.DroppingTrap) Enter(PursuitState.Patrol);
        if (!Enemy.Perception.HeardNoise)
        {
            foreach (var noiseObject in Enemy.World.Objects.FindGameObjectsWithTag(Tags.NoiseObject)) Enemy.World.Destroy(noiseObject);
            Enemy.StartCoroutine(Cleaning());
        }
        Enemy.Poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        Target = PatrolPoint();
    }

    // Starts or refreshes the follow; called every step while following.
    private void ChasePlayer()
    {
        if (Enemy.Disabled) return;
        Enemy.SetAgentSpeed(ChaseSpeed);
        Enemy.SetStoppingDistance(FollowStoppingDistance);
        if (Enemy.Moving) Enemy.Poses.Walk();
        else Enemy.Poses.IdleClip();
        Enemy.Poses.SetWalkClipSpeed(ChaseClipSpeed);
        searchedBefore = 0f;
        Target = Enemy.Player;
    }

    // Turns towards the target by at most one step of the turn rate.
    private void FaceTarget()
    {
        if (TargetExists) Enemy.TurnTowards(Target!.Position, Enemy.World.Time.DeltaTime);
    }

    // Ten seconds after a search, if she is back on patrol, she stops and drops a bear trap behind her.
    private IEnumerator DropBearTrap()
    {
        yield return new WaitForSeconds(TrapAfterSearchSeconds);
        if (State != PursuitState.Patrol || Enemy.Disabled || Enemy.Sauna.InSauna) yield break;
        Enemy.SetAgentSpeed(0f);
        Enter(PursuitState.DroppingTrap);
        yield return new WaitForSeconds(1f);
        if (Enemy.BearTrap != null && Enemy.BearTrapSP != null)
            Enemy.World.Instantiate(Enemy.BearTrap, Enemy.BearTrapSP.Position, Enemy.BearTrapSP.Rotation);
        yield return new WaitForSeconds(1f);
        if (State != PursuitState.DroppingTrap) yield break;
        Enter(PursuitState.Patrol);
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        if (Enemy.Moving) Enemy.Poses.Walk();
        else Enemy.Poses.Idle();
    }

    // The house's furniture goes back 15 s later.
    private IEnumerator Cleaning()
    {
        yield return new WaitForSeconds(15f);
        Enemy.World.Shared<TidyUpDue>().Raise(Enemy.World, Enemy);
    }
}
