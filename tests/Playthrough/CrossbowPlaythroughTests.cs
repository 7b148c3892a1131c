using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on: the player takes up a crossbow, loads it and shoots an enemy.</summary>
public class CrossbowPlaythroughTests
{
    [Fact]
    public void A_dart_fells_the_enemy_she_lies_for_her_delay_and_walks_again()
    {
        using var house = new HouseDriver(seed: 9, difficulty: (int)Difficulty.Easy);
        var enemy = house.Enemies[0];
        // The other one would come to the spent dart's clatter and end the day before she is back.
        house.Enemies[1].Enabled = false;
        var body = enemy.EnemyDisappear!;
        var hand = house.World.Objects.Find("HandHolder")!.GetComponent<Olvira.Game.Items.InteractionHand>()!;
        // In his room he finds a crossbow and a dart at his feet, takes the one and loads it with the other.
        var ahead = house.Player.Transform.Position + Flat(house.View.Forward) * 1.3f - new Vector3(0f, 1.3f, 0f);
        house.LayDown("newarmborst", ahead);
        house.World.RunFor(0.5f, HouseDriver.Frame);
        house.CaptureMouse();
        Assert.True(house.AimAt(() => ahead), "could not look at the crossbow");
        house.Hold(Key.E, 0.1f);
        Assert.True(hand.Holds(ItemCatalogue.Crossbow), "the crossbow was not taken");
        var dart = house.LayDown("newarrow", ahead);
        house.World.RunFor(0.5f, HouseDriver.Frame);
        Assert.True(house.AimAt(() => dart.GetComponent<Olvira.Engine.Physics.Collider>()!.Bounds.Center, toleranceDegrees: 0.3f), "could not look at the dart");
        house.Hold(Key.E, 0.1f);
        Assert.True(house.World.Objects.FindIncludingInactive("arrowButton")!.ActiveSelf, "the crossbow is not loaded");

        // Then he meets her, well out of her reach, and shoots.
        house.StandAt(ClearSpotFacing(house, enemy.Transform.Position, 12f), enemy.Transform.Position);
        Assert.True(house.AimAt(() => enemy.Transform.Position + new Vector3(0f, 1.8f, 0f)), "could not aim at the enemy");
        house.Hold(Key.Space, 0.1f);
        Assert.True(house.World.RunUntil(() => enemy.KnockDown.HitByArrow, 2f, HouseDriver.Frame), "the dart missed");
        Assert.True(house.World.RunUntil(() => !body.ActiveSelf, 4f, HouseDriver.Frame), "she never fell");
        Assert.Equal(1, house.World.Objects.CountNamed("OlviraRagdoll(Clone)"));
        house.World.Step(HouseDriver.Frame);
        var gone = house.World.Objects.Find(ObjectNames.GoneText(1 + (int)Difficulty.Easy))?.GetComponent<Olvira.Engine.UI.TextLabel>();
        Assert.True(gone is { IsActiveAndEnabled: true }, "no word that she is gone");

        Assert.True(house.World.RunUntil(() => body.ActiveSelf && !enemy.KnockDown.HitByArrow, 100f, HouseDriver.Frame), "she never came back");
        var back = enemy.Transform.Position;
        house.World.RunFor(5f, HouseDriver.Frame);
        Assert.True(Vector3.Distance(back, enemy.Transform.Position) > 1f, "she came back but does not walk");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A floor spot at the given distance from the enemy with nothing between the player's eye and her.</summary>
    private static Vector3 ClearSpotFacing(HouseDriver house, Vector3 enemy, float distance)
    {
        var physics = house.World.Physics;
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f;
            var eye = enemy + new Vector3(MathF.Cos(angle) * distance, 2.2f, MathF.Sin(angle) * distance);
            if (physics.Linecast(eye, enemy + new Vector3(0f, 1.8f, 0f))) continue;
            if (!physics.Raycast(eye, -Vector3.UnitY, out var floor, 3f) || floor.Point.Y < enemy.Y - 0.3f || floor.Point.Y > enemy.Y + 0.3f) continue;
            if (physics.CheckSphere(eye - new Vector3(0f, 1f, 0f), 0.5f)) continue;
            return floor.Point;
        }
        throw new InvalidOperationException("no clear spot around the enemy");
    }
}
