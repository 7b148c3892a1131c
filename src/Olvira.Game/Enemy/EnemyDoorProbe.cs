using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The doors in the enemy's way, probed from <see cref="EnemyBehaviour.DoorRay"/>. She waits two seconds
/// at a closed door and opens it; a locked inner door she rattles for two seconds, forces from four and, if it
/// still stands in her way at ten, gives up for a new patrol point; the barred sauna door holds her the same
/// way. A closed wardrobe matters only while she follows the player. While she sees a door the patrol leaves
/// the agent's speed alone. Stage 13 runs here.</summary>
public sealed class EnemyDoorProbe : EnemyPart
{
    public const float ProbeLength = 3f;
    public const float OpenAfterSeconds = 2f;
    public const float RattleUntilSeconds = 2f;
    public const float ForceFromSeconds = 4f;
    public const float GiveUpSeconds = 10f;

    internal EnemyDoorProbe(EnemyBehaviour enemy) : base(enemy) { }

    public bool SeesDoor;
    public bool SeesLockedDoor;
    /// <summary>She has given up on a locked inner door; such doors are ignored until the probe sees nothing or something untagged.</summary>
    public bool StopSeeLockedDoor;
    /// <summary>Seconds spent in front of the current door.</summary>
    public float SeeClosedDoorTimer;

    // Stage 13.
    internal void Probe()
    {
        var ray = Enemy.DoorRay;
        if (ray == null) return;
        if (!Enemy.World.Physics.Raycast(ray.Position, ray.Forward, out var hit, ProbeLength))
        {
            Clear();
            return;
        }
        if (Enemy.Disabled) return;
        float dt = Enemy.World.Time.DeltaTime;
        var door = hit.GameObject;
        switch (door.Tag)
        {
            case Tags.InnerDoorClosed: WaitAndOpen(door, ClipNames.InnerDoorOpen, dt, idlePose: true); break;
            case Tags.SmallDoorClosed: WaitAndOpen(door, ClipNames.SmallDoorOpen, dt, idlePose: false); break;
            case Tags.InnerDoorLocked: Locked(door, dt, forces: true); break;
            case Tags.SaunaDoorLocked: Locked(door, dt, forces: false); break;
            case Tags.WardrobeClosed: Wardrobe(door, dt); break;
            case Tags.Untagged: Clear(); break;
        }
    }

    private void Clear() => SeesDoor = SeesLockedDoor = StopSeeLockedDoor = false;

    // A closed door: she stops and opens it after two seconds. With the player in sight she keeps her speed and
    // throws it open at once, since waiting would carry her through the shut door.
    private void WaitAndOpen(GameObject door, string openClip, float dt, bool idlePose)
    {
        SeesDoor = true;
        if (!Enemy.Perception.SeesPlayer)
        {
            if (Enemy.Perception.PlayerHasTeddy) Stand(idlePose);
            else Enemy.SetAgentSpeed(0f);
        }
        SeeClosedDoorTimer += dt;
        if (!Enemy.Moving) Stand(idlePose);
        if (SeeClosedDoorTimer < OpenAfterSeconds && !Enemy.Perception.SeesPlayer) return;
        Play(door, openClip);
        Resume(setClipWhileStanding: idlePose);
        SeeClosedDoorTimer = 0f;
    }

    private void Locked(GameObject door, float dt, bool forces)
    {
        if (StopSeeLockedDoor) return;
        SeesLockedDoor = true;
        SeeClosedDoorTimer += dt;
        if (!Enemy.Perception.SeesPlayer)
        {
            if (forces && Enemy.Perception.PlayerHasTeddy) Enemy.Poses.IdleClip();
            else
            {
                if (!forces) Enemy.Poses.IdleClip();
                Enemy.SetAgentSpeed(0f);
            }
        }
        if (!Enemy.Moving) Enemy.Poses.IdleClip();
        if (forces && SeeClosedDoorTimer <= RattleUntilSeconds) Play(door, ClipNames.InnerDoorLocked);
        if (SeeClosedDoorTimer < ForceFromSeconds) return;
        if (forces) Play(door, ClipNames.InnerDoorOpen);
        Resume(setClipWhileStanding: true);
        if (!SeesLockedDoor || SeeClosedDoorTimer < GiveUpSeconds) return;
        SeesLockedDoor = false;
        // Given up on a locked inner door, she ignores it while she still faces it; the sauna door she tries again.
        StopSeeLockedDoor = forces;
        SeeClosedDoorTimer = 0f;
        Enemy.Perception.HeardNoise = false;
        Enemy.Pursuit.PatrolDraw();
        Enemy.Pursuit.NewPatrolPoint();
    }

    // The wardrobe she only opens on the player's trail, once he has hidden from her.
    private void Wardrobe(GameObject door, float dt)
    {
        SeesDoor = true;
        var pursuit = Enemy.Pursuit;
        if (!pursuit.Following) return;
        if (Enemy.Perception.SeesPlayer)
        {
            pursuit.SightLost = false;
            pursuit.TimeWithoutSight = 0f;
            pursuit.RedrawTime = 0f;
            return;
        }
        if (Enemy.Perception.PlayerHiding)
        {
            Enemy.SetAgentSpeed(0f);
            SeeClosedDoorTimer += dt;
            if (!Enemy.Moving) Enemy.Poses.IdleClip();
            if (SeeClosedDoorTimer >= OpenAfterSeconds)
            {
                Play(door, ClipNames.WardrobeOpen);
                Resume(setClipWhileStanding: true);
                SeeClosedDoorTimer = 0f;
            }
        }
        pursuit.SightLost = true;
    }

    // Back on her way: chase speed while following, patrol speed otherwise.
    private void Resume(bool setClipWhileStanding)
    {
        bool following = Enemy.Pursuit.Following;
        Enemy.SetAgentSpeed(following ? Enemy.Pursuit.ChaseSpeed : EnemyBehaviour.PatrolSpeed);
        if (Enemy.Moving) Enemy.Poses.Walk();
        else Enemy.Poses.IdleClip();
        if (Enemy.Moving || setClipWhileStanding)
            Enemy.Poses.SetWalkClipSpeed(following ? Enemy.Pursuit.ChaseClipSpeed : EnemyBehaviour.PatrolClipSpeed);
    }

    private void Stand(bool idlePose)
    {
        if (idlePose) Enemy.Poses.Idle();
        else Enemy.Poses.IdleClip();
    }

    // A door of the house answers through its own clips (the back door has clips of its own); anything else
    // only carries the clip of that name.
    private static void Play(GameObject door, string clip)
    {
        var house = door.GetComponent<House.Door>();
        if (house == null) door.GetComponent<Engine.Animation.Animation>()?.Play(clip);
        else if (clip == ClipNames.InnerDoorLocked) house.Rattle();
        else house.Open();
    }
}
