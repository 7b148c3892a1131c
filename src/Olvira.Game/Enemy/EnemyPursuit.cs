using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Patrol and pursuit: the destination, the sixteen patrol points, waiting at a point, the noise
/// pursuit, the follow and the search that ends it, and the bear trap dropped after a search. Stages 4, 5,
/// 7 to 12, 16.1 (the follow refresh), 16.2, 16.4 and 17 run here.</summary>
public sealed class EnemyPursuit : EnemyPart
{
    public const float RedrawSeconds = 60f;
    public const float WaitSeconds = 10f;
    public const float LoseSightSeconds = 5f;
    public const float SearchSeconds = 8f;
    public const float FollowStoppingDistance = 2f;

    internal EnemyPursuit(EnemyBehaviour enemy) : base(enemy) { }

    /// <summary>The current destination.</summary>
    public Transform? Target;
    /// <summary>"Nav1" … "Nav16", found by name when the enemy starts.</summary>
    public Transform?[] PatrolPoints = new Transform?[ObjectNames.PatrolPointCount];
    /// <summary>The last patrol draw, 1 to 32; point k takes 2k − 1 and 2k.</summary>
    public int LastDraw;
    /// <summary>From the target to the enemy, refreshed each step while the target exists.</summary>
    public float DistanceToTarget;
    /// <summary>Heading for a point (starts true); waiting at it; seconds waited.</summary>
    public bool WaypointStart = true;
    public bool WaypointStop;
    public float WaitTime;
    /// <summary>Seconds since the last sighting or redraw.</summary>
    public float RedrawTime;
    /// <summary>The stop pose has been played for the current halt.</summary>
    public bool StopPosePlayed;
    public bool Following;
    /// <summary>Latch that keeps a sighting from restarting the follow every step.</summary>
    public bool HuntLatched;
    /// <summary>The follow has lost sight; seconds without sight.</summary>
    public bool SightLost;
    public float TimeWithoutSight;
    /// <summary>A search is due or under way; seconds searched.</summary>
    public bool SearchPending;
    public bool Searching;
    public float SearchTime;
    /// <summary>The trap drop holds the enemy still.</summary>
    public bool DroppingBearTrap;
    /// <summary>Agent speed and walk-clip speed while chasing, set from the difficulty.</summary>
    public float ChaseSpeed;
    public float ChaseClipSpeed;

    private bool TargetExists => Target != null && !Target.GameObject.IsDestroyed;
    private Transform? FirstPatrolPoint => PatrolPoints[0];
    private bool AtDoor => Enemy.Doors.SeesDoor || Enemy.Doors.SeesLockedDoor;
    private bool Held => Enemy.Inspection.LookingIntoHidingPlace || Enemy.Disabled;

