/*
 * Checks how an enemy's pursuit, perception and capture react to what the tests make it see, hear
 * or feel. Tests build an EnemyWorld, add an enemy and write perception flags or call the pursuit
 * directly, then advance time and compare state, target and speed. An enemy added with walks:
 * false has its agent switched off, so it stays put and distances remain exact. Several waits are
 * checked just before and just after they run out, so an extra frame in one step shifts the checks
 * after it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Enemy;

public class EnemyControllerTests
{
    private static Transform Point(EnemyWorld house, Vector3 at) => house.World.CreateObject("point", at).Transform;

    [Theory]
    [InlineData(3.99f, true)]
    [InlineData(4f, false)]
    public void A_patrol_point_counts_as_reached_only_strictly_within_four(float distance, bool reached)
    {
        using var house = new EnemyWorld();
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        house.Frames(1);
        // The point is measured from where the enemy stands after its first frame, so the tested
        // distance is exact even if start-up moved her.
        enemy.Pursuit.GoTo(Point(house, enemy.Transform.Position + new Vector3(0f, 0f, distance)));
        house.Frames(1);

        Assert.Equal(reached, enemy.Pursuit.WaitingAtPoint);
        if (!reached) return;
        house.Seconds(10.1f); // the wait at a point, then a fresh draw
        Assert.False(enemy.Pursuit.WaitingAtPoint);
        // The comparison relies on PatrolPoint() returning the point already drawn; a call that
        // drew again could give another of the sixteen.
        Assert.Same(enemy.Pursuit.PatrolPoint(), enemy.Pursuit.Target);
    }

    /// <summary>
    /// The cases of the capture test, not the game's own kinds: both coffins map to
    /// HidingKind.Coffin, and the crawl hole is no hiding place at all but a perception flag.
    /// </summary>
    public enum Hiding { None, Coffin, BackyardCoffin, Car, CrawlHole }

    [Theory]
    [InlineData(3.99f, Hiding.None, false, true)]
    [InlineData(4f, Hiding.None, false, false)]
    [InlineData(4.4f, Hiding.None, true, true)] // the reach is 4.5 on the stairs
    [InlineData(4.5f, Hiding.None, true, false)]
    [InlineData(3f, Hiding.Coffin, false, false)]
    [InlineData(3f, Hiding.BackyardCoffin, false, false)]
    [InlineData(3f, Hiding.Car, false, false)]
    [InlineData(3f, Hiding.CrawlHole, false, false)]
    public void The_player_is_caught_strictly_within_reach_and_in_sight_but_not_from_a_coffin_car_or_hole(
        float distance, Hiding hiding, bool onStairs, bool caught)
    {
        // The player's camera sits at the enemy's eye height, straight ahead.
        using var house = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.EyeHeight - 1f, distance));
        // The stair box is 0.3 high and centred at 0.15, so it rises from floor level to 0.3
        // across the spot where the enemy stands.
        if (onStairs)
        {
            var stair = house.World.CreateObject(ObjectNames.StairCollider, new Vector3(0f, 0.15f, 0f));
            stair.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.3f, 2f);
        }
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        enemy.Perception.OccupiedHidingPlace = hiding switch
        {
            Hiding.Coffin or Hiding.BackyardCoffin => HidingPlaceOf(house, HidingKind.Coffin),
            Hiding.Car => HidingPlaceOf(house, HidingKind.Car),
            _ => null,
        };
        enemy.Perception.PlayerInHole = hiding == Hiding.CrawlHole;
        enemy.Perception.SeesPlayer = true;
        house.Frames(3);

        // Checks the reach itself, so that a wrong catch can be told apart from a wrong reach.
        Assert.Equal(onStairs ? 4.5f : 4f, enemy.Capture.AttackDistance);
        Assert.Equal(caught, enemy.Capture.UnderWay);
        // A catch must set both flags on the player. For the other rows this asks just that they
        // are not both set.
        Assert.Equal(caught, house.Caught.EnemyTakePlayer && house.Caught.StartFOV);
    }

    [Fact]
    public void A_player_standing_on_the_patrol_point_right_under_the_enemys_eye_is_felt_and_caught()
    {
        using var house = new EnemyWorld();
        var spot = house.World.Objects.Find(ObjectNames.PatrolPoint(1))!.Transform.Position;
        // The point lies 25 units from the origin at height 0, so its normalised position is the
        // level direction outwards and the enemy starts 23.5 units out. Yaw 0 looks along +Z,
        // which is why X comes before Z in Atan2.
        var towards = Vector3.Normalize(spot);
        // A step short of its patrol point, facing it.
        var enemy = house.AddEnemy(spot - towards * 1.5f, yaw: MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI);
        // As in the house: the reach volume is also the close-range sight.
        EnemyWiring.CloseSight(enemy.GameObject);
        house.Frames(1);
        enemy.Pursuit.GoTo(enemy.Pursuit.PatrolPoints[0]!);
        house.Player.Transform.Position = spot + new Vector3(0f, EnemyWorld.PlayerHeight, 0f);
        var eyeView = enemy.EnemyEye!.GameObject.GetComponent<Camera>()!;
        // Guards the premise: a viewport Y below 0 is under the lower edge of the eye's picture.
        // If the player were in view, the ordinary sight could catch him and the close-range
        // volume would go untested.
        Assert.True(eyeView.WorldToViewportPoint(house.Player.Transform.Position).Y < 0f, "the player is not below the eye's view");

        Assert.True(house.RunUntil(() => enemy.Capture.UnderWay, 3f), "the enemy never caught the player on its patrol point");
        Assert.True(house.Caught.EnemyTakePlayer && house.Caught.StartFOV);
    }

    [Fact]
    public void Five_seconds_without_sight_end_the_follow_in_an_eight_second_search_and_ten_seconds_later_a_trap_is_left()
    {
        using var house = new EnemyWorld();
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        enemy.BearTrap = house.World.CreateObject("trapTemplate");
        // Local z of -1 puts the trap's spot one unit behind her.
        enemy.BearTrapSP = enemy.GameObject.CreateChild("trapSpot", new Vector3(0f, 0f, -1f)).Transform;
        house.Frames(1);
        enemy.Perception.SeesPlayer = true;
        house.Frames(1);
        Assert.Equal(PursuitState.Following, enemy.Pursuit.State);
        Assert.Same(house.Player.Transform, enemy.Pursuit.Target);

        enemy.Perception.SeesPlayer = false;
        house.Seconds(4.9f);
        Assert.Equal(PursuitState.LostSight, enemy.Pursuit.State);
        enemy.Perception.SeesPlayer = true; // seen again just in time: the count starts over
        house.Frames(1);
        Assert.Equal(PursuitState.Following, enemy.Pursuit.State);
        enemy.Perception.SeesPlayer = false;
        // The two spans of 4.9 s add up to 9.8 s without reaching the search, which shows that the
        // single sighting between them restarted the five-second count.
        house.Seconds(4.9f);
        Assert.Equal(PursuitState.LostSight, enemy.Pursuit.State);
        house.Seconds(0.2f);
        Assert.Equal(PursuitState.Searching, enemy.Pursuit.State);
        // The agent is switched off, yet the enemy still writes its Speed, so the value shows what
        // she intends although she does not move.
        Assert.Equal(0f, enemy.NavComponent!.Speed);

        // The search began up to 0.1 s before this point. Another 7.6 s brings it to at most 7.7
        // s, and the 0.4 s after that takes it past eight.
        house.Seconds(7.6f);
        Assert.Equal(PursuitState.Searching, enemy.Pursuit.State);
        house.Seconds(0.4f);
        Assert.Equal(PursuitState.Patrol, enemy.Pursuit.State);
        Assert.Equal(EnemyBehaviour.PatrolSpeed, enemy.NavComponent.Speed);
        Assert.Same(enemy.Pursuit.PatrolPoint(), enemy.Pursuit.Target);

        house.Seconds(10.1f); // she stands still to leave the trap behind her, then walks on
        Assert.Equal(PursuitState.DroppingTrap, enemy.Pursuit.State);
        Assert.Equal(0f, enemy.NavComponent.Speed);
        house.Seconds(2f);
        Assert.Equal(PursuitState.Patrol, enemy.Pursuit.State);
        // The count goes by the copy's name, so the template itself is left out and exactly one
        // trap must have been dropped.
        Assert.Equal(1, house.World.Objects.CountNamed("trapTemplate(Clone)"));
        Assert.Equal(EnemyBehaviour.PatrolSpeed, enemy.NavComponent.Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_cage_door_she_keeps_watch_for_the_rest_of_a_search_unless_she_is_on_his_trail(bool following)
    {
        using var house = new EnemyWorld(playerAt: new Vector3(30f, EnemyWorld.PlayerHeight, -30f));
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        house.Frames(1);
        // Following must begin before the watch is asked for. As the player is out of sight, a
        // follow that survives the request shows up as LostSight a second later.
        if (following) enemy.Pursuit.Follow();
        enemy.Pursuit.KeepWatch(alreadySearched: CageDoorWatch.SearchAlreadyDone);
        house.Seconds(1f);
        Assert.Equal(following ? PursuitState.LostSight : PursuitState.KeepingWatch, enemy.Pursuit.State);
        if (following) return;
        Assert.NotEqual(0f, enemy.NavComponent!.Speed); // she watches without stopping
        // The watch lasts what is left of a search once SearchAlreadyDone is taken off. One second
        // of it has already run, and the extra 0.1 s steps past the end.
        house.Seconds(EnemyPursuit.SearchSeconds - CageDoorWatch.SearchAlreadyDone - 1f + 0.1f);
        Assert.Equal(PursuitState.Patrol, enemy.Pursuit.State);
    }

    [Fact]
    public void The_player_holding_the_teddy_is_followed_unseen_at_chase_speed()
    {
        // The enemy looks away from the player, so its eye never sees him.
        using var house = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.PlayerHeight, 20f));
        // Yaw 180 makes her look along -Z while the player stands at z = 20.
        var enemy = house.AddEnemy(Vector3.Zero, yaw: 180f);
        house.Frames(1);
        enemy.Perception.PlayerHasTeddy = true;
        house.Frames(2);
        // Rules out sight as the reason for the follow, which leaves the teddy.
        Assert.False(enemy.Perception.SeesPlayer);
        Assert.True(enemy.Pursuit.IsFollowing);
        Assert.Same(house.Player.Transform, enemy.Pursuit.Target);
        Assert.Equal(enemy.Pursuit.ChaseSpeed, enemy.NavComponent!.Speed);

        house.Seconds(2f);
        Assert.True(enemy.Pursuit.IsFollowing);
        // She started at z = 0, so the lower bound proves that she really walked towards him, and
        // the upper one that she did not run past his place.
        Assert.InRange(enemy.Transform.Position.Z, 4f, 20f);
    }

    [Fact]
    public void The_eyes_glow_red_with_the_teddy_and_for_seven_seconds_after_it_is_dropped()
    {
        using var house = new EnemyWorld();
        var enemy = house.AddEnemy(Vector3.Zero, walks: false, yaw: 180f);
        var eyeMesh = house.World.CreateObject("OlviraEyeColor");
        // The test keeps this instance and reads its colour later, so the enemy has to recolour
        // the attached material itself; swapping in another would go unnoticed here.
        var eyeMaterial = new Material("eye", EnemyPerception.NormalEyeColor);
        MeshRenderer.Attach(eyeMesh, Primitives.Get(PrimitiveType.Sphere), eyeMaterial);
        enemy.EnemyEyeColor = eyeMesh;
        var music = house.World.CreateObject("teddyMusic").AddComponent<TeddyMusicBox>();
        enemy.TeddyMusicHolder = music.GameObject;
        house.Frames(1);

        enemy.Perception.PlayerHasTeddy = true;
        house.Frames(1);
        Assert.Equal(EnemyPerception.TeddyEyeColor, eyeMaterial.Color);
        Assert.True(music.StartFade);

        enemy.Perception.PlayerHasTeddy = false;
        // 6.9 s and then 0.2 s more put the two checks on either side of the seven seconds.
        house.Seconds(6.9f);
        Assert.Equal(EnemyPerception.TeddyEyeColor, eyeMaterial.Color);
        house.Seconds(0.2f);
        Assert.Equal(EnemyPerception.NormalEyeColor, eyeMaterial.Color);
        Assert.False(music.StartFade);
    }

    [Fact]
    public void An_enemy_stuck_on_its_way_redraws_its_patrol_point_after_sixty_seconds()
    {
        using var house = new EnemyWorld();
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        house.Frames(1);
        enemy.Perception.HeardNoise = true; // no marker exists: the pursuit falls back to the first patrol point
        // The first patrol point is 25 units away and her agent is off, so she cannot arrive and
        // end the noise early. The checks fall at 59.5 s and 60.5 s, around the sixty-second
        // limit.
        house.Seconds(59.5f);
        Assert.True(enemy.Perception.HeardNoise);
        Assert.Same(enemy.Pursuit.PatrolPoints[0], enemy.Pursuit.Target);

        house.Seconds(1f);
        Assert.False(enemy.Perception.HeardNoise);
        Assert.Same(enemy.Pursuit.PatrolPoint(), enemy.Pursuit.Target);
    }

    [Fact]
    public void A_dropped_vase_draws_the_enemy_there_at_chase_speed_to_search_for_eight_seconds()
    {
        using var house = new EnemyWorld(playerAt: new Vector3(30f, EnemyWorld.PlayerHeight, -30f));
        var enemy = house.AddEnemy(new Vector3(0f, 0f, -10f));
        var vase = house.World.CreateObject("Vase", new Vector3(0f, 2f, 8f));
        // The body lets the vase fall from height 2, and its landing is what makes the noise; the
        // marker is copied from the template passed below.
        vase.AddComponent<Rigidbody>();
        vase.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.5f, 0.3f);
        EnemyWiring.Falling(vase, house.MarkerTemplate, FallingNoiseSettings.LooseObject);

        Assert.True(house.RunUntil(() => enemy.Perception.HeardNoise, 3f));
        house.Frames(2);
        Assert.Equal(ObjectNames.NoiseMarker, enemy.Pursuit.Target!.GameObject.Name);
        Assert.Equal(enemy.Pursuit.ChaseSpeed, enemy.NavComponent!.Speed);

        Assert.True(house.RunUntil(() => enemy.Pursuit.State == PursuitState.Searching, 10f));
        // Measured to the vase, not to the marker, so this also shows that the marker was left
        // near the landing place.
        Assert.InRange(Vector3.Distance(enemy.Transform.Position, vase.Transform.Position), 0f, 4f);
        house.Seconds(1f);
        Assert.False(enemy.NavComponent.IsMoving);
        // One second of the search has already passed, so a limit of 8 s leaves about a second to
        // spare.
        Assert.True(house.RunUntil(() => enemy.Pursuit.State != PursuitState.Searching, 8f));
        Assert.False(enemy.Perception.HeardNoise);
        Assert.Same(enemy.Pursuit.PatrolPoint(), enemy.Pursuit.Target);
    }

    /// <summary>
    /// Sets nothing but the kind. The camera, look point and exit stay empty, which is enough for
    /// cases in which no capture is expected.
    /// </summary>
    private static HidingPlace HidingPlaceOf(EnemyWorld house, HidingKind kind)
    {
        var place = house.World.CreateObject(kind.ToString()).AddComponent<HidingPlace>();
        place.Kind = kind;
        return place;
    }
}
