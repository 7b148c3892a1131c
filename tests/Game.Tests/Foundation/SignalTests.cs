/*
 * Covers delivery of a Signal when one listener's object has been destroyed and another throws:
 * neither may keep the remaining listener from hearing.
 */
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Foundation;

public class SignalTests
{
    private sealed class Listener : Component;

    [Fact]
    public void A_listener_whose_object_is_gone_hears_nothing_and_one_that_throws_is_logged_while_the_rest_still_hear()
    {
        // Script errors must not be fatal here, or the exception from the faulty listener would
        // end the test instead of being logged.
        using var world = new World { ScriptErrorsAreFatal = false };
        var signal = world.Shared<DayReset>();
        var heard = new List<string>();
        var gone = world.CreateObject("gone").AddComponent<Listener>();
        signal.Listen(gone, day => heard.Add($"gone {day}"));
        signal.Listen(world.CreateObject("faulty").AddComponent<Listener>(), _ => throw new InvalidOperationException("broken"));
        signal.Listen(world.CreateObject("stays").AddComponent<Listener>(), day => heard.Add($"stays {day}"));
        world.Destroy(gone.GameObject);
        world.Step(0.02f);

        signal.Raise(world, 2);

        Assert.Equal(["stays 2"], heard);
        Assert.Contains(world.Log.Recent, line => line.Contains("broken"));
    }
}
