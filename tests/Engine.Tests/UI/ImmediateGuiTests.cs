/*
 * Checks the immediate-mode slider and the running of OnGui callbacks. The nested component feeds
 * its own Value back into HorizontalSlider on each call, so the value survives between frames in
 * the component and not in the gui.
 */
using Olvira.Engine.Rendering;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class ImmediateGuiTests
{
    private sealed class Slider : Component, IOnGui
    {
        public float Value = 150f;
        public int Calls;
        public static readonly Rect Bar = new(400, 300, 420, 40);

        public void OnGui(ImmediateGui gui)
        {
            Calls++;
            // The thumb is 20 wide, so its centre travels from x 410 to 810, a range of 400 for
            // values 10 to 600.
            Value = gui.HorizontalSlider(Bar, Value, 10f, 600f, new SliderStyle { ThumbWidth = 20 });
        }
    }

    [Fact]
    public void Dragging_on_the_bar_moves_the_value_and_a_press_outside_does_not()
    {
        using var s = new ScreenWorld();
        var slider = s.World.CreateObject("sensitivity").AddComponent<Slider>();
        s.Frame();
        Assert.Equal(150f, slider.Value);

        // The press begins left of the bar, so moving onto it while held must not grab the slider.
        s.Down(100, 320);
        s.MoveTo(700, 320);
        s.Frame();
        Assert.Equal(150f, slider.Value);
        s.Up(700, 320);

        s.Down(810, 320);
        Assert.Equal(600f, slider.Value);
        // A drag that began on the bar goes on outside it, and x 0 clamps to the minimum.
        s.MoveTo(0, 500);
        s.Frame();
        Assert.Equal(10f, slider.Value);
        // 200 of 400 along the track is half: 10 + 0.5 * 590 = 305.
        s.MoveTo(400 + 10 + 200, 500);
        s.Up(400 + 10 + 200, 500);
        Assert.Equal(305f, slider.Value, 3);

        s.MoveTo(700, 320);
        s.Frame();
        Assert.Equal(305f, slider.Value, 3);
    }

    [Fact]
    public void Only_active_callbacks_run_and_what_they_draw_lies_on_top()
    {
        using var s = new ScreenWorld();
        s.Widget<ScreenPicture>("background", Engine.UI.ScreenAnchor.Stretch, default, default);
        var slider = s.World.CreateObject("sensitivity").AddComponent<Slider>();
        s.Frame(2);
        slider.GameObject.SetActive(false);
        s.Frame(2);
        Assert.Equal(2, slider.Calls);

        slider.GameObject.SetActive(true);
        s.Frame();
        var list = new ScreenDrawList();
        s.World.Ui.Draw(list);
        // The background comes first, then the bar, then the thumb.
        Assert.Equal(3, list.Count);
        Assert.Equal(Slider.Bar, list[1].Rect);
        Assert.Equal(20f, list[2].Rect.Width);
    }
}
