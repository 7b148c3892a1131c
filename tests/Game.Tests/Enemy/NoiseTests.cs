/*
 * Checks how noises reach the enemies and how the marker they walk to is kept. The first tests
 * call NoiseMarker.Place directly and count current and old markers; the others let a creaking
 * floor, a clock or a falling object make the noise and then read HeardNoise, the pursuit state
 * and the marker position. Placing a new marker turns the current one into the old one, and the
 * two variants differ in how they treat an old marker that is left over. Simulated frames must
 * pass before triggers, collisions and removals show in the results.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Enemy;

public class NoiseTests
{
    private static Transform Source(EnemyWorld house, float x) => house.World.CreateObject("source", new Vector3(x, 0f, 0f)).Transform;

    /// <summary>
    /// Both variants move the current marker from x = 1 to x = 2 and leave one old marker behind.
    /// They part later: after a second SkipAfterOld still has its old marker, while AlwaysNew has
    /// none.
    /// </summary>
    [Theory]
    [InlineData(NoiseMarkerVariant.SkipAfterOld, 1)]
    [InlineData(NoiseMarkerVariant.AlwaysNew, 0)]
    public void Two_noises_leave_one_current_marker_at_the_second_source(NoiseMarkerVariant variant, int oldMarkersAfterASecond)
    {
        using var house = new EnemyWorld();
        Assert.True(NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, 1f), variant));
        house.Frames(1);
        Assert.True(NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, 2f), variant));
        house.Frames(1);
        Assert.Equal(1, house.MarkerCount);
        Assert.Equal(2f, house.CurrentMarker!.Transform.Position.X);
        Assert.Equal(1, house.OldMarkerCount);
        house.Seconds(1f);
        Assert.Equal(oldMarkersAfterASecond, house.OldMarkerCount);
    }

    /// <summary>
    /// With only an old marker left, SkipAfterOld refuses the noise and ends with no marker at all,
    /// while AlwaysNew places one. The old marker is gone afterwards in both cases.
    /// </summary>
    [Theory]
    [InlineData(NoiseMarkerVariant.SkipAfterOld, false, 0)]
    [InlineData(NoiseMarkerVariant.AlwaysNew, true, 1)]
    public void A_noise_that_finds_only_the_old_marker(NoiseMarkerVariant variant, bool placed, int markers)
    {
        using var house = new EnemyWorld();
        // Two placements are needed to get an old marker. Destroying the current one then leaves
        // the old one alone, which is the state under test.
        NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, 1f), NoiseMarkerVariant.SkipAfterOld);
        NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, 2f), NoiseMarkerVariant.SkipAfterOld);
        house.World.Destroy(house.CurrentMarker);
        house.Frames(1);

        Assert.Equal(placed, NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, 3f), variant));
        house.Frames(1);
        Assert.Equal(markers, house.MarkerCount);
        Assert.Equal(0, house.OldMarkerCount);
    }

    [Fact]
    public void Old_markers_do_not_pile_up_and_swallow_later_noises()
    {
        using var house = new EnemyWorld();
        // No frame passes between the four calls, so each one has to succeed while earlier markers
        // from the same frame may still be around. The frame after the loop lets removals go
        // through before counting.
        for (int i = 0; i < 4; i++)
            Assert.True(NoiseMarker.Place(house.World, house.MarkerTemplate, Source(house, i), NoiseMarkerVariant.SkipAfterOld));
        house.Frames(1);
        Assert.Equal(1, house.MarkerCount);
        Assert.Equal(1, house.OldMarkerCount);
    }

    [Fact]
    public void Stepping_on_a_creaking_spot_alerts_both_enemies_interrupts_their_search_and_creaks()
    {
        using var house = new EnemyWorld();
        var first = house.AddEnemy(new Vector3(-10f, 0f, 0f), walks: false);
        var second = house.AddEnemy(new Vector3(10f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var creak = house.World.CreateObject("KnarrandeGolv", new Vector3(0f, 0.5f, 10f));
        creak.AddComponent<BoxCollider>().IsTrigger = true;
        var hear = EnemyWiring.CreakingFloor(creak, house.MarkerTemplate, EnemyWorld.Clip("creak"));
        house.Frames(1);
        // Puts the first enemy into a search with 3 s already on its clock, so the checks below
        // can tell an interrupted search from one that never began.
        first.Pursuit.KeepWatch(alreadySearched: 3f);

        // The player starts outside the volume and is moved into it only after a frame has passed,
        // so the step that follows sees an entry.
        house.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, 10f);
        house.Frames(1);

        Assert.True(first.Perception.HeardNoise && second.Perception.HeardNoise);
        Assert.Equal(PursuitState.Patrol, first.Pursuit.State);
        Assert.Equal(3f, first.Pursuit.SecondsSearched); // only falling objects restart the search clock
        Assert.Equal(creak.Transform.Position, house.CurrentMarker!.Transform.Position);
        Assert.True(hear.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Passing_the_clock_makes_it_strike_and_both_enemies_hear_it()
    {
        using var house = new EnemyWorld();
        var first = house.AddEnemy(new Vector3(-10f, 0f, 0f), walks: false);
        var second = house.AddEnemy(new Vector3(10f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var trigger = house.World.CreateObject("klockaTrigger", new Vector3(0f, 0.5f, 10f));
        trigger.AddComponent<BoxCollider>().IsTrigger = true;
        var clock = house.World.CreateObject("klocka", new Vector3(1f, 1f, 10f));
        var strikes = clock.AddComponent<Animation>();
        // Without this the clip could already be playing before anyone passes, and the final check
        // would prove nothing.
        strikes.PlayAutomatically = false;
        strikes.AddClip(new AnimationClip(ClipNames.Clock) { Length = 2f });
        EnemyWiring.Clock(trigger, clock, house.MarkerTemplate, EnemyWorld.Clip("dong"));
        house.Frames(1);
        Assert.False(strikes.IsPlaying(ClipNames.Clock));

        house.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, 10f);
        house.Frames(1);

        Assert.True(first.Perception.HeardNoise && second.Perception.HeardNoise);
        Assert.Equal(1, house.MarkerCount);
        // The flag has to be down again while the sound and the clip play, so the proof of the
        // strike is the playback and not the flag.
        Assert.False(clock.GetComponent<ClockChime>()!.StartClock);
        Assert.True(clock.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(strikes.IsPlaying(ClipNames.Clock));
    }

    [Fact]
    public void A_vase_landing_on_the_floor_is_heard_once_and_rests_where_it_fell()
    {
        using var house = new EnemyWorld();
        var first = house.AddEnemy(new Vector3(-10f, 0f, 0f), walks: false);
        var second = house.AddEnemy(new Vector3(10f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var vase = house.World.CreateObject("Vase", new Vector3(3f, 2f, 3f));
        var body = vase.AddComponent<Rigidbody>();
        var shape = vase.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.3f, 0.5f, 0.3f);
        EnemyWiring.Falling(vase, house.MarkerTemplate, FallingNoiseSettings.LooseObject, EnemyWorld.Clip("crash"));
        house.Frames(1);
        // Starts from 5 s so that the later 0 can only come from the landing. The creaking floor,
        // by contrast, leaves this clock as it was.
        first.Pursuit.KeepWatch(alreadySearched: 5f);

        Assert.True(house.RunUntil(() => first.Perception.HeardNoise, 3f));
        Assert.True(second.Perception.HeardNoise);
        Assert.Equal(PursuitState.Patrol, first.Pursuit.State);
        Assert.Equal(0f, first.Pursuit.SecondsSearched);
        Assert.True(vase.GetComponent<AudioSource>()!.IsPlaying);
        Assert.InRange(Vector3.Distance(house.CurrentMarker!.Transform.Position, vase.Transform.Position), 0f, 0.01f);
        // On landing the body turns kinematic and its collider is switched off, which holds the
        // vase where it fell. Both have to be undone by hand before it can drop a second time.
        Assert.True(body.IsKinematic);
        Assert.False(shape.Enabled);

        house.Seconds(5.1f);
        // The same object now carries the clone name; it has not been replaced by a copy.
        Assert.Equal("Vase(Clone)", vase.Name);

        // Knocked down again: a once-only object makes no second noise.
        first.Perception.HeardNoise = false;
        vase.Transform.Position = new Vector3(3f, 2f, 3f);
        shape.Enabled = true;
        body.IsKinematic = false;
        house.Seconds(2f);
        Assert.False(first.Perception.HeardNoise);
        Assert.Equal(1, house.MarkerCount);
    }

    /// <summary>
    /// The two booleans ask whether the second enemy hears the first landing and whether a later
    /// drop is heard again. LooseObject reaches both enemies once, RepeatingObject reaches only the
    /// first but sounds again, and LightObject does both.
    /// </summary>
    [Theory]
    [InlineData(nameof(FallingNoiseSettings.LooseObject), true, false)]
    [InlineData(nameof(FallingNoiseSettings.RepeatingObject), false, true)]
    [InlineData(nameof(FallingNoiseSettings.LightObject), true, true)]
    public void A_falling_object_is_heard_by_the_enemies_and_as_often_as_its_settings_say(string preset, bool everyEnemy, bool again)
    {
        // Attribute arguments must be constants, so the preset arrives as a field name and is
        // looked up here. GetValue takes null because the field is static; a preset turned into a
        // property would make GetField return null and the test throw.
        var settings = (FallingNoiseSettings)typeof(FallingNoiseSettings).GetField(preset)!.GetValue(null)!;
        using var house = new EnemyWorld();
        var first = house.AddEnemy(new Vector3(-10f, 0f, 0f), walks: false);
        var second = house.AddEnemy(new Vector3(10f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var thing = house.World.CreateObject("Thing", new Vector3(3f, 2f, 3f));
        var body = thing.AddComponent<Rigidbody>();
        var shape = thing.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.3f, 0.3f, 0.3f);
        EnemyWiring.Falling(thing, house.MarkerTemplate, settings, EnemyWorld.Clip("thud"));

        Assert.True(house.RunUntil(() => first.Perception.HeardNoise, 3f));
        Assert.Equal(everyEnemy, second.Perception.HeardNoise);

        // Past any pause, dropped again from the same height.
        house.Seconds(3f);
        first.Perception.HeardNoise = false;
        thing.Transform.Position = new Vector3(3f, 2f, 3f);
        shape.Enabled = true;
        body.IsKinematic = false;
        house.Seconds(2f);
        Assert.Equal(again, first.Perception.HeardNoise);
    }
}
