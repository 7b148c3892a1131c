/*
 * Plays through the cage trap: a camera volume catches the player, shuts the door, raises the
 * alarm and switches on noise objects one after another, and the door falls once both of its pins
 * are knocked out. The nested Cage class builds the whole room around an EnemyWorld and hands out
 * its parts. Tests move the player or an enemy by setting positions, play clips directly, and then
 * read flags, tags and active states. Enemies are added before the player enters, since being
 * caged is recorded in their perception.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Tests.Enemy;

/// <summary>The cage room in small: the camera's view, the lamp, the door with its two pins, four noise objects.</summary>
public class CageTests
{
    /// <summary>
    /// The centre of the camera volume, which spans 6 units in X and Z around the origin; Outside
    /// lies well beyond it.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, EnemyWorld.PlayerHeight, 0f);
    private static readonly Vector3 Outside = new(0f, EnemyWorld.PlayerHeight, 30f);

    [Fact]
    public void The_camera_cages_the_player_once_and_its_noises_come_15_seconds_apart_until_the_alarm_stops()
    {
        using var cage = new Cage();
        var enemy = cage.House.AddEnemy(new Vector3(20f, 0f, 0f), walks: false);
        cage.House.Frames(1);

        cage.House.Player.Transform.Position = Inside;
        cage.House.Frames(2);
        Assert.True(enemy.Perception.PlayerInCage && enemy.Perception.PlayerHiding);
        Assert.True(cage.Door.GetComponent<Engine.Animation.Animation>()!.IsPlaying(ClipNames.CageDoorClose));
        // The first noise comes with the catch itself, without waiting for an interval.
        Assert.Equal(new[] { true, false, false, false }, cage.Camera.NoiseObjects.Select(n => n.ActiveSelf));
        cage.House.Seconds(SecurityCamera.NoiseIntervalSeconds);
        Assert.Equal(new[] { true, true, false, false }, cage.Camera.NoiseObjects.Select(n => n.ActiveSelf));
        Assert.Equal(Tags.CageDoorLocked, cage.Door.Tag);
        // Two more intervals make 45 s since the catch, so the four noises come at 0, 15, 30 and
        // 45 s. The extra 0.1 s covers rounding of the frame steps.
        cage.House.Seconds(2 * SecurityCamera.NoiseIntervalSeconds + 0.1f);
        Assert.All(cage.Camera.NoiseObjects, n => Assert.True(n.ActiveSelf));
        Assert.True(cage.Lamp.SoundOff);

        // Out and in again: the camera has done its catch for this scene.
        enemy.Perception.PlayerInCage = false;
        // The flag was cleared by hand just above, so if it is still false at the end, no second
        // catch took place.
        cage.House.Player.Transform.Position = Outside;
        cage.House.Frames(2);
        cage.House.Player.Transform.Position = Inside;
        cage.House.Frames(2);
        Assert.False(enemy.Perception.PlayerInCage);
    }

    [Fact]
    public void An_enemy_walking_through_the_view_no_longer_counts_the_player_as_caged()
    {
        using var cage = new Cage();
        var first = cage.House.AddEnemy(new Vector3(20f, 0f, 0f), walks: false);
        var second = cage.House.AddEnemy(new Vector3(-20f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        first.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        cage.House.Player.Transform.Position = Inside;
        cage.House.Frames(2);
        Assert.True(first.Perception.PlayerInCage && second.Perception.PlayerInCage);

        // Moves the enemy to the face of the volume at X 3. Only this enemy enters, yet both must
        // lose the flag.
        first.Transform.Position = new Vector3(3f, 0f, 0f);
        cage.House.Frames(2);
        Assert.False(first.Perception.PlayerInCage || second.Perception.PlayerInCage);
    }

    [Fact]
    public void One_pin_does_nothing_the_second_drops_the_door_at_once_and_it_is_gone_17_seconds_later()
    {
        using var cage = new Cage();
        cage.House.Player.Transform.Position = Inside;
        cage.House.Frames(2);
        Knock(cage, 0);
        // Far longer than the pin's 0.5 s clip, so the first pin has come loose while the door is
        // still held by the second.
        cage.House.Seconds(3f);
        Assert.False(cage.DoorComponent.Free);
        Assert.False(cage.Pins[0].GetComponent<Rigidbody>()!.IsKinematic);

        Knock(cage, 1);
        // Free is set within the two frames of Knock, before the door's body is released; that is
        // checked only after FallSeconds.
        Assert.True(cage.DoorComponent.Free);
        cage.House.Seconds(CageDoor.FallSeconds + 0.1f);
        Assert.False(cage.Door.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(Tags.Untagged, cage.Door.Tag);
        cage.House.Seconds(CageDoor.GoneSeconds);
        Assert.True(cage.Door.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_pins_sparkle_only_if_the_door_is_still_shut_30_seconds_after_it_closed(bool reopened, bool sparkles)
    {
        using var cage = new Cage();
        cage.House.Player.Transform.Position = Inside;
        cage.House.Frames(2);
        // The closing clip lasts 0.4 s, so the door is surely shut before one row opens it again.
        cage.House.Seconds(5f);
        if (reopened) cage.Door.GetComponent<Engine.Animation.Animation>()!.Play(ClipNames.CageDoorOpen);
        // Counted from 5 s after the catch, so the hint time since closing has passed in both
        // rows.
        cage.House.Seconds(CageDoor.HintAfterSeconds);
        Assert.All(cage.DoorComponent.Sparkles, s => Assert.Equal(sparkles, s.ActiveSelf));
    }

    private static void Knock(Cage cage, int pin)
    {
        // Playing the clip is all that happens here; HingePin is not called, so it has to notice
        // the clip and report to the door itself.
        cage.Pins[pin].GetComponent<Engine.Animation.Animation>()!.Play(ClipNames.CagePin);
        cage.House.Frames(2);
    }

    private sealed class Cage : IDisposable
    {
        /// <summary>
        /// House is set by its property initializer, which runs before this body, so its World can
        /// be used from the first line. The parts are built in the order they refer to each other:
        /// lamp, door, pins, then the camera that needs both lamp and door.
        /// </summary>
        public Cage()
        {
            var world = House.World;
            var view = world.CreateObject("cameraSeeTrigger", new Vector3(0f, 1.5f, 0f));
            var volume = view.AddComponent<BoxCollider>();
            (volume.IsTrigger, volume.Size) = (true, new Vector3(6f, 3f, 6f));
            Lamp = world.CreateObject("Kameralampa").AddComponent<AlarmLamp>();
            Door = world.CreateObject("prisonDoor", new Vector3(3.5f, 0f, 0f));
            // Opening turns the door by 100 degrees about Y in 1 s, and closing takes it back in
            // 0.4 s.
            Clips.Attach(Door, Clips.Turn(ClipNames.CageDoorOpen, Vector3.Zero, new Vector3(0, 100, 0), 1f),
                Clips.Turn(ClipNames.CageDoorClose, new Vector3(0, 100, 0), Vector3.Zero, 0.4f));
            DoorComponent = Door.AddComponent<CageDoor>();
            DoorComponent.Lamp = Lamp;
            for (int i = 0; i < 2; i++)
            {
                // Names count from 1 while Index and the arrays count from 0. Index must match the
                // pin's slot in the door's Pins.
                Pins[i] = world.CreateObject("Sprint" + (i + 1), new Vector3(3.5f, 1f + i, 0f));
                Pins[i].AddComponent<Rigidbody>().IsKinematic = true;
                Clips.Attach(Pins[i], Clips.Slide(ClipNames.CagePin, Pins[i].Transform.Position, Pins[i].Transform.Position + Vector3.UnitY * 0.2f, 0.5f));
                var pin = Pins[i].AddComponent<HingePin>();
                (pin.Door, pin.Index) = (DoorComponent, i);
                DoorComponent.Pins[i] = Pins[i];
                DoorComponent.Sparkles[i] = world.CreateObject("Sparkle" + (i + 1));
                DoorComponent.Sparkles[i].SetActive(false);
            }
            Camera = view.AddComponent<SecurityCamera>();
            (Camera.Lamp, Camera.Door) = (Lamp, DoorComponent);
            for (int i = 0; i < 4; i++)
            {
                // Written into the camera's own array, which therefore has to exist with four
                // slots as soon as the component is added.
                Camera.NoiseObjects[i] = world.CreateObject("noiceObject" + (i + 1));
                Camera.NoiseObjects[i].SetActive(false);
            }
            House.Frames(1);
        }

        public EnemyWorld House { get; } = new();
        public SecurityCamera Camera { get; }
        public AlarmLamp Lamp { get; }
        public GameObject Door { get; }
        public CageDoor DoorComponent { get; }
        public GameObject[] Pins { get; } = new GameObject[2];

        public void Dispose() => House.Dispose();
    }
}