    internal void Start()
    {
        for (int k = 1; k <= PatrolPoints.Length; k++)
            PatrolPoints[k - 1] = Enemy.World.Objects.Find(ObjectNames.PatrolPoint(k))?.Transform;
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

    /// <summary>Draws a whole number from 1 to 32 into <see cref="LastDraw"/>.</summary>
    public void PatrolDraw() => LastDraw = Enemy.World.Random.Range(1, 2 * ObjectNames.PatrolPointCount + 1);

    /// <summary>The patrol point of the current draw: point k takes 2k − 1 and 2k.</summary>
    public Transform? PatrolPoint()
    {
        int k = (LastDraw + 1) / 2;
        return PatrolPoints[k >= 1 && k < PatrolPoints.Length ? k - 1 : PatrolPoints.Length - 1];
    }

    /// <summary>No follow, search or wait is left: she sets out for a fresh patrol point.</summary>
    internal void Forget()
    {
        Following = HuntLatched = SightLost = false;
        SearchPending = Searching = false;
        WaypointStop = DroppingBearTrap = StopPosePlayed = false;
        WaypointStart = true;
        TimeWithoutSight = SearchTime = WaitTime = RedrawTime = 0f;
        Enemy.NavComponent?.ResetPath();
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        Enemy.Poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        PatrolDraw();
        Target = PatrolPoint();
    }

    /// <summary>A noise stops the search under way.</summary>
    internal void CancelSearch(bool resetClock)
    {
        SearchPending = false;
        Searching = false;
        if (resetClock) SearchTime = 0f;
    }

    // Stage 2, the target's half.
    internal void MeasureTarget()
    {
        if (TargetExists) DistanceToTarget = Vector3.Distance(Target!.Position, Enemy.Transform.Position);
    }

    // Stage 4.
    internal void ReplaceLostTarget()
    {
        if (!Enemy.Disabled && !TargetExists) Target = FirstPatrolPoint;
    }

    // Stage 5: a redraw at least every minute keeps a stuck enemy from standing forever.
    internal void SixtySecondRedraw(float dt)
    {
        if (Following || Held) return;
        RedrawTime += dt;
        if (RedrawTime < RedrawSeconds) return;
        RedrawTime = 0f;
        if (Target != null && Target.GameObject.Name == ObjectNames.Player) return;
        Enemy.Perception.HeardNoise = false;
        PatrolDraw();
        NewPatrolPoint();
    }

    // Stage 7: the stop pose is played once per halt.
    internal void LocomotionPose()
    {
        if (Held) return;
        var poses = Enemy.Poses;
        if (Enemy.Moving)
        {
            StopPosePlayed = false;
            if (Following)
            {
                if (!Enemy.Perception.SeesPlayer) return;
                poses.Walk();
                poses.SetWalkClipSpeed(ChaseClipSpeed);
                Enemy.SetStoppingDistance(FollowStoppingDistance);
            }
            else if (!AtDoor && !DroppingBearTrap)
            {
                poses.Walk();
                poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
                Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
            }
            return;
        }
        if (StopPosePlayed) return;
        StopPosePlayed = true;
        if (Enemy.Capture.Attacking || HuntLatched) return;
        if (Enemy.Perception.HeardNoise) poses.Look();
        else poses.Idle();
    }

    // Stage 8.
    internal void DestinationAndArrival()
    {
        if (!TargetExists || Held) return;
        Enemy.NavComponent?.SetDestination(Target!.Position);
        if (Enemy.Perception.SeesPlayer || Following || Searching) return;
        if (Enemy.Perception.CageDoorClosed || DistanceToTarget < EnemyBehaviour.ArrivalDistance)
        {
            if (!WaypointStart || WaypointStop) return;
            WaypointStop = true;
            WaypointStart = false;
            WaitTime = 0f;
            if (Target!.GameObject.Name != ObjectNames.NoiseMarker) return;
            SearchPending = true;
            Searching = true;
            Enemy.StartCoroutine(Cleaning());
        }
        else if (!WaypointStop)
        {
            WaypointStart = true;
        }
    }

    // Stage 9.
    internal void Waiting(float dt)
    {
        if (WaypointStop && !Enemy.Disabled && !SearchPending) WaitTime += dt;
        if (WaitTime < WaitSeconds || Held) return;
        WaypointStop = false;
        WaypointStart = true;
        WaitTime = 0f;
        if (Following) return;
        PatrolDraw();
        NewPatrolPoint();
    }

    // Stage 10: the teddy in the player's hand counts as a sighting.
    internal void Sighting()
    {
        var perception = Enemy.Perception;
        if (!(perception.SeesPlayer || perception.PlayerHasTeddy) || Held) return;
        perception.HeardNoise = false;
        TimeWithoutSight = 0f;
        RedrawTime = 0f;
        if (HuntLatched) return;
        HuntLatched = true;
        if (Following) return;
        Following = true;
        FollowPlayer();
    }

    // Stage 11.
    internal void LosingSight(float dt)
    {
        bool disabled = Enemy.Disabled;
        if (Following && !disabled)
        {
            if (Enemy.Perception.SeesPlayer)
            {
                SightLost = false;
                TimeWithoutSight = 0f;
                RedrawTime = 0f;
            }
            else
            {
                SightLost = true;
            }
        }
        if (!SightLost || disabled) return;
        TimeWithoutSight += dt;
        if (TimeWithoutSight < LoseSightSeconds) return;
        SightLost = false;
        Following = false;
        HuntLatched = false;
        TimeWithoutSight = 0f;
        RedrawTime = 0f;
        SearchPending = true;
        Searching = true;
    }

    // Stage 12.
    internal void Search(float dt)
    {
        if (!SearchPending || Held) return;
        var poses = Enemy.Poses;
        if (Searching)
        {
            Enemy.SetAgentSpeed(0f);
            if (!Enemy.Moving) poses.Look();
        }
        SearchTime += dt;
        if (SearchTime < SearchSeconds) return;
        if (Enemy.Moving) poses.Walk();
        else poses.Idle();
        poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        Enemy.Perception.HeardNoise = false;
        if (Following) return;
        SearchPending = false;
        Searching = false;
        SearchTime = 0f;
        if (!AtDoor) Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        PatrolDraw();
        NewPatrolPoint();
        Enemy.StartCoroutine(DropBearTrap());
        var voice = Enemy.EnemySounds?.GetComponent<EnemyVoice>();
        if (Enemy.Perception.PlayerInCage && Enemy.Perception.CageDoorClosed) voice?.EnemyLaughs();
        else voice?.StartEnemySound();
    }

    // Stage 16.1 when no inspection takes the step: the follow is refreshed every step unless the player has hidden.
    internal void RefreshFollow()
    {
        if (Following && !Enemy.Perception.PlayerInHidingPlace) FollowPlayer();
    }

    // Stage 16.2: no marker left means the first patrol point.
    internal void NoisePursuit()
    {
        if (!Enemy.Perception.HeardNoise || Enemy.Perception.SeesPlayer || Following) return;
        Target = Enemy.World.Objects.Find(ObjectNames.NoiseMarker)?.Transform ?? FirstPatrolPoint;
        if (!AtDoor) Enemy.SetAgentSpeed(ChaseSpeed);
        Enemy.Poses.SetWalkClipSpeed(ChaseClipSpeed);
        DroppingBearTrap = false;
    }

    // Stage 16.4: face a close player while following, forget a far one.
    internal void Decisions()
    {
        if (Enemy.Disabled) return;
        var perception = Enemy.Perception;
        if (Following)
        {
            if (perception.PlayerDistance < 4f) FaceTarget();
            if (perception.PlayerDistance > 6f) perception.PlayerNear = false;
        }
        else if (perception.PlayerDistance > 6f && Target != Enemy.Player && !perception.PlayerInReach)
        {
            perception.PlayerNear = false;
        }
    }

    // Stage 17.
    internal void TurnToNearPlayer(float dt)
    {
        var perception = Enemy.Perception;
        if (!perception.PlayerNear || Enemy.Capture.UnderWay || perception.PlayerHiding || Enemy.PlayerPos == null) return;
        Enemy.TurnTowards(Enemy.PlayerPos.Position, dt);
    }

    /// <summary>Heads for the patrol point of the current draw; outside a noise pursuit it also clears
    /// the objects tagged "noiseobject" away and schedules the house clean-up.</summary>
    public void NewPatrolPoint()
    {
        if (Enemy.Disabled) return;
        DroppingBearTrap = false;
        if (!Enemy.Perception.HeardNoise)
        {
            foreach (var noiseObject in Enemy.World.Objects.FindGameObjectsWithTag(Tags.NoiseObject)) Enemy.World.Destroy(noiseObject);
            Enemy.StartCoroutine(Cleaning());
        }
        Enemy.Poses.SetWalkClipSpeed(EnemyBehaviour.PatrolClipSpeed);
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        Target = PatrolPoint();
    }

    /// <summary>Starts or refreshes the follow; called every step while following.</summary>
    public void FollowPlayer()
    {
        if (Enemy.Disabled) return;
        DroppingBearTrap = false;
        Enemy.SetAgentSpeed(ChaseSpeed);
        Enemy.SetStoppingDistance(FollowStoppingDistance);
        if (Enemy.Moving) Enemy.Poses.Walk();
        else Enemy.Poses.IdleClip();
        Enemy.Poses.SetWalkClipSpeed(ChaseClipSpeed);
        SearchPending = false;
        Searching = false;
        SearchTime = 0f;
        Target = Enemy.Player;
    }

    /// <summary>Turns towards the target by at most one step of the turn rate.</summary>
    public void FaceTarget()
    {
        if (TargetExists) Enemy.TurnTowards(Target!.Position, Enemy.World.Time.DeltaTime);
    }

    /// <summary>Ten seconds after a search the enemy stops and drops a bear trap behind it.</summary>
    public IEnumerator DropBearTrap()
    {
        yield return new WaitForSeconds(10f);
        if (Following || Enemy.Disabled || Enemy.Sauna.InSauna) yield break;
        Enemy.SetAgentSpeed(0f);
        DroppingBearTrap = true;
        yield return new WaitForSeconds(1f);
        if (Enemy.BearTrap != null && Enemy.BearTrapSP != null)
            Enemy.World.Instantiate(Enemy.BearTrap, Enemy.BearTrapSP.Position, Enemy.BearTrapSP.Rotation);
        yield return new WaitForSeconds(1f);
        DroppingBearTrap = false;
        Enemy.SetAgentSpeed(EnemyBehaviour.PatrolSpeed);
        if (Enemy.Moving) Enemy.Poses.Walk();
        else Enemy.Poses.Idle();
    }

    /// <summary>Puts the house's furniture back 15 s later.</summary>
    public IEnumerator Cleaning()
    {
        yield return new WaitForSeconds(15f);
        var furniture = Enemy.GameController?.GetComponent<FurnitureReset>();
        furniture?.StartCoroutine(furniture.CleanUp());
    }
}
