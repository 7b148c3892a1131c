using System.Numerics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// Stage 14, the ground probe, and the seams of the door, hiding-place and sauna stages.
public sealed partial class EnemyBehaviour
{
    public const float GroundProbeLength = 5f;
    public const float StairsAttackDistance = 4.5f;
    public const float FloorAttackDistance = 4f;

    // Stage 13: doors in front of the enemy. Seam for the door work.
    private void DoorProbe() { }

    // Stage 14: the reach is longer on the stairs; gravel changes the footsteps.
    private void GroundProbe()
    {
        if (CheckGround == null) return;
        if (!World.Physics.Raycast(CheckGround.Position, -Vector3.UnitY, out var hit, GroundProbeLength)) return;
        var footsteps = AnimationHolder?.GetComponent<EnemyFootsteps>();
        string name = hit.GameObject.Name;
        if (name == ObjectNames.StairCollider && !SeeStairs)
        {
            SeeStairs = true;
            AttackDistance = StairsAttackDistance;
        }
        else if (name == ObjectNames.FloorCollider && SeeStairs)
        {
            SeeStairs = false;
            AttackDistance = FloorAttackDistance;
            if (footsteps != null) footsteps.WalkGravel = false;
        }
        if (footsteps == null) return;
        if (hit.GameObject.CompareTag(Tags.Gravel)) footsteps.WalkGravel = true;
        else if (hit.GameObject.CompareTag(Tags.Floor)) footsteps.WalkGravel = false;
    }

    // Stage 16.1: near the target an inspection of a hiding place takes the step; otherwise the follow
    // is refreshed every step unless the player has hidden.
    private void HidingPlaceOrFollowRefresh()
    {
        if (DistanceWaypoint < ArrivalDistance && InspectHidingPlace()) return;
        if (EnemyIsFollow && !PlayerInHidingPlace) FollowPlayer();
    }

    private bool PlayerInHidingPlace =>
        PlayerHidingUnderBed || PlayerHidingInCoffin || PlayerHidingInCoffinBackyard || PlayerHidingInCar;

    // Inspecting the hiding place the player was seen entering. Seam for the hiding work; returns whether
    // an inspection ran this step.
    private bool InspectHidingPlace() => false;

    // Stage 16.3: walking to that hiding place. Seam for the hiding work.
    private void WalkToHidingPlace() { }

    // Stage 18: the sauna trap. Seam for the sauna work.
    private void SaunaTrap() { }
}
