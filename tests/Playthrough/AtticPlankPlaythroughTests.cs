/*
 * Plays the house's loose pieces through HouseDriver: planks leaving the attic opening, and a
 * hammer put far below the world. Both tests begin by switching the enemies off, then act and let
 * simulated time run before they check, since pieces need frames to fall and settle. The plank
 * test is one chain in which each step needs the one before: hammer in hand, middle plank struck,
 * the same plank picked up, the other two torn off.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The planks over the attic opening, knocked off by the player's hammer or torn off by an enemy, land
/// on the bedroom's floor, clear of the opening, and one of them can be taken up to bridge the hole.</summary>
public class AtticPlankPlaythroughTests
{
    /// <summary>
    /// Order matters: the player works on index 1, and indices 0 and 2 are left for the enemy.
    /// </summary>
    private static readonly string[] Names = { ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3 };

    [Fact]
    public void A_plank_knocked_off_with_the_hammer_lies_on_the_floor_and_is_taken_up_and_the_rest_torn_off_by_her_lie_there_too()
    {
        using var house = new HouseDriver(seed: 12);
        foreach (var enemy in house.Enemies) enemy.GameObject.SetActive(false);
        var hand = house.World.Objects.Find("HandHolder")!.GetComponent<InteractionHand>()!;
        var planks = Names.Select(n => house.World.Objects.Find(n)!).ToArray();
        var opening = HousePlan.AtticOpening;
        // In the second bedroom, in front of the nailed opening, with the hammer at her feet.
        house.StandAt(new Vector3(opening.At.X, HousePlan.Upper, opening.At.Y + 2.2f), new Vector3(opening.At.X, HousePlan.Upper, opening.At.Y));
        house.CaptureMouse();
        var hammerAt = house.Player.Transform.Position + new Vector3(0.6f, -1.3f, -0.7f);
        var hammer = house.LayDown("newhammer", hammerAt);
        house.World.RunFor(0.5f, HouseDriver.Frame);
        // The target is a function, so the centre can be read again while the view turns, within
        // 0.5 degrees.
        Assert.True(house.AimAt(() => hammer.GetComponent<Collider>()!.Bounds.Center, 0.5f), "could not look at the hammer");
        house.Hold(Key.E, 0.1f);
        Assert.True(hand.Holds(ItemCatalogue.Hammer), "the hammer was not taken");

        Assert.True(house.AimAt(() => planks[1].GetComponent<Collider>()!.Bounds.Center), "could not look at the middle plank");
        house.Hold(Key.E, 0.1f);
        // The tag must change at the blow itself; only the landing gets the three seconds that
        // follow.
        Assert.Equal(Tags.LoosePlank, planks[1].Tag);
        house.World.RunFor(3f, HouseDriver.Frame);
        AssertOnTheBedroomFloor(planks[1]);

        Assert.True(house.AimAt(() => planks[1].GetComponent<Collider>()!.Bounds.Center, 0.5f), "could not look at the loose plank");
        house.Hold(Key.E, 0.1f);
        Assert.True(hand.Holds(ItemCatalogue.Plank), "the loose plank was not taken");

        // She comes down from the attic and tears the other two off.
        var stop = house.World.Objects.Find(ObjectNames.AtticStop)!;
        var her = house.Enemies[0];
        // She is active for just 0.2 seconds at the attic stop, long enough to loosen the planks,
        // and is off again before she could go for the player while they fall.
        her.GameObject.SetActive(true);
        her.Transform.Position = stop.Transform.Position;
        house.World.RunFor(0.2f, HouseDriver.Frame);
        her.GameObject.SetActive(false);
        house.World.RunFor(4f, HouseDriver.Frame);
        foreach (var plank in new[] { planks[0], planks[2] })
        {
            Assert.Equal(Tags.LoosePlank, plank.Tag);
            AssertOnTheBedroomFloor(plank);
        }
    }

    [Fact]
    public void Whatever_falls_out_of_the_world_comes_back_where_it_lay_and_the_log_says_so()
    {
        using var house = new HouseDriver(seed: 13);
        foreach (var enemy in house.Enemies) enemy.GameObject.SetActive(false);
        var at = new Vector3(12f, HousePlan.Ground + 0.3f, 10f);
        var hammer = house.LayDown("newhammer", at);
        var body = hammer.GetComponent<Rigidbody>()!;
        // The resting place is read only once the body sleeps; read earlier, it would be a point
        // in mid-fall and the comparison below would mean nothing.
        Assert.True(house.World.RunUntil(() => body.IsSleeping, 3f, HouseDriver.Frame), "the hammer never came to rest");
        var lay = hammer.Transform.Position;
        // Through a gap in the world, far below the house.
        hammer.Transform.Position = new Vector3(40f, -45f, 80f);
        house.World.RunFor(0.2f, HouseDriver.Frame);
        Assert.True(Vector3.Distance(lay, hammer.Transform.Position) < 0.3f, $"the hammer is at {hammer.Transform.Position}, it lay at {lay}");
        Assert.Contains(house.World.Log.Recent, line => line.Contains("fell out of the world"));
    }

    private static void AssertOnTheBedroomFloor(GameObject plank)
    {
        // A plank lying flat fits between 0.05 below and 0.5 above the upper floor, while one
        // still up in the opening does not. The opening is on the Z0 side, so the wall lining's
        // depth is added there.
        var bounds = plank.GetComponent<Collider>()!.Bounds;
        var bedroom = HousePlan.Room("SR2").Area;
        Assert.True(bounds.Min.Y > HousePlan.Upper - 0.05f && bounds.Max.Y < HousePlan.Upper + 0.5f, $"{plank.Name} is at {bounds.Min}..{bounds.Max}, not on the floor");
        Assert.True(bounds.Center.Z > bedroom.Z0 + HousePlan.Lining && bounds.Center.Z < bedroom.Z1 && bounds.Center.X > bedroom.X0 && bounds.Center.X < bedroom.X1,
            $"{plank.Name} at {bounds.Center} is not in the bedroom in front of the opening");
    }
}
