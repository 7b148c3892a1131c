using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;

namespace Olvira.Playthrough;

/// <summary>The real house, headless, driven through the keyboard and mouse as a desktop player drives it.</summary>
public class ControlsPlaythroughTests
{
    [Fact]
    public void After_waking_w_walks_the_player_forward_and_the_captured_mouse_turns_him()
    {
        using var house = new HouseDriver(seed: 2);
        var player = house.Player;
        var start = player.Transform.Position;
        var forward = player.Transform.Forward;
        house.Hold(Key.W, 1f);
        var walked = player.Transform.Position - start;
        Assert.True(Vector3.Dot(walked, forward) > 1f, $"W moved the player {walked} along {forward}");

        // A click on the bare view captures the mouse; the first delta is the jump to the window centre.
        house.CaptureMouse();
        float yaw = player.Transform.EulerAngles.Y;
        for (int i = 0; i < 30; i++)
        {
            house.Input.MoveMouse(new Vector2(10f, 0f));
            house.World.Step(HouseDriver.Frame);
        }
        Assert.True(MathF.Abs(EulerMath.Signed(player.Transform.EulerAngles.Y - yaw)) > 10f, "the mouse did not turn the player");
    }
}
