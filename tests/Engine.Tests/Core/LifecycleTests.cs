/*
 * Checks when the engine calls into components and in which order. Small components write each
 * callback to a list, the test creates or switches objects and steps the world, and the list is
 * compared with the expected sequence. Further tests cover the clock that turns frame time into
 * fixed steps and the lookup of objects by name and tag.
 */
using Olvira.Engine;

namespace Olvira.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        public void FixedUpdate() => Calls.Add("FixedUpdate");
        public void Update() => Calls.Add("Update");
        public void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_engine_order_and_stop_when_switched_off()
    {
        using var world = new World();
        var obj = world.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        // A step of 0.02 s makes exactly one fixed step, so each frame callback appears once.
        world.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);
        r.Calls.Clear();
        obj.SetActive(false);
        world.Step(0.02f);
        Assert.Equal(new[] { "OnDisable" }, r.Calls);
        r.Calls.Clear();
        // Switching on again repeats OnEnable, but Awake and Start have already run and do not
        // return.
        obj.SetActive(true);
        // Destruction is put off to the end of the step, so the object still gets a full frame
        // before OnDisable and OnDestroy.
        world.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        world.Step(0.02f);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(new[] { "OnEnable", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void Awake_waits_for_the_end_of_a_build_scope_and_for_the_object_to_be_active()
    {
        using var world = new World();
        Recorder r;
        using (world.Building())
        {
            var parent = world.CreateObject("parent");
            parent.SetActive(false);
            r = parent.CreateChild("child").AddComponent<Recorder>();
            Assert.Empty(r.Calls);
            // The parent is active now, yet the open scope still holds the callbacks back;
            // disposing it releases them.
            parent.SetActive(true);
            Assert.Empty(r.Calls);
        }
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
    }

    [Fact]
    public void Time_scale_zero_freezes_fixed_steps()
    {
        using var world = new World();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        world.Time.TimeScale = 0f;
        world.RunFor(1f);
        Assert.DoesNotContain("FixedUpdate", r.Calls);
        world.Time.TimeScale = 1f;
        world.RunFor(1f);
        // One second holds 50 fixed steps of 0.02 s, with one either way allowed for rounding of
        // the summed frames.
        Assert.InRange(r.Calls.Count(c => c == "FixedUpdate"), 49, 51);
    }

    /// <summary>
    /// 0.05 s holds two steps of 0.02 s with 0.01 s left over; 1 s would hold 50 and is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1.0f, 3)]
    public void A_long_frame_is_clamped_to_three_fixed_steps(float delta, int expected)
    {
        var clock = new FixedStepClock();
        Assert.Equal(expected, clock.StepsFor(delta, 0.02f, out _));
    }

    [Fact]
    public void Find_sees_active_objects_only_and_follows_renames_and_tags()
    {
        using var world = new World();
        var a = world.CreateObject("Nav1");
        a.Tag = "noiseobject";
        Assert.Same(a, world.Objects.Find("Nav1"));
        Assert.Same(a, world.Objects.FindWithTag("noiseobject"));
        a.SetActive(false);
        Assert.Null(world.Objects.Find("Nav1"));
        Assert.Empty(world.Objects.FindGameObjectsWithTag("noiseobject"));
        // The object must be active again before the rename, or Find would return null for either
        // name and prove nothing.
        a.SetActive(true);
        a.Name = "Teddy";
        Assert.Null(world.Objects.Find("Nav1"));
        Assert.Same(a, world.Objects.Find("Teddy"));
    }

    private abstract class Ordered : Component, IUpdate
    {
        /// <summary>
        /// Static, so the derived types write to one shared list that shows their relative order.
        /// It outlives a world and must be cleared before each measurement.
        /// </summary>
        public static readonly List<string> Ran = new();
        public string Label = "";
        public void Update() => Ran.Add(Label);
    }

    /// <summary>
    /// Lower numbers run first. Plain declares no order and lands between -5 and 5.
    /// </summary>
    [UpdateOrder(-5)] private sealed class Early : Ordered;
    private sealed class Plain : Ordered;
    [UpdateOrder(5)] private sealed class Late : Ordered;

    [Fact]
    public void Updates_run_by_declared_order_and_otherwise_in_the_order_components_were_switched_on()
    {
        using var world = new World();
        Ordered.Ran.Clear();
        var obj = world.CreateObject("a");
        // Added in an order that differs from the expected one, so a plain first-come order would
        // fail.
        obj.AddComponent<Late>().Label = "late";
        obj.AddComponent<Plain>().Label = "plain 1";
        obj.AddComponent<Early>().Label = "early";
        obj.AddComponent<Plain>().Label = "plain 2";
        world.Step(0.02f);
        Assert.Equal(new[] { "early", "plain 1", "plain 2", "late" }, Ordered.Ran);

        // Switched on later, an early component still runs first.
        Ordered.Ran.Clear();
        world.CreateObject("b").AddComponent<Early>().Label = "early 2";
        world.Step(0.02f);
        // Components with equal order keep the order in which they were switched on, even across
        // objects, so "early" stays ahead of "early 2".
        Assert.Equal(new[] { "early", "early 2", "plain 1", "plain 2", "late" }, Ordered.Ran);
    }
}
