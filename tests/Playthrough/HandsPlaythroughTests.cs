using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The player's two hands belong to his own view: no other camera sees them hang where he stands.</summary>
public class HandsPlaythroughTests
{
    [Fact]
    public void The_hands_show_in_the_players_view_and_in_no_other()
    {
        using var house = new HouseDriver(seed: 2);
        var hands = house.World.Objects.FindIncludingInactive("hands")!;
        var handsRight = house.World.Objects.FindIncludingInactive("handsRight")!;
        Assert.True(hands.ActiveInHierarchy && handsRight.ActiveInHierarchy, "no hands in the player's own view");

        // Her eyes, as the eye button shows them, while the player stands up in the house.
        var eyes = house.World.Objects.FindIncludingInactive(HouseRewards.EnemyEyes)!.GetComponent<Camera>()!;
        eyes.Enabled = true;
        house.World.Step(HouseDriver.Frame);
        Assert.NotSame(house.View.GameObject, house.World.Rendering.MainCamera!.GameObject);
        Assert.False(hands.ActiveInHierarchy || handsRight.ActiveInHierarchy, "the hands hang in her view of the room");

        eyes.Enabled = false;
        house.World.Step(HouseDriver.Frame);
        Assert.True(hands.ActiveInHierarchy && handsRight.ActiveInHierarchy, "the hands did not come back to the player's view");
    }
}
