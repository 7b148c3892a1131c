/*
 * Runs the real house in simulated time and checks its sound in two ways: the chase music by
 * polling the voices now playing, the settling noises by collecting voice starts as they are
 * raised.
 */
using System.Numerics;
using Olvira.Game.Audio;

namespace Olvira.Playthrough;

/// <summary>What the house tells a listening player without being asked: the chase music while she follows
/// him, and the house settling round him now and then.</summary>
public class HouseCuesPlaythroughTests
{
    [Fact]
    public void The_chase_music_swells_while_she_follows_the_player_and_dies_away_once_she_no_longer_does()
    {
        using var house = new HouseDriver(21);
        var world = house.World;
        var hunt = SoundLibrary.Shared.HuntMusic;
        // Loudest voice playing the chase clip, or 0 when none plays.
        float Level() => world.Audio.Voices.Where(v => v.Clip == hunt).Select(v => v.Settings.Volume).DefaultIfEmpty(0f).Max();
        world.RunFor(1f, HouseDriver.Frame);
        Assert.Equal(0f, Level());

        var her = house.Enemies[0];
        her.Pursuit.Follow();
        world.RunFor(0.5f, HouseDriver.Frame);
        float rising = Level();
        world.RunFor(1.5f, HouseDriver.Frame);
        // The level after half a second may be at most 60% of that after two: for 0.5 at the end,
        // 0.3.
        Assert.InRange(rising, 0.01f, Level() * 0.6f);

        her.Forget();
        world.RunFor(1f, HouseDriver.Frame);
        Assert.True(Level() > 0.1f, "the music stopped dead");
        world.RunFor(6f, HouseDriver.Frame);
        // Seven seconds after Forget the voice must be gone; one still playing at zero volume
        // would fail.
        Assert.DoesNotContain(world.Audio.Voices, v => v.Clip == hunt);
    }

    [Fact]
    public void Now_and_then_the_house_settles_somewhere_round_the_player()
    {
        using var house = new HouseDriver(22);
        var world = house.World;
        var events = SoundLibrary.Shared.HouseEvents;
        var heard = new List<float>();
        // Subscribed after the driver has started the day, so earlier noises are not counted.
        world.Audio.VoiceStarted += (clip, at) =>
        {
            if (events.Contains(clip)) heard.Add(Vector3.Distance(at, world.Audio.Listener!.Position));
        };
        world.RunFor(120f, HouseDriver.Frame);
        Assert.InRange(heard.Count, 3, 10);
        Assert.All(heard, d => Assert.InRange(d, 7.9f, 18.5f));
    }
}
