/*
 * Checks how keys, a virtual stick and the mouse become axis values. Tests feed a simulated input
 * device, advance frames so the input is read, and then query the axes. Keys give a raw value at
 * once and a smoothed one that ramps, while mouse movement becomes a rate per second and counts
 * only when the cursor is captured.
 */
using Olvira.Engine.Input;

namespace Olvira.Engine.Tests.Input;

public class AxisTests
{
    [Theory]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    public void Movement_keys_ramp_their_axis_to_full_and_back(Key key, string axis, float full)
    {
        using var s = new ScreenWorld();
        s.Key(key, true);
        Assert.Equal(full, s.Input.GetAxisRaw(axis));
        float first = s.Input.GetAxis(axis);
        // The raw axis is already full, but the smoothed one must still be under half; twenty
        // frames later it has arrived.
        Assert.True(MathF.Abs(first) > 0f && MathF.Abs(first) < 0.5f, $"first frame {first}");
        s.Frame(20);
        Assert.Equal(full, s.Input.GetAxis(axis));
        s.Key(key, false);
        Assert.Equal(0f, s.Input.GetAxisRaw(axis));
        s.Frame(20);
        Assert.Equal(0f, s.Input.GetAxis(axis));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_virtual_stick_adds_within_the_range()
    {
        using var s = new ScreenWorld();
        s.Sim.SetKey(Key.A, true);
        s.Sim.SetKey(Key.D, true);
        s.Frame(10);
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.Horizontal));

        // Takes effect without another frame and adds to the keys, which cancel to 0 here.
        s.Input.SetVirtualAxis(InputAxis.Horizontal, 0.4f);
        Assert.Equal(0.4f, s.Input.GetAxis(InputAxis.Horizontal), 5);
        s.Sim.SetKey(Key.A, false);
        s.Frame(20);
        // With A released, D gives 1 and the stick 0.4; the sum of 1.4 is limited to 1.
        Assert.Equal(1f, s.Input.GetAxis(InputAxis.Horizontal));
        Assert.Throws<ArgumentException>(() => s.Input.GetAxis("Jump"));
    }

    [Fact]
    public void Mouse_look_reads_only_while_captured_and_skips_the_first_delta()
    {
        using var s = new ScreenWorld();
        s.Input.MouseSensitivity = 0.5f;
        s.Sim.MoveMouse(new(40, 0));
        s.Frame();
        // The cursor is not captured yet, so the movement is ignored.
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.MouseX));

        s.Input.CaptureCursor();
        s.Sim.MoveMouse(new(300, 200)); // the jump to the locked centre
        s.Frame();
        Assert.Equal((0f, 0f), (s.Input.GetAxis(InputAxis.MouseX), s.Input.GetAxis(InputAxis.MouseY)));

        s.Sim.MoveMouse(new(10, 4));
        s.Frame();
        // A rate: 10 pixels in one 1/60 s frame at 0.5 per pixel per second.
        Assert.Equal(300f, s.Input.GetAxis(InputAxis.MouseX), 2);
        // 4 pixels × 60 frames × 0.5 = 120, negative because downward movement lowers this axis.
        Assert.Equal(-120f, s.Input.GetAxisRaw(InputAxis.MouseY), 2);
        s.Frame();
        // Without new movement the rate drops to 0 at once; the last delta is not kept.
        Assert.Equal(0f, s.Input.GetAxis(InputAxis.MouseX));
    }

    [Fact]
    public void The_players_mouse_factor_and_inverted_look_change_the_captured_mouse_but_not_a_swipe()
    {
        using var s = new ScreenWorld();
        (s.Input.MouseSensitivity, s.Input.MouseLookScale, s.Input.InvertMouseY) = (0.5f, 2f, true);
        s.Input.CaptureCursor();
        s.Sim.MoveMouse(new(300, 200));
        // Uses up the first delta after capture, which is skipped, so the next movement is the one
        // measured.
        s.Frame();
        s.Sim.MoveMouse(new(10, 4));
        s.Frame();
        // 10 × 60 × 0.5 = 300, doubled by the look scale to 600. The vertical 4 pixels give 240
        // the same way, positive because of the inversion.
        Assert.Equal(600f, s.Input.GetAxisRaw(InputAxis.MouseX), 2);
        Assert.Equal(240f, s.Input.GetAxisRaw(InputAxis.MouseY), 2);
        // A swipe goes through the plain look rate.
        Assert.Equal(300f, s.Input.LookRate(10f), 2);
    }

    [Fact]
    public void Escape_releases_the_cursor_and_raises_the_options_event_once()
    {
        using var s = new ScreenWorld();
        int opened = 0;
        s.Input.EscapePressed += () => opened++;
        s.Input.CaptureCursor();
        s.Key(Key.Escape, true);
        // The key stays down for these frames, so the event must follow the press and not the held
        // state.
        s.Frame(3);
        Assert.False(s.Input.CursorCaptured);
        Assert.Equal(1, opened);
    }
}
