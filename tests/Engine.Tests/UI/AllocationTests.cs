/*
 * Guards the per-frame path of input and screen UI against garbage. It builds a scene with a
 * picture, button, label, open dropdown and immediate slider, holds two keys and the mouse button,
 * then runs frames by hand and compares the thread's allocated bytes before and after.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class AllocationTests
{
    private sealed class Slider : Component, IOnGui
    {
        public float Value = 100f;
        public void OnGui(ImmediateGui gui) => Value = gui.HorizontalSlider(new Rect(0, 600, 300, 30), Value, 0f, 200f);
    }

    [Fact]
    public void Input_and_screen_ui_allocate_nothing_per_frame_once_warm()
    {
        using var s = new ScreenWorld();
        var canvas = s.World.CreateObject("canvas").AddComponent<ScreenCanvas>();
        var picture = s.Widget<ScreenPicture>("pickUp", ScreenAnchor.BottomRight, new(-20, -20), new(90, 90), canvas.Transform);
        picture.KeyBinding = Key.E;
        s.Widget<Image>("button", ScreenAnchor.Center, Vector2.Zero, new(200, 80), canvas.Transform).GameObject.AddComponent<Button>();
        s.Widget<TextLabel>("label", ScreenAnchor.Top, new(0, 20), new(300, 40), canvas.Transform).Text = "Day 1";
        var dropdown = s.Widget<Dropdown>("list", ScreenAnchor.TopLeft, Vector2.Zero, new(200, 40), canvas.Transform);
        dropdown.Options.AddRange(new[] { "a", "b" });
        dropdown.Show();
        s.World.CreateObject("gui").AddComponent<Slider>();
        s.Sim.SetKey(Key.E, true);
        s.Sim.SetKey(Key.W, true);
        s.Sim.SetButton(MouseButton.Left, true);
        // One list serves all frames and is cleared in each, so its storage can be reused; a new
        // list per frame would itself show up as an allocation.
        var list = new ScreenDrawList();

        void Frame(int i)
        {
            // X runs from 100 to 149 and y 615 lies in the slider's 600 to 630 band, so the
            // pointer keeps moving over the slider with the button held.
            s.Sim.MousePosition = new Vector2(100 + i % 50, 615);
            s.Backend.SimulatedInput.Poll();
            s.World.Input.BeginFrame();
            s.World.Ui.ProcessInput();
            list.Clear();
            s.World.Ui.Draw(list);
            s.World.Input.GetAxis(InputAxis.Vertical);
        }

        // Ten unmeasured frames let buffers grow and first-use work finish, which would otherwise
        // be counted.
        for (int i = 0; i < 10; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
