using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// Stages 1 to 9 of the per-step update: glow, measure, capture hold, lost target, redraw, hits, pose, arrival, wait.
public sealed partial class EnemyAIOlvira
{
    public static readonly Color TeddyEyeColor = new(0.612f, 0f, 0f, 1f);
    public static readonly Color NormalEyeColor = new(0.588f, 0.588f, 0.588f, 1f);
    public const float EyeAfterglowSeconds = 7f;
    public const float RedrawSeconds = 60f;
    public const float WaitSeconds = 10f;

    // Stage 1.
    private void TeddyGlow(float dt)
    {
        if (playerHaveTeddy)
        {
            SetEyeColor(TeddyEyeColor);
            olviraEyeColorTimer = 0f;
            olviraEyeColorTimerOn = true;
            SetTeddyMusic(true);
        }
        else if (olviraEyeColorTimerOn)
        {
            olviraEyeColorTimer += dt;
            if (olviraEyeColorTimer > EyeAfterglowSeconds)
            {
                olviraEyeColorTimerOn = false;
                olviraEyeColorTimer = 0f;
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
        if (TargetExists) distanceWaypoint = Vector3.Distance(target!.Position, Transform.Position);
        if (playerPos != null && olviraEye != null) distance = Vector3.Distance(playerPos.Position, olviraEye.Position);
    }

    // Stage 3: stages 4 to 14 are skipped while a capture or a deadly fall runs.
    private void CaptureInProgress()
    {
        if (!playerFallDeath) return;
        SetAgentSpeed(0f);
        IdlePose();
    }

    // Stage 4.
    private void ReplaceLostTarget()
    {
        if (!Disabled && !TargetExists) target = nav1;
    }

    // Stage 5: a redraw at least every minute keeps a stuck enemy from standing forever.
    private void SixtySecondRedraw(float dt)
    {
        if (olviraIsFollow || olviraLookUnderBed || Disabled) return;
        safeTimer += dt;
        if (safeTimer < RedrawSeconds) return;
        safeTimer = 0f;
        if (target != null && target.GameObject.Name == EnemyNames.PlayerObject) return;
        olviraHearObject = false;
        PatrolDraw();
        newNav();
    }

    // Stage 6.
    private void HitReactions()
    {
        if (ragdollSpawn) return;
        if (hitByArrow)
        {
            ragdollSpawn = true;
            SetAgentSpeed(0f);
            Tag = Tags.Untagged;
            var arrowHit = bodyAnimation?[EnemyNames.ArrowHitClip];
            if (arrowHit != null) arrowHit.Speed = 0.8f;
            bodyAnimation?.CrossFade(EnemyNames.ArrowHitClip);
            StartCoroutine(olviraHitByArrow());
        }
        else if (hitByGun)
        {
            ragdollSpawn = true;
            SetAgentSpeed(0f);
            olviraHitByGun();
        }
    }

    // Stage 7: the stop pose is played once per halt.
    private void LocomotionPose()
    {
        if (Disabled || olviraLookUnderBed) return;
        if (Moving)
        {
            stopWalk = false;
            OlviraMoving = true;
            if (olviraIsFollow)
            {
                if (!seePlayer) return;
                WalkPose();
                SetWalkClipSpeed(olvirasAnimSpeed);
                SetStoppingDistance(2f);
            }
            else if (!olviraSeeDoor && !olviraSeeLockedDoor && !droppingBeartrap)
            {
                WalkPose();
                SetWalkClipSpeed(PatrolClipSpeed);
                SetAgentSpeed(PatrolSpeed);
            }
            return;
        }
        OlviraMoving = false;
        if (stopWalk) return;
        stopWalk = true;
        if (attackingPlayer || huntPlayer) return;
        if (olviraHearObject) LookPose();
        else IdlePose();
    }

    // Stage 8.
    private void DestinationAndArrival()
    {
        if (!TargetExists || olviraLookUnderBed || Disabled) return;
        navComponent?.SetDestination(target!.Position);
        if (seePlayer || olviraIsFollow || OlviraSearching) return;
        if (prisondoorClosed || distanceWaypoint < ArrivalDistance)
        {
            if (!waypointStart || waypointStop) return;
            waypointStop = true;
            waypointStart = false;
            timer = 0f;
            if (target!.GameObject.Name != ObjectNames.NoiseMarker) return;
            startTimerSearch = true;
            OlviraSearching = true;
            StartCoroutine(cleaning());
        }
        else if (!waypointStop)
        {
            waypointStart = true;
        }
    }

    // Stage 9.
    private void Waiting(float dt)
    {
        if (waypointStop && !Disabled && !startTimerSearch) timer += dt;
        if (timer < WaitSeconds || olviraLookUnderBed || Disabled) return;
        waypointStop = false;
        waypointStart = true;
        timer = 0f;
        if (olviraIsFollow) return;
        PatrolDraw();
        newNav();
    }

    private void SetEyeColor(Color color)
    {
        var material = olviraEyeColor?.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = color;
    }

    private void SetTeddyMusic(bool on)
    {
        var music = teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>();
        if (music != null) music.startFade = on;
    }
}
