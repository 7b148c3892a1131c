using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// The operations the stages call: patrol draw, new patrol point, follow, turning, near-player bookkeeping.
public sealed partial class EnemyBehaviour
{
    public const float FollowStoppingDistance = 2f;

    /// <summary>Draws a whole number from 1 to 32 into <see cref="Number"/>.</summary>
    public void PatrolDraw() => Number = World.Random.Range(1, 2 * ObjectNames.PatrolPointCount + 1);

    /// <summary>The patrol point of the current draw: point k takes 2k − 1 and 2k.</summary>
    public Transform? PatrolPoint() => (((int)Number + 1) / 2) switch
    {
        1 => Nav1, 2 => Nav2, 3 => Nav3, 4 => Nav4, 5 => Nav5, 6 => Nav6, 7 => Nav7, 8 => Nav8,
        9 => Nav9, 10 => Nav10, 11 => Nav11, 12 => Nav12, 13 => Nav13, 14 => Nav14, 15 => Nav15, _ => Nav16,
    };

    private void FindPatrolPoints()
    {
        Transform? Find(int k) => World.Objects.Find(ObjectNames.PatrolPoint(k))?.Transform;
        Nav1 = Find(1); Nav2 = Find(2); Nav3 = Find(3); Nav4 = Find(4);
        Nav5 = Find(5); Nav6 = Find(6); Nav7 = Find(7); Nav8 = Find(8);
        Nav9 = Find(9); Nav10 = Find(10); Nav11 = Find(11); Nav12 = Find(12);
        Nav13 = Find(13); Nav14 = Find(14); Nav15 = Find(15); Nav16 = Find(16);
    }

    /// <summary>Heads for the patrol point of the current draw; outside a noise pursuit it also clears
    /// the objects tagged "noiseobject" away and schedules the house clean-up.</summary>
    public void NewNav()
    {
        if (Disabled) return;
        DroppingBeartrap = false;
        if (!EnemyHearObject)
        {
            NPoints = World.Objects.FindGameObjectsWithTag(Tags.NoiseObject);
            foreach (var noiseObject in NPoints) World.Destroy(noiseObject);
            StartCoroutine(Cleaning());
        }
        SetWalkClipSpeed(PatrolClipSpeed);
        SetAgentSpeed(PatrolSpeed);
        Target = PatrolPoint();
    }

    /// <summary>Starts or refreshes the follow; called every step while following.</summary>
    public void FollowPlayer()
    {
        if (Disabled) return;
        DroppingBeartrap = false;
        SetAgentSpeed(EnemyWalkSpeed);
        SetStoppingDistance(FollowStoppingDistance);
        if (Moving) WalkPose();
        else IdleClip();
        SetWalkClipSpeed(EnemyAnimationSpeed);
        StartTimerSearch = false;
        EnemySearching = false;
        TimerSearch = 0f;
        Target = Player;
    }

    /// <summary>Turns towards the target by at most one step of the turn rate.</summary>
    public void FacePlayer()
    {
        if (TargetExists) TurnTowards(Target!.Position, World.Time.DeltaTime);
    }

    /// <summary>Near-player bookkeeping: face a close player while following, forget a far one.</summary>
    public void EnemyDecisions()
    {
        if (Disabled) return;
        if (EnemyIsFollow)
        {
            if (Distance < 4f) FacePlayer();
            if (Distance > 6f) PlayerNearEnemy = false;
        }
        else if (Distance > 6f && Target != Player && !EnemyGonnaSmack)
        {
            PlayerNearEnemy = false;
        }
    }

    private void TurnTowards(Vector3 aim, float dt)
    {
        var forward = EnemyTurning.RotateTowards(Transform.Forward, aim - Transform.Position, Speed * dt);
        if (forward.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
    }
}
