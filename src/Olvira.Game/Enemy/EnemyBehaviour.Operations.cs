using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// The operations the stages call: patrol draw, new patrol point, follow, turning, near-player bookkeeping.
public sealed partial class EnemyAIOlvira
{
    public const float FollowStoppingDistance = 2f;

    /// <summary>Draws a whole number from 1 to 32 into <see cref="number"/>.</summary>
    public void PatrolDraw() => number = World.Random.Range(1, 2 * ObjectNames.PatrolPointCount + 1);

    /// <summary>The patrol point of the current draw: point k takes 2k − 1 and 2k.</summary>
    public Transform? PatrolPoint() => (((int)number + 1) / 2) switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8,
        9 => nav9, 10 => nav10, 11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, _ => nav16,
    };

    private void FindPatrolPoints()
    {
        Transform? Find(int k) => World.Objects.Find(ObjectNames.PatrolPoint(k))?.Transform;
        nav1 = Find(1); nav2 = Find(2); nav3 = Find(3); nav4 = Find(4);
        nav5 = Find(5); nav6 = Find(6); nav7 = Find(7); nav8 = Find(8);
        nav9 = Find(9); nav10 = Find(10); nav11 = Find(11); nav12 = Find(12);
        nav13 = Find(13); nav14 = Find(14); nav15 = Find(15); nav16 = Find(16);
    }

    /// <summary>Heads for the patrol point of the current draw; outside a noise pursuit it also clears
    /// the objects tagged "noiseobject" away and schedules the house clean-up.</summary>
    public void newNav()
    {
        if (Disabled) return;
        droppingBeartrap = false;
        if (!olviraHearObject)
        {
            NPoints = World.Objects.FindGameObjectsWithTag(Tags.NoiseObject);
            foreach (var noiseObject in NPoints) World.Destroy(noiseObject);
            StartCoroutine(cleaning());
        }
        SetWalkClipSpeed(PatrolClipSpeed);
        SetAgentSpeed(PatrolSpeed);
        target = PatrolPoint();
    }

    /// <summary>Starts or refreshes the follow; called every step while following.</summary>
    public void followPlayer()
    {
        if (Disabled) return;
        droppingBeartrap = false;
        SetAgentSpeed(olvirasVarSpeed);
        SetStoppingDistance(FollowStoppingDistance);
        if (Moving) WalkPose();
        else IdleClip();
        SetWalkClipSpeed(olvirasAnimSpeed);
        startTimerSearch = false;
        OlviraSearching = false;
        timerSearch = 0f;
        target = player;
    }

    /// <summary>Turns towards the target by at most one step of the turn rate.</summary>
    public void facePlayer()
    {
        if (TargetExists) TurnTowards(target!.Position, World.Time.DeltaTime);
    }

    /// <summary>Near-player bookkeeping: face a close player while following, forget a far one.</summary>
    public void OlviraDecisions()
    {
        if (Disabled) return;
        if (olviraIsFollow)
        {
            if (distance < 4f) facePlayer();
            if (distance > 6f) playerNearOlvira = false;
        }
        else if (distance > 6f && target != player && !OlviraGonnaSmack)
        {
            playerNearOlvira = false;
        }
    }

    private void TurnTowards(Vector3 aim, float dt)
    {
        var forward = EnemyTurning.RotateTowards(Transform.Forward, aim - Transform.Position, speed * dt);
        if (forward.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
    }
}
