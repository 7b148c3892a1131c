/*
 * Checks that, with ScriptErrorsAreFatal off, exceptions in an Update and in a click handler
 * become log lines while other scripts keep running. A failing and a healthy Counter run side by
 * side, and so do a failing and a working button. The frames and clicks repeat each failure, so
 * the test can tell one log line per fault from one per occurrence.
 */
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.Core;

/// <summary>In the game a script that throws is logged and the frame goes on, as a component engine does.</summary>
public class ScriptFaultTests
{
    private sealed class Counter : Component, IUpdate
    {
        public int Updates;
        public bool Throws;
        public void Update()
        {
            // Counting before the throw makes failed calls count as well.
            Updates++;
            if (Throws) throw new InvalidOperationException("broken script");
        }
    }

    [Fact]
    public void A_throwing_update_or_click_is_logged_once_with_its_stack_and_the_rest_runs_on()
    {
        using var s = new ScreenWorld();
        s.World.ScriptErrorsAreFatal = false;
        var broken = s.World.CreateObject("broken").AddComponent<Counter>();
        broken.Throws = true;
        var healthy = s.World.CreateObject("healthy").AddComponent<Counter>();
        var gear = s.Widget<Image>("gear", ScreenAnchor.TopLeft, new(0, 0), new(100, 100)).GameObject.AddComponent<Button>();
        gear.OnClick.AddListener(() => throw new InvalidOperationException("broken click"));
        var play = s.Widget<Image>("play", ScreenAnchor.TopLeft, new(200, 0), new(100, 100)).GameObject.AddComponent<Button>();
        int plays = 0;
        play.OnClick.AddListener(() => plays++);

        s.Frame(10);
        s.Click(50, 50);
        s.Click(50, 50);
        s.Click(250, 50);

        // Equal counts show that the broken component is still updated after its first exception
        // rather than being switched off.
        Assert.Equal(healthy.Updates, broken.Updates);
        Assert.True(healthy.Updates >= 10);
        Assert.Equal(1, plays);
        Assert.False(gear.IsPressed);
        var errors = s.World.Log.Recent.Where(l => l.Contains("ERROR")).ToArray();
        // Many failed updates and two failed clicks leave two error lines, one for each source.
        Assert.Equal(2, errors.Length);
        Assert.Contains(errors, l => l.Contains("broken") && l.Contains("Update") && l.Contains("broken script") && l.Contains(" at "));
        Assert.Contains(errors, l => l.Contains("gear") && l.Contains("PointerUp") && l.Contains("broken click") && l.Contains(" at "));
    }
}
