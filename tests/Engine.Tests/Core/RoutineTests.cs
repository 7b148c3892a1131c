/*
 * Drives coroutines through a World step by step and checks when they resume, by reading a log the
 * routines write themselves. A test adds a Host component to an object, starts one of its
 * iterators and moves time on with RunFor. StartCoroutine already runs the iterator up to its
 * first yield, so "begin" is logged before any time has passed. Host.Log holds the routines' own
 * marks, while world.Log holds the engine's error lines.
 */
using System.Collections;
using Olvira.Engine;

namespace Olvira.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Measured in scaled seconds from the start, "begin" comes at 0, "after 1s" at 1.0, and
        /// "inner" with "after inner" at about 1.5.
        /// </summary>
        public IEnumerator Sequence()
        {
            Log.Add("begin");
            yield return new WaitForSeconds(1f);
            Log.Add("after 1s");
            yield return Inner();
            Log.Add("after inner");
        }

        public IEnumerator YieldsANumber()
        {
            Log.Add("begin");
            yield return 5;
            Log.Add("after the number");
        }

        public IEnumerator HoldsAndFails()
        {
            // The exception is thrown inside Fails while this iterator is suspended at its yield,
            // so it does not pass through this try. The finally block runs when the engine
            // disposes the waiting iterator.
            try
            {
                Log.Add("begin");
                yield return Fails();
            }
            finally { Log.Add("let go"); }
        }

        private IEnumerator Fails()
        {
            // Yielding once first moves the throw out of StartCoroutine and into a later step of
            // the world.
            yield return null;
            throw new InvalidOperationException("broken");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.5f);
            Log.Add("inner");
        }
    }

    [Fact]
    public void Waits_are_scaled_time_nested_routines_run_inline_and_pause_freezes_them()
    {
        using var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        var routine = host.StartCoroutine(host.Sequence());
        Assert.Equal(new[] { "begin" }, host.Log);
        world.RunFor(0.9f);
        Assert.Single(host.Log);
        // The wait stands at 0.9 of 1 s; five more seconds at scale 0 add nothing to it.
        world.Time.TimeScale = 0f;
        world.RunFor(5f);
        Assert.Single(host.Log);
        world.Time.TimeScale = 1f;
        // Scaled time is now 0.9 + 0.2 = 1.1, just past the first wait.
        world.RunFor(0.2f);
        Assert.Equal("after 1s", host.Log[1]);
        // Reaching 1.7 covers the nested 0.5 s wait, and the outer routine finishes too.
        world.RunFor(0.6f);
        Assert.Equal(new[] { "begin", "after 1s", "inner", "after inner" }, host.Log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_or_switching_off_the_owner_ends_its_routines()
    {
        using var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        var a = host.StartCoroutine(host.Sequence());
        host.StopCoroutine(a);
        // The second routine is still waiting when the object is switched off, so it ends by
        // deactivation and the first by StopCoroutine.
        var b = host.StartCoroutine(host.Sequence());
        host.GameObject.SetActive(false);
        world.RunFor(3f);
        Assert.True(a.IsDone && b.IsDone);
        Assert.Equal(new[] { "begin", "begin" }, host.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_yields_no_wait_stops_as_an_error(bool fatal)
    {
        using var world = new World();
        world.ScriptErrorsAreFatal = fatal;
        var host = world.CreateObject("h").AddComponent<Host>();
        if (fatal)
        {
            // The bad yield is met during the immediate first run, so the exception comes out of
            // StartCoroutine and there is no routine left to inspect.
            Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(host.YieldsANumber()));
            return;
        }
        var routine = host.StartCoroutine(host.YieldsANumber());
        world.RunFor(0.5f);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "begin" }, host.Log);
        Assert.Contains(world.Log.Recent, line => line.Contains("Int32") && line.Contains("no wait"));
    }

    [Fact]
    public void A_routine_that_fails_inside_a_nested_one_is_logged_and_the_waiting_ones_let_go()
    {
        using var world = new World { ScriptErrorsAreFatal = false };
        var host = world.CreateObject("h").AddComponent<Host>();
        var routine = host.StartCoroutine(host.HoldsAndFails());
        world.RunFor(0.2f);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "begin", "let go" }, host.Log);
        Assert.Single(world.Log.Recent, line => line.Contains("broken") && line.Contains("a routine"));
    }
}
