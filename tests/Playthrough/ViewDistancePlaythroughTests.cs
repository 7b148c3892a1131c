using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

public class ViewDistancePlaythroughTests
{
    // The bright look's fog closes in at 18, the dark house's night at 35; the view must end with them.
    [Theory]
    [InlineData(1, 18f)]
    [InlineData(0, 35f)]
    public void The_view_ends_where_the_look_of_the_house_ends_long_after_the_hand_over(int fogOnOff, float farClip)
    {
        using var house = new HouseDriver(3, settings: prefs => prefs.SetInt(PrefKeys.BrightHouse, fogOnOff));
        house.Player.Transform.Position = new System.Numerics.Vector3(-20f, 1.5f, -20f);
        house.World.RunFor(4f, HouseDriver.Frame);
        Assert.Equal(farClip, house.View.GameObject.GetComponent<Camera>()!.FarClipPlane);
    }
}
