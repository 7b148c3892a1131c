using System.Collections;
using Olvira.Engine;

namespace Olvira.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Sequence()
        {
            Log.Add("begin");
            yield return new WaitForSeconds(1f);
            Log.Add("after 1s");
            yield return Inner();
            Log.Add("after inner");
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
        world.Time.TimeScale = 0f;
        world.RunFor(5f);
        Assert.Single(host.Log);
        world.Time.TimeScale = 1f;
        world.RunFor(0.2f);
        Assert.Equal("after 1s", host.Log[1]);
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
        var b = host.StartCoroutine(host.Sequence());
        host.GameObject.SetActive(false);
        world.RunFor(3f);
        Assert.True(a.IsDone && b.IsDone);
        Assert.Equal(new[] { "begin", "begin" }, host.Log);
    }
}
