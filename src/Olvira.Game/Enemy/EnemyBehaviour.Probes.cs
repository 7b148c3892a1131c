using System.Numerics;

namespace Olvira.Game.Enemy;

// Stage 14, the ground probe, and the seams of the door, hiding-place and sauna stages.
public sealed partial class EnemyAIOlvira
{
    public const float GroundProbeLength = 5f;
    public const float StairsAttackDistance = 4.5f;
    public const float FloorAttackDistance = 4f;

    // Stage 13: doors in front of the enemy. Seam for the door work.
    private void DoorProbe() { }

    // Stage 14: the reach is longer on the stairs; gravel changes the footsteps.
    private void GroundProbe()
    {
        if (checkGround == null) return;
        if (!World.Physics.Raycast(checkGround.Position, -Vector3.UnitY, out var hit, GroundProbeLength)) return;
        var footsteps = animationHolder?.GetComponent<OlviraFootstep>();
        string name = hit.GameObject.Name;
        if (name == EnemyNames.StairCollider && !seeStairs)
        {
            seeStairs = true;
            attackDistance = StairsAttackDistance;
        }
        else if (name == EnemyNames.FloorCollider && seeStairs)
        {
            seeStairs = false;
            attackDistance = FloorAttackDistance;
            if (footsteps != null) footsteps.walkGrus = false;
        }
        if (footsteps == null) return;
        if (hit.GameObject.CompareTag(EnemyNames.GravelTag)) footsteps.walkGrus = true;
        else if (hit.GameObject.CompareTag(EnemyNames.FloorTag)) footsteps.walkGrus = false;
    }

    // Stage 16.1: near the target an inspection of a hiding place takes the step; otherwise the follow
    // is refreshed every step unless the player has hidden.
    private void HidingPlaceOrFollowRefresh()
    {
        if (distanceWaypoint < ArrivalDistance && InspectHidingPlace()) return;
        if (olviraIsFollow && !PlayerInHidingPlace) followPlayer();
    }

    private bool PlayerInHidingPlace =>
        playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;

    // Inspecting the hiding place the player was seen entering. Seam for the hiding work; returns whether
    // an inspection ran this step.
    private bool InspectHidingPlace() => false;

    // Stage 16.3: walking to that hiding place. Seam for the hiding work.
    private void WalkToHidingPlace() { }

    // Stage 18: the sauna trap. Seam for the sauna work.
    private void SaunaTrap() { }
}
