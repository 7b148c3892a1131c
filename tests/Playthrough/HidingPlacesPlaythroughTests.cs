using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house, for every hiding place: she sees him, he hides with H before her eyes, and she
/// finds him: under a bed the day ends, from a coffin or the car she pulls him out.</summary>
public class HidingPlacesPlaythroughTests
{
    private const float StandOff = 1.6f;

    [Theory]
    [InlineData(ObjectNames.Bed1)]
    [InlineData(ObjectNames.Bed2)]
    [InlineData(ObjectNames.Bed3)]
    [InlineData(ObjectNames.HouseCoffin)]
    [InlineData(ObjectNames.BackyardCoffin)]
    [InlineData(ObjectNames.Car)]
    public void A_player_seen_hiding_is_found(string name) => SeenHidingIsFound(name, null);

    /// <summary>From the hall she sees him through the bedroom's door; the way round the door leaf is long.</summary>
    [Fact]
    public void A_player_seen_from_the_doorway_hiding_under_bed_1_is_found() => SeenHidingIsFound(ObjectNames.Bed1, new Vector3(15.5f, 0f, 20f));

    private static void SeenHidingIsFound(string name, Vector3? seenFrom)
    {
        using var house = new HouseDriver(seed: 5);
        var place = house.World.Objects.Find(name)!.GetComponent<HidingPlace>()!;
        var (enemy, other) = (house.Enemies[0], house.Enemies[1]);
        // The other one keeps out of it.
        other.Enabled = false;

        // He stands beside the place, and she comes into the room in front of him.
        var at = place.Transform.Position;
        var foot = Beside(house, place);
        house.StandAt(foot, at);
        Assert.True(place.Button!.ActiveSelf, $"no hide button by {name}");
        var spot = seenFrom ?? SpotInSight(house, foot, house.View.Position);
        EnemyPlacement.MoveTo(enemy.GameObject, spot, Olvira.Engine.EulerMath.LookRotation(Flat(foot - spot), Vector3.UnitY));
        Assert.True(house.World.RunUntil(() => enemy.Perception.SeesPlayer, 3f, HouseDriver.Frame), $"she never saw him by {name}");

        house.Hold(Key.H, 0.1f);
        Assert.False(house.Player.ActiveSelf, $"H did not hide him in {name}");
        Assert.True(house.World.RunUntil(() => enemy.Inspection.LookingIntoHidingPlace || enemy.Capture.UnderWay, 15f, HouseDriver.Frame),
            $"she never looked into {name}; she is at {enemy.Transform.Position}, its look-at point at {place.LookAtPoint!.Position}");
        var days = house.World.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
        Assert.True(house.World.RunUntil(() => days.DaysCounter == 2f, 30f, HouseDriver.Frame), "the day did not end");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Open floor of the place's own room at one of its long sides.</summary>
    private static Vector3 Beside(HouseDriver house, HidingPlace place)
    {
        var world = house.World;
        var at = place.Transform.Position;
        foreach (float side in new[] { 1f, -1f })
        {
            var foot = at + place.Transform.Right * (side * StandOff);
            if (HousePlan.RoomAt(foot) == HousePlan.RoomAt(at) && world.Navigation.SamplePosition(foot, 0.2f, out _)
                && world.Physics.OverlapSphere(foot + new Vector3(0f, 1.4f, 0f), 0.4f).All(c => c.IsTrigger || c.Transform.IsChildOf(house.Player.Transform)))
                return foot;
        }
        throw new InvalidOperationException($"no floor beside {place.Name}");
    }

    /// <summary>A floor spot of her grid a few steps from him, in his room, with nothing between her eyes and his.</summary>
    private static Vector3 SpotInSight(HouseDriver house, Vector3 foot, Vector3 eye)
    {
        var world = house.World;
        var room = HousePlan.RoomAt(foot);
        foreach (float distance in new[] { 5.5f, 4.5f, 6.5f })
            for (int i = 0; i < 24; i++)
            {
                float angle = i * MathF.Tau / 24f;
                var spot = foot + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
                if (HousePlan.RoomAt(spot) != room || !world.Navigation.SamplePosition(spot, 0.2f, out var floor)) continue;
                if (MathF.Abs(floor.Y - foot.Y) > 0.3f || world.Physics.CheckSphere(floor + new Vector3(0f, 1.5f, 0f), 0.6f)) continue;
                if (!world.Physics.Linecast(floor + new Vector3(0f, 2.6f, 0f), eye, out var hit) || hit.Collider.Transform.IsChildOf(house.Player.Transform))
                    return floor;
            }
        throw new InvalidOperationException($"no spot in sight of {foot}");
    }
}
