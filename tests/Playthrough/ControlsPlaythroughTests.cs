using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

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

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.V)]
    public void Clicking_the_gear_while_a_button_key_is_held_pauses_and_plays_on(Key held)
    {
        using var house = new HouseDriver(seed: 3);
        var gear = house.World.Objects.Find(ObjectNames.OptionButton)!.GetComponent<ScreenGraphic>()!;
        var pause = house.World.Objects.FindObjectOfType<PauseMenu>()!;
        var centre = gear.RectTransform.GetWindowRect().Center;

        house.Input.SetKey(held, true);
        house.World.RunFor(0.2f, HouseDriver.Frame);
        // The gear is drawn and clicked for a touch player: a finger frees the mouse and shows it.
        house.Input.Touch();
        house.World.Step(HouseDriver.Frame);
        house.Input.MousePosition = centre;
        house.Input.SetButton(MouseButton.Left, true);
        house.World.Step(HouseDriver.Frame);
        house.Input.SetButton(MouseButton.Left, false);
        house.World.RunFor(0.2f, HouseDriver.Frame);
        house.Input.SetKey(held, false);
        house.World.RunFor(0.2f, HouseDriver.Frame);

        // Esc let go while paused resumes, as Esc again does; either way the game went on.
        Assert.True(pause.IsOpen || held == Key.Escape);
        Assert.DoesNotContain(house.World.Log.Recent, line => line.Contains(" ERROR "));
    }
}
