/*
 * Puts a standing enemy before a door and checks, frame by frame, how it treats closed doors,
 * locked doors and wardrobes. Each test builds a Hall, which creates the world, the enemy with its
 * door ray and the tagged door with its clips, runs one frame and zeroes the closed-door timer.
 * The test then sets perception or pursuit state, advances time and reads the result from the clip
 * playing on the door. Share advances the world too, so the time it takes counts towards later
 * checks.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Tests.Enemy;

/// <summary>An enemy standing before a door two units ahead; the door's leaf moves, its collider stays.</summary>
public class DoorProbeTests
{
    /// <summary>
    /// Frames last 0.02 s, so 99 steps make 1.98 s and 101 make 2.02 s, one on each side of the
    /// two-second wait.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(101, true)]
    public void A_closed_door_is_opened_after_two_seconds_in_front_of_it(int steps, bool opened)
    {
        using var hall = new Hall(Tags.InnerDoorClosed);
        hall.House.Frames(steps);
        Assert.Equal(opened, hall.Playing(ClipNames.InnerDoorOpen));
        Assert.True(hall.Enemy.Doors.SeesDoor);
    }

    [Fact]
    public void With_the_player_in_sight_she_keeps_her_speed_and_throws_the_door_open_at_once()
    {
        using var hall = new Hall(Tags.InnerDoorClosed);
        hall.Enemy.Perception.SeesPlayer = true;
        // Two frames are 0.04 s, far short of the two-second wait, so the door opening here shows
        // that the wait was skipped.
        hall.House.Frames(2);
        Assert.True(hall.Playing(ClipNames.InnerDoorOpen));
        Assert.True(hall.Enemy.NavComponent!.Speed > 0f);
    }

    [Fact]
    public void A_locked_door_is_rattled_for_two_seconds_then_silent_then_forced_and_at_ten_seconds_given_up()
    {
        using var hall = new Hall(Tags.InnerDoorLocked);
        Assert.InRange(hall.Share(ClipNames.InnerDoorLocked, 1.9f), 0.8, 1.0);
        hall.House.Seconds(0.5f);
        // The tuple runs its two Share calls one after the other, so they watch consecutive
        // windows: the rattle from about 2.4 to 3.2 s, the opening from about 3.2 to 3.9 s.
        Assert.Equal((0.0, 0.0), (hall.Share(ClipNames.InnerDoorLocked, 0.75f), hall.Share(ClipNames.InnerDoorOpen, 0.75f)));
        hall.House.Seconds(0.2f);
        Assert.Equal(1.0, hall.Share(ClipNames.InnerDoorOpen, 1f));
        Assert.False(hall.Enemy.Doors.StopSeeLockedDoor);
        // Set by hand so that the check below can tell that giving up clears it.
        hall.Enemy.Perception.HeardNoise = true;
        hall.House.Seconds(5.6f);
        Assert.True(hall.Enemy.Doors.StopSeeLockedDoor);
        Assert.False(hall.Enemy.Perception.HeardNoise);
        Assert.Contains(hall.Enemy.Pursuit.Target, hall.Enemy.Pursuit.PatrolPoints);

        // Given up, she ignores the door until her probe is clear of it.
        hall.Door.GetComponent<Animation>()!.Stop();
        hall.House.Seconds(3f);
        Assert.False(hall.Playing(ClipNames.InnerDoorLocked));
        // With the door inactive its collider is gone from the probe's path, which ends the
        // ignoring.
        hall.Door.SetActive(false);
        hall.House.Frames(2);
        Assert.False(hall.Enemy.Doors.StopSeeLockedDoor);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_closed_wardrobe_is_opened_only_on_the_trail_of_a_player_hiding_in_it(bool following, bool opened)
    {
        using var hall = new Hall(Tags.WardrobeClosed);
        if (following) hall.Enemy.Pursuit.Follow();
        hall.Enemy.Perception.PlayerHiding = true;
        hall.House.Seconds(2.2f);
        Assert.Equal(opened, hall.Playing(ClipNames.WardrobeOpen));
    }

    private sealed class Hall : IDisposable
    {
        /// <summary>
        /// The box is 0.1 thick and centred at z = 2, so its near face is at 1.95, 1.65 ahead of
        /// the door ray's origin at 0.3. The clips move the leaf child and leave this collider in
        /// place.
        /// </summary>
        public Hall(string tag)
        {
            Enemy = House.AddEnemy(Vector3.Zero, walks: false);
            Enemy.DoorRay = Enemy.GameObject.CreateChild("doorRay", new Vector3(0f, 1.6f, 0.3f)).Transform;
            Door = House.World.CreateObject("door", new Vector3(0f, 0f, 2f));
            Door.Tag = tag;
            var box = Door.AddComponent<BoxCollider>();
            (box.Size, box.Center) = (new Vector3(1.8f, 3.4f, 0.1f), new Vector3(0f, 1.7f, 0f));
            Door.CreateChild("leaf");
            Clips.Attach(Door, Clips.Turn(ClipNames.InnerDoorOpen, Vector3.Zero, new Vector3(0, 90, 0), 20f, "leaf"),
                Clips.Turn(ClipNames.WardrobeOpen, Vector3.Zero, new Vector3(0, 90, 0), 20f, "leaf"),
                Clips.Rattle(ClipNames.InnerDoorLocked, Vector3.Zero, Vector3.UnitY, path: "leaf"));
            // The test draws the player far behind her, out of sight.
            House.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, -30f);
            House.Frames(1);
            // Cleared after the start-up frame, so that frame does not count towards the waits the
            // tests measure.
            Enemy.Doors.SeeClosedDoorTimer = 0f;
        }

        public EnemyWorld House { get; } = new();
        public EnemyBehaviour Enemy { get; }
        public GameObject Door { get; }

        public bool Playing(string clip) => Door.GetComponent<Animation>()!.IsPlaying(clip);

        /// <summary>The share of the frames of the next <paramref name="seconds"/> in which the clip plays.</summary>
        public double Share(string clip, float seconds)
        {
            // Rounded, because a float quotient just under a whole number would lose a frame if
            // cut off. A span that rounds to zero frames would make the result NaN.
            int frames = (int)MathF.Round(seconds / EnemyWorld.Frame), playing = 0;
            for (int i = 0; i < frames; i++)
            {
                House.Frames(1);
                if (Playing(clip)) playing++;
            }
            return (double)playing / frames;
        }

        public void Dispose() => House.Dispose();
    }
}
