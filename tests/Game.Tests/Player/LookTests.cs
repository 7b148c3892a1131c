/*
 * Checks how mouse movement becomes yaw of the player's body and pitch of the head. Each test
 * builds its own PlayerWorld, captures the cursor, feeds pixel deltas through the simulated input
 * and steps one frame per delta, then reads the angles. An idle frame comes between the capture
 * and the measured input, because the first delta after a capture is thrown away; only the test of
 * that rule leaves it out.
 */
using System.Numerics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Player;

public class LookTests
{
    // At the engine's default of 0.001 per pixel per second, twenty pixels in a 0.02 s frame hold "Mouse X" at 1.
    private const float OneAxisUnit = PlayerWorld.Frame / 0.001f;

    [Fact]
    public void Mouse_x_held_at_one_for_a_second_turns_the_body_half_round_at_sensitivity_150()
    {
        using var p = new PlayerWorld();
        p.World.Input.CaptureCursor();
        p.Frames();
        float before = p.Rig.Body.Transform.EulerAngles.Y;
        // Fifty frames of 0.02 s make one second. Axis 1 times sensitivity 150 times the gain of
        // 1.2 is 180 degrees a second, or 3.6 a frame.
        for (int i = 0; i < 50; i++)
        {
            p.Input.MoveMouse(new Vector2(OneAxisUnit, 0f));
            p.Frames();
        }
        float turned = p.Rig.Body.Transform.EulerAngles.Y - before;
        Assert.Equal(180f, MathF.Abs(turned), 1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_same_hand_movement_turns_as_far_at_any_frame_rate(int framesPerSecond)
    {
        using var p = new PlayerWorld();
        p.World.Input.CaptureCursor();
        p.Frames();
        float before = p.Rig.Body.Transform.EulerAngles.Y;
        const float pixelsPerSecond = 400f;
        for (int i = 0; i < framesPerSecond; i++)
        {
            p.Input.MoveMouse(new Vector2(pixelsPerSecond / framesPerSecond, 0f));
            // Steps the world directly because Frames is fixed at 0.02 s. At 30 frames a second
            // each step gets 13.3 px, at 144 it gets 2.8 px.
            p.World.Step(1f / framesPerSecond);
        }
        // 400 px at 0.001 per pixel per second, sensitivity 150 and the look gain of 1.2: 72 degrees.
        Assert.Equal(72f, Signed(p.Rig.Body.Transform.EulerAngles.Y - before), 0);
    }

    [Fact]
    public void The_first_mouse_delta_after_the_capture_is_ignored()
    {
        using var p = new PlayerWorld();
        p.World.Input.ReleaseCursor();
        p.World.Input.CaptureCursor();
        // If it counted, 300 px in one 0.02 s frame would be axis 15 and turn the body 54 degrees.
        p.Input.MoveMouse(new Vector2(300f, 0f));
        p.Frames();
        Assert.Equal(0f, p.Rig.Body.Transform.EulerAngles.Y, 3);

        p.Input.MoveMouse(new Vector2(OneAxisUnit, 0f));
        p.Frames();
        Assert.NotEqual(0f, p.Rig.Body.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void The_stored_sensitivity_scales_the_look()
    {
        using var p = new PlayerWorld();
        // Set after the rig has been built and stepped, so the look must pick it up later. Double
        // the sensitivity needs half the frames: 25 times 7.2 degrees is 180.
        p.World.Preferences.SetInt(PrefKeys.LookSensitivity, 300);
        p.World.Input.CaptureCursor();
        p.Frames();
        for (int i = 0; i < 25; i++)
        {
            p.Input.MoveMouse(new Vector2(OneAxisUnit, 0f));
            p.Frames();
        }
        Assert.Equal(180f, MathF.Abs(p.Rig.Body.Transform.EulerAngles.Y), 1);
    }

    [Theory]
    [InlineData(-1000f, 80f)]   // mouse up: the view stops 80 degrees up
    [InlineData(1000f, -80f)]
    public void Pitch_stops_at_80_degrees(float mouseDown, float pitch)
    {
        using var p = new PlayerWorld();
        p.World.Input.CaptureCursor();
        p.Frames();
        for (int i = 0; i < 30; i++)
        {
            p.Input.MoveMouse(new Vector2(0f, mouseDown));
            p.Frames();
        }
        Assert.Equal(pitch, p.Rig.Look.Rotationx);
        // The head's X angle runs against the pitch: looking 80 up may read as 280, which Signed
        // turns into -80.
        Assert.Equal(-pitch, Signed(p.Rig.Head.Transform.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void Without_the_active_player_the_pitch_holds_while_the_yaw_still_turns()
    {
        using var p = new PlayerWorld();
        var activeMarker = p.World.CreateObject("walking");
        p.Rig.Look.PlayerActive = activeMarker;
        activeMarker.SetActive(false);
        p.World.Input.CaptureCursor();
        p.Frames();
        for (int i = 0; i < 10; i++)
        {
            p.Input.MoveMouse(new Vector2(OneAxisUnit, -OneAxisUnit));
            p.Frames();
        }
        Assert.Equal(0f, p.Rig.Look.Rotationx);
        Assert.NotEqual(0f, p.Rig.Body.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Maps a reading above 180 to its negative equal, so 350 becomes -10; 180 itself stays
    /// positive.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
