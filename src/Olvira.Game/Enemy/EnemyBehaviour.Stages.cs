/*
 * Advances the enemy's glow, measurements, hit reactions, movement pose and patrol by one step,
 * with all progress kept in shared flags and timers. Order matters: measuring refreshes
 * `DistanceWaypoint`, which the arrival check compares with its range, and arrival sets
 * `WaypointStop`, which lets the wait timer run. A finished wait or the periodic redraw then picks
 * a new patrol point, which becomes the destination when the arrival stage next runs.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// Stages 1 to 9 of the per-step update: glow, measure, capture hold, lost target, redraw, hits, pose, arrival, wait.
public sealed partial class EnemyBehaviour
{
    public static readonly Color TeddyEyeColor = new(0.612f, 0f, 0f, 1f);
    public static readonly Color NormalEyeColor = new(0.588f, 0.588f, 0.588f, 1f);
    public const float EyeAfterglowSeconds = 7f;
    public const float RedrawSeconds = 60f;
    public const float WaitSeconds = 10f;

    // Stage 1.
    private void TeddyGlow(float dt)
    {
        if (PlayerHaveTeddy)
        {
            SetEyeColor(TeddyEyeColor);
            // Restarting the clock on each step with the teddy makes the seven seconds count from
            // the last such step.
            EnemyEyeColorTimer = 0f;
            EnemyEyeColorTimerOn = true;
            SetTeddyMusic(true);
        }
        else if (EnemyEyeColorTimerOn)
        {
            EnemyEyeColorTimer += dt;
            if (EnemyEyeColorTimer > EyeAfterglowSeconds)
            {
                EnemyEyeColorTimerOn = false;
                EnemyEyeColorTimer = 0f;
                SetEyeColor(NormalEyeColor);
                SetTeddyMusic(false);
            }
        }
    }

    // Stage 2. Only the x part of the rotation is dropped, as the capture turn may have tilted the body.
    private void Measure()
    {
        if (Disabled) return;
        var rotation = Transform.Rotation;
        Transform.Rotation = new Quaternion(0f, rotation.Y, rotation.Z, rotation.W);
        // Without a target the last distance stays in place, so it can be stale until a new target
        // is measured.
        if (TargetExists) DistanceWaypoint = Vector3.Distance(Target!.Position, Transform.Position);
        if (PlayerPos != null && EnemyEye != null) Distance = Vector3.Distance(PlayerPos.Position, EnemyEye.Position);
    }

    // Stage 3: stages 4 to 14 are skipped while a capture or a deadly fall runs.
    private void CaptureInProgress()
    {
        // Only a deadly fall is halted here; an ordinary capture keeps the speed and pose already
        // set.
        if (!PlayerFallDeath) return;
        SetAgentSpeed(0f);
        IdlePose();
    }

    // Stage 4.
    private void ReplaceLostTarget()
    {
        if (!Disabled && !TargetExists) Target = Nav1;
    }

    // Stage 5: a redraw at least every minute keeps a stuck enemy from standing forever.
    private void SixtySecondRedraw(float dt)
    {
        if (EnemyIsFollow || EnemyLookUnderBed || Disabled) return;
        SafeTimer += dt;
        if (SafeTimer < RedrawSeconds) return;
        // Cleared before the player check, so a target that is the player postpones the next
        // attempt by a full minute.
        SafeTimer = 0f;
        if (Target != null && Target.GameObject.Name == ObjectNames.Player) return;
        // Must precede `NewNav`, which removes the noise objects and schedules the clean-up only
        // while this flag is false.
        EnemyHearObject = false;
        PatrolDraw();
        NewNav();
    }

    // Stage 6.
    private void HitReactions()
    {
        // The hit flags are not cleared here, so this latch keeps one hit from spawning a body on
        // every step. An arrow wins if both flags are set.
        if (RagdollSpawn) return;
        if (HitByArrow)
        {
            RagdollSpawn = true;
            SetAgentSpeed(0f);
            Tag = Tags.Untagged;
            var arrowHit = bodyAnimation?[ClipNames.EnemyArrowHit];
            if (arrowHit != null) arrowHit.Speed = 0.8f;
            bodyAnimation?.CrossFade(ClipNames.EnemyArrowHit);
            StartCoroutine(EnemyHitByArrow());
        }
        else if (HitByGun)
        {
            RagdollSpawn = true;
            SetAgentSpeed(0f);
            EnemyHitByGun();
        }
    }

    // Stage 7: the stop pose is played once per halt.
    private void LocomotionPose()
    {
        if (Disabled || EnemyLookUnderBed) return;
        if (Moving)
        {
            StopWalk = false;
            EnemyMoving = true;
            if (EnemyIsFollow)
            {
                // Following without sight keeps the current clip and speeds.
                if (!SeePlayer) return;
                WalkPose();
                SetWalkClipSpeed(EnemyAnimationSpeed);
                SetStoppingDistance(2f);
            }
            else if (!EnemySeeDoor && !EnemySeeLockedDoor && !DroppingBeartrap)
            {
                WalkPose();
                SetWalkClipSpeed(PatrolClipSpeed);
                SetAgentSpeed(PatrolSpeed);
            }
            return;
        }
        EnemyMoving = false;
        if (StopWalk) return;
        // Latched even when attacking or hunting suppresses the pose, so none is played later in
        // the same halt; moving again releases it.
        StopWalk = true;
        if (AttackingPlayer || HuntPlayer) return;
        if (EnemyHearObject) LookPose();
        else IdlePose();
    }

    // Stage 8.
    private void DestinationAndArrival()
    {
        if (!TargetExists || EnemyLookUnderBed || Disabled) return;
        NavComponent?.SetDestination(Target!.Position);
        if (SeePlayer || EnemyIsFollow || EnemySearching) return;
        if (PrisonDoorClosed || DistanceWaypoint < ArrivalDistance)
        {
            // Arrival counts once per leg: it needs `WaypointStart`, and swapping the two flags
            // blocks repeats while the enemy stands in range.
            if (!WaypointStart || WaypointStop) return;
            WaypointStop = true;
            WaypointStart = false;
            Timer = 0f;
            if (Target!.GameObject.Name != ObjectNames.NoiseMarker) return;
            // At a noise marker the search takes over: this flag holds the wait timer at zero, so
            // no patrol point is drawn by the wait.
            StartTimerSearch = true;
            EnemySearching = true;
            StartCoroutine(Cleaning());
        }
        else if (!WaypointStop)
        {
            WaypointStart = true;
        }
    }

    // Stage 9.
    private void Waiting(float dt)
    {
        if (WaypointStop && !Disabled && !StartTimerSearch) Timer += dt;
        if (Timer < WaitSeconds || EnemyLookUnderBed || Disabled) return;
        WaypointStop = false;
        // Armed here as well, so a new point already within arrival range still counts as reached.
        WaypointStart = true;
        Timer = 0f;
        if (EnemyIsFollow) return;
        // The draw comes first because `NewNav` reads it: a 7 gives (7 + 1) / 2 = 4, hence `Nav4`.
        PatrolDraw();
        NewNav();
    }

    private void SetEyeColor(Color color)
    {
        var material = EnemyEyeColor?.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = color;
    }

    private void SetTeddyMusic(bool on)
    {
        var music = TeddyMusicHolder?.GetComponent<TeddyMusicBox>();
        if (music != null) music.StartFade = on;
    }
}
