using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The crawl hole under the stairs hides only a player who is in it: standing in front of it in the
/// living room she stays in sight and keeps her crouch button; crouched and crawled in, she is hidden from both
/// enemies and cannot stand; out in the hall she is seen again.</summary>
public class CrawlHolePlaythroughTests
{
    [Fact]
    public void Only_a_player_under_the_crawl_holes_roof_is_hidden()
    {
        using var house = new HouseDriver(seed: 14);
        foreach (var enemy in house.Enemies) enemy.GameObject.SetActive(false);
        var crouchButtons = house.World.Objects.Find(ObjectNames.CrouchButtonParent)!;
        var crouch = house.World.Objects.FindIncludingInactive(ObjectNames.CrouchButton)!.GetComponent<CrouchController>()!;
        bool Hidden() => house.Enemies.All(e => e.Perception.PlayerInHole && e.Perception.PlayerHiding);
        bool InSight() => house.Enemies.All(e => !e.Perception.PlayerInHole && !e.Perception.PlayerHiding) && crouchButtons.ActiveSelf;
        var hole = HousePlan.CrawlHole.At;
        house.StandAt(new Vector3(hole.X - 1.6f, HousePlan.Ground, hole.Y), new Vector3(hole.X + 3f, HousePlan.Ground, hole.Y));

        // Standing, she walks up to the hole until its low roof stops her: still in the open room.
        house.Hold(Key.W, 2f);
        Assert.True(house.Player.Transform.Position.X < hole.X, $"a standing player walked into the crawl hole, to {house.Player.Transform.Position}");
        Assert.True(InSight(), $"standing at {house.Player.Transform.Position} in front of the hole she counts as hidden");

        house.Hold(Key.C, 0.1f);
        Assert.True(crouch.PlayerCrouching);
        Assert.True(house.HoldUntil(Key.W, Hidden, 4f), $"crawling in she was never hidden; she got to {house.Player.Transform.Position}");
        Assert.False(crouchButtons.ActiveSelf, "inside the hole she could stand up");
        Assert.True(house.HoldUntil(Key.W, InSight, 6f), $"out in the hall she stays hidden, at {house.Player.Transform.Position}");
        Assert.True(house.Player.Transform.Position.X > hole.X);
    }
}
