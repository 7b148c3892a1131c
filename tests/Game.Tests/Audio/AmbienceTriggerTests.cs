/*
 * Checks the trigger zones that swap the outdoor and indoor ambience when the player walks in.
 * Build makes two playing loops, one audible and one silent, a trigger box at z 5 and a player at
 * z 0. WalkThrough moves the player in and out, and the zone then makes the loops' AmbienceLoop
 * components fade. The tests let the fade finish before they read the volumes.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Audio;

public class AmbienceTriggerTests
{
    private const float Frame = 1f / 60f;

    private sealed class Hall
    {
        public required World World;
        public required AudioSource Outside, Inside;
        /// <summary>
        /// Volume is the trigger box, not a loudness.
        /// </summary>
        public required GameObject Player, Volume, LandTrigger;
    }

    private static AudioSource Loop(World world, string name, float volume)
    {
        var holder = world.CreateObject(name);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Shared.NightSound;
        source.Loop = true;
        source.Volume = volume;
        // Both loops start playing here, the silent one too, so a fade has only to change the
        // volume.
        source.Play();
        holder.AddComponent<AmbienceLoop>();
        return source;
    }

    private static Hall Build(bool armsLanding)
    {
        var world = new World();
        var outside = Loop(world, "Sound1", 0.1f);
        var inside = Loop(world, "Sound2", 0f);
        var landing = world.CreateObject("landSoundTrigger");
        // The landing trigger starts inactive, so finding it active later shows that the zone
        // switched it on.
        landing.SetActive(false);
        var volume = world.CreateObject("fadeTrigger", new Vector3(0, 1, 5));
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        // The two zone types are wired alike except for LandSoundTrigger, which lets one test
        // cover both.
        if (armsLanding)
        {
            var fade = volume.AddComponent<AmbienceSwitchLandingZone>();
            fade.Sound1 = outside.GameObject; fade.Sound2 = inside.GameObject; fade.LandSoundTrigger = landing;
        }
        else
        {
            var fade = volume.AddComponent<AmbienceSwitchZone>();
            fade.Sound1 = outside.GameObject; fade.Sound2 = inside.GameObject;
        }
        var player = world.CreateObject("Player", new Vector3(0, 1, 0));
        player.Tag = Tags.Player;
        player.AddComponent<CharacterController>();
        return new Hall { World = world, Outside = outside, Inside = inside, Player = player, Volume = volume, LandTrigger = landing };
    }

    private static void WalkThrough(Hall hall)
    {
        // The player is placed inside and then outside without walking. About six frames at each
        // spot give the physics time to notice the entry and the exit; without the move back, a
        // second walk would not count as a new entry.
        hall.Player.Transform.Position = new Vector3(0, 1, 5);
        hall.World.RunFor(0.1f, Frame);
        hall.Player.Transform.Position = new Vector3(0, 1, 0);
        hall.World.RunFor(0.1f, Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_in_cross_fades_and_walking_in_again_repeats_the_same_fade(bool armsLanding)
    {
        var hall = Build(armsLanding);
        using var _ = hall.World;
        WalkThrough(hall);
        // Half a second is more than the third of a second that a fade of 0.1 takes.
        hall.World.RunFor(0.5f, Frame);
        Assert.Equal(0f, hall.Outside.Volume);
        Assert.Equal(0.1f, hall.Inside.Volume);
        Assert.Equal(armsLanding, hall.LandTrigger.ActiveSelf);

        // The zone does not toggle: a second entry must leave the indoor loop up, not swap back.
        WalkThrough(hall);
        hall.World.RunFor(0.5f, Frame);
        Assert.Equal(0f, hall.Outside.Volume);
        Assert.Equal(0.1f, hall.Inside.Volume);
        // A loop faded to zero keeps running, so it can be raised again without a restart.
        Assert.True(hall.Outside.IsPlaying);
    }

    [Fact]
    public void Only_the_player_starts_the_cross_fade()
    {
        var hall = Build(armsLanding: false);
        using var _ = hall.World;
        // Nothing but the tag differs from the other test, so unchanged volumes show that the zone
        // looks at it.
        hall.Player.Tag = "olvira";
        WalkThrough(hall);
        hall.World.RunFor(0.5f, Frame);
        Assert.Equal(0.1f, hall.Outside.Volume);
        Assert.Equal(0f, hall.Inside.Volume);
    }
}
