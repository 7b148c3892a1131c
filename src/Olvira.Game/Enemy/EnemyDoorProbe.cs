using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The doors in the enemy's way, probed from <see cref="EnemyBehaviour.DoorRay"/>. She waits two seconds
/// at a closed door and opens it; a locked inner door she rattles for two seconds, forces from four and, if it
/// still stands in her way at ten, gives up for a new patrol point; the barred sauna door holds her the same
/// way. A closed wardrobe matters only while she follows the player. While she sees a door the patrol leaves
/// the agent's speed alone. A shut room door on her path holds her like a wall until it stands open, and one
/// shut on her in its doorway she throws open.</summary>
public sealed class EnemyDoorProbe : EnemyPart
{
    public const float ProbeLength = 3f;
    public const float OpenAfterSeconds = 2f;
    public const float RattleUntilSeconds = 2f;
    public const float ForceFromSeconds = 4f;
    public const float GiveUpSeconds = 10f;
    /// <summary>Her body's half width, as the enemy's walkable grid is baked.</summary>
    public const float BodyRadius = 0.4f;
    /// <summary>Room left between her body and a door she waits at.</summary>
    public const float HoldMargin = 0.35f;

    internal EnemyDoorProbe(EnemyBehaviour enemy) : base(enemy) { }

    public bool SeesDoor;
    public bool SeesLockedDoor;
    /// <summary>She has given up on a locked inner door; such doors are ignored until the probe sees nothing or something untagged.</summary>
    public bool StopSeeLockedDoor;
    /// <summary>Seconds spent in front of the current door.</summary>
    public float SeeClosedDoorTimer;
    /// <summary>A shut door on her path holds her: her agent is stopped until it stands open.</summary>
    public bool Holding { get; private set; }

    private readonly RaycastHit[] pathHits = new RaycastHit[8];
    private readonly Collider[] touching = new Collider[8];

    // The probe along her heading is the one the doors answer to; her path is searched too, since
    // at a turn into a doorway (or looking at the player) she may not face the door she is about to reach.
    internal void Probe()
    {
        var ray = Enemy.DoorRay;
        if (ray == null) return;
        var facing = Enemy.World.Physics.Raycast(ray.Position, ray.Forward, out var hit, ProbeLength) ? hit.GameObject : null;
        // A door whose leaf touches her (shut on her, or swinging through where she stands) holds her where she
        // is; one shut on her she throws open.
        var around = DoorAroundHer();
        if (around is { IsMoving: false }) around.Open();
        float distance = 0f;
        var ahead = around ?? ShutDoorAhead(ray.Position.Y - Enemy.Transform.Position.Y, out distance);
        HoldBefore(ahead, distance);
        var door = ahead != null && (facing == null || !IsShutTag(facing.Tag)) ? ahead.GameObject : facing;
        if (door == null)
        {
            Clear();
            return;
        }
        if (Enemy.Disabled) return;
        float dt = Enemy.World.Time.DeltaTime;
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

    /// <summary>A hand-over: no door holds her and no door wait is counting.</summary>
    internal void Forget()
    {
        SeesDoor = SeesLockedDoor = StopSeeLockedDoor = false;
        SeeClosedDoorTimer = 0f;
        Holding = false;
        if (Enemy.NavComponent != null) Enemy.NavComponent.IsStopped = false;
    }

    /// <summary>A room door that is shut, or still swinging, stands in her way like a wall.</summary>
    public static bool Holds(House.Door door) => IsShutTag(door.Settings.ClosedTag) && !(door.IsOpen && !door.IsMoving);

    private static bool IsShutTag(string tag) => tag is Tags.InnerDoorClosed or Tags.InnerDoorLocked or Tags.SmallDoorClosed or Tags.SaunaDoorLocked;

    // The first door that holds her along the legs of her path, within the probe's length or her braking
    // distance, whichever is longer.
    private House.Door? ShutDoorAhead(float height, out float along)
    {
        along = 0f;
        var agent = Enemy.NavComponent;
        if (agent == null || !agent.HasPath) return null;
        float reach = MathF.Max(ProbeLength, HoldDistance(agent) + HoldMargin);
        var lift = new Vector3(0f, height, 0f);
        var from = Enemy.Transform.Position + lift;
        var corners = agent.Corners;
        for (int i = agent.NextCorner; i < corners.Count && along < reach; i++)
        {
            var to = corners[i] + lift;
            float length = Vector3.Distance(from, to);
            int count = length > 1e-4f ? Enemy.World.Physics.RaycastAll(from, to - from, pathHits, MathF.Min(length, reach - along)) : 0;
            for (int h = 0; h < count; h++)
            {
                if (pathHits[h].GameObject.GetComponent<House.Door>() is not { } door || !Holds(door)) continue;
                along += pathHits[h].Distance;
                return door;
            }
            along += length;
            from = to;
        }
        return null;
    }

    // She stops short of a door that holds her, far enough to brake, and stays until it stands open.
    private void HoldBefore(House.Door? door, float distance)
    {
        var agent = Enemy.NavComponent;
        if (agent == null) return;
        bool hold = door != null && (Holding || distance <= HoldDistance(agent));
        if (hold == Holding) return;
        Holding = hold;
        agent.IsStopped = hold;
    }

    private House.Door? DoorAroundHer()
    {
        var centre = Enemy.Transform.Position + new Vector3(0f, BodyRadius + 0.6f, 0f);
        int count = Enemy.World.Physics.OverlapSphere(centre, BodyRadius, touching);
        for (int i = 0; i < count; i++)
            if (touching[i].GameObject.GetComponent<House.Door>() is { } door && Holds(door)) return door;
        return null;
    }

    private static float HoldDistance(Engine.Navigation.NavMeshAgent agent)
    {
        float speed = agent.Velocity.Length();
        float braking = agent.Acceleration > 0f ? speed * speed / (2f * agent.Acceleration) : 0f;
        return braking + BodyRadius + HoldMargin;
    }

    // A door wait that ends without her opening the door (another hand opened it, or she turned away) lets
    // her walk on, rather than leaving her agent at the speed 0 the wait set, and the next door she meets
    // is waited at from the start.
    private void Clear()
    {
        bool waited = SeesDoor || SeesLockedDoor;
        SeesDoor = SeesLockedDoor = StopSeeLockedDoor = false;
        if (!waited) return;
        SeeClosedDoorTimer = 0f;
        if (!Enemy.Disabled) Resume(setClipWhileStanding: true);
    }

    // A closed door: she stops and opens it after two seconds. With the player in sight she keeps her speed and
    // throws it open at once; the door still holds her until its leaf has swung clear.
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
        Enemy.Pursuit.Redraw();
    }

    // The wardrobe she only opens on the player's trail, once he has hidden from her.
    private void Wardrobe(GameObject door, float dt)
    {
        SeesDoor = true;
        // Only on the trail of a player out of her sight.
        if (!Enemy.Pursuit.IsFollowing || Enemy.Perception.SeesPlayer) return;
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
    }

    // Back on her way: chase speed while following, patrol speed otherwise.
    private void Resume(bool setClipWhileStanding)
    {
        bool following = Enemy.Pursuit.IsFollowing;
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
        Frontend.SoundCaptions.PostFrom(door.World, clip == ClipNames.InnerDoorLocked ? Frontend.SoundCaptions.DoorRattles : Frontend.SoundCaptions.DoorOpens,
            door.Transform.Position, Audio.SoundKinds.Mechanism);
    }
}
