using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

/// <summary>The capture: the reach (longer on the stairs, which the ground probe tells), the check that
/// starts it and the sequence that hands the player to the end of the day, pulling him out of a coffin or
/// the car first when the scene asks for the strike. The hold, the ground probe and the check run here.</summary>
public sealed class EnemyCapture : EnemyPart
{
    public const float GroundProbeLength = 5f;
    public const float StairsAttackDistance = 4.5f;
    public const float FloorAttackDistance = 4f;

    internal EnemyCapture(EnemyBehaviour enemy) : base(enemy) { }

    /// <summary>A capture or a deadly fall is under way; most of the per-step update waits.</summary>
    public bool UnderWay;
    /// <summary>The capture sequence has started.</summary>
    public bool Attacking;
    /// <summary>The player fell to death (set by the movement controller).</summary>
    public bool PlayerFellToDeath;
    /// <summary>Scene choice: the capture with strike and pull-out instead of the short hand-over.</summary>
    public bool StrikeFirst;
    /// <summary>Capture range: 4.5 on stairs, 4.0 on the floor once the ground probe has seen either.</summary>
    public float AttackDistance = 4f;
    /// <summary>The ground probe last saw the stair collider.</summary>
    public bool OnStairs;

    private EnemyPerception Perception => Enemy.Perception;

    // While a capture or a deadly fall runs the enemy stands.
    internal void HoldDuringCapture()
    {
        if (!PlayerFellToDeath) return;
        Enemy.SetAgentSpeed(0f);
        Enemy.Poses.Idle();
    }

    // The reach is longer on the stairs; gravel changes the footsteps.
    internal void GroundProbe()
    {
        var origin = Enemy.CheckGround;
        if (origin == null) return;
        if (!Enemy.World.Physics.Raycast(origin.Position, -Vector3.UnitY, out var hit, GroundProbeLength)) return;
        var footsteps = Enemy.AnimationHolder?.GetComponent<EnemyFootsteps>();
        string name = hit.GameObject.Name;
        if (name == ObjectNames.StairCollider && !OnStairs)
        {
            OnStairs = true;
            AttackDistance = StairsAttackDistance;
        }
        else if (name == ObjectNames.FloorCollider && OnStairs)
        {
            OnStairs = false;
            AttackDistance = FloorAttackDistance;
            if (footsteps != null) footsteps.WalkGravel = false;
        }
        if (footsteps == null) return;
        if (hit.GameObject.CompareTag(Tags.Gravel)) footsteps.WalkGravel = true;
        else if (hit.GameObject.CompareTag(Tags.Floor)) footsteps.WalkGravel = false;
    }

    // Strictly inside the reach, in sight, not shut in a coffin, the car or a hole, and with nothing
    // between them: she never seizes him through a wall or a shut door.
    internal void Check()
    {
        if (!(Perception.PlayerDistance < AttackDistance) || !Perception.SeesPlayer) return;
        if (Enemy.Inspection.LookingIntoHidingPlace || Perception.OccupiedHidingPlace is { ShutIn: true }) return;
        if (Enemy.Disabled || Perception.PlayerInHole || UnderWay || !Perception.ClearLineToPlayer) return;
        Begin();
        if (Enemy.PlayerPos != null) Enemy.Face(Enemy.PlayerPos.Position);
    }

    /// <summary>The capture is over without the day going on: nothing is under way any more.</summary>
    internal void End() => UnderWay = Attacking = false;

    /// <summary>Starts the capture: in reach and in sight, or at the end of looking into a coffin or the car.</summary>
    internal void Begin()
    {
        UnderWay = true;
        Attacking = true;
        Enemy.StartCoroutine(Sequence());
    }

    /// <summary>The capture: a short hand-over to the player's capture, or, when the scene asks for it,
    /// a strike that first pulls the player out of a coffin or the car.</summary>
    public IEnumerator Sequence()
    {
        if (Enemy.Disabled || Perception.PlayerInHole) yield break;
        var place = Perception.OccupiedHidingPlace;
        if (place is { Kind: HidingKind.Bed })
        {
            Enemy.SetAgentSpeed(0f);
            yield break;
        }
        // Whichever capture the scene uses, a player shut in a coffin or the car is pulled out first.
        if (place != null) PullOut(place);
        if (!StrikeFirst)
        {
            StandPlayerUp();
            if (!Enemy.Moving) Enemy.Poses.Idle();
            HandOverCapture();
            Perception.PlayerInReach = false;
            Enemy.SetAgentSpeed(0f);
            yield break;
        }
        if (place == null)
        {
            RewardManager.Instance(Enemy.World)?.VideoButton?.SetActive(false);
            Perception.PlayerNear = false;
            Perception.PlayerInReach = false;
        }
        Enemy.SetAgentSpeed(0f);
        Seize();
        if (place is { Kind: HidingKind.Car }) PlayerSounds?.CarOut();
        yield return new WaitForSeconds(0.6f);
        PlayerSounds?.PlayerGetHit();
        yield return new WaitForSeconds(0.3f);
        Enemy.GameController?.GetComponent<BearTrapState>()?.PlayerHit();
        if (place != null) Perception.PlayerInReach = false;
        Enemy.SetAgentSpeed(0f);
    }

    private PlayerSoundEffects? PlayerSounds => Enemy.PlayerSoundsHolder?.GetComponent<PlayerSoundEffects>();

    private void StandPlayerUp()
    {
        Enemy.PlayerCrouchButton?.GetComponent<CrouchController>()?.StandUp();
        Enemy.PlayerCrouchButtonParent?.SetActive(false);
    }

    private void HandOverCapture() => Enemy.World.Shared<PlayerSeized>().Raise(Enemy.World, new Seizure(Enemy, UnderBed: false));

    private void Seize()
    {
        StandPlayerUp();
        Enemy.Poses.Hit();
        HandOverCapture();
    }

    private void PullOut(HidingPlace place)
    {
        var player = Enemy.Player;
        if (player != null && place.ExitPoint != null) player.Position = place.ExitPoint.Position;
        player?.GameObject.SetActive(true);
        place.Head?.SetActive(false);
        if (place.Lid != null) place.Lid.LocalEulerAngles = place.LidOpenAngles;
    }
}
