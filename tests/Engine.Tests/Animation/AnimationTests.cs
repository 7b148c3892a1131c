/*
 * Tests how the Animation component plays clips: wrap modes, speed, cross-fades, events, child
 * paths, copying and disabling. Each test builds its own World, gets a component from Animated or
 * by hand, starts a clip and advances the world in fixed steps, then reads the pose or the clip's
 * state. Since Slide moves x from 0 to 1 in one second, the x position doubles as the clip time,
 * which is what makes most expected numbers readable.
 */
using System.Numerics;
using Olvira.Engine.Animation;
using ClipAnimation = Olvira.Engine.Animation.Animation;

namespace Olvira.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// Twenty steps make one second, the length of the test clips.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>A clip of length 1 moving the object's x from 0 to 1.</summary>
    private static AnimationClip Slide(string name = "Slide", WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name) { WrapMode = wrap }.SetCurve("", ClipProperty.LocalPosition, VectorCurve.Linear((0, Vector3.Zero), (1, Vector3.UnitX)));

    /// <summary>
    /// A constant pose makes blending visible, as x depends on weight alone and not on time. The
    /// length is set by hand because a function, unlike a curve, has no last key to take it from.
    /// </summary>
    private static AnimationClip Hold(string name, float x) =>
        new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = 1 }.SetFunction("", ClipProperty.LocalPosition, _ => new Vector3(x, 0, 0));

    private static ClipAnimation Animated(World world, params AnimationClip[] clips)
    {
        var animation = world.CreateObject("door").AddComponent<ClipAnimation>();
        // Turned off before the first step, so that nothing moves until a test calls Play itself.
        animation.PlayAutomatically = false;
        foreach (var clip in clips) animation.AddClip(clip);
        return animation;
    }

    private static void Run(World world, float seconds)
    {
        // The small margin absorbs rounding in the summed t, which could otherwise add a step. For
        // 0.5 seconds the loop runs 10 times, for 1.25 it runs 25 times.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    /// <summary>
    /// After 1.25 seconds of a one-second clip, Once has stopped with the end pose left in place,
    /// Loop is 0.25 into its second pass, PingPong is on its way back at 2 - 1.25 = 0.75, and
    /// ClampForever holds the end pose while still counting as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.Loop, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 0.75f, true)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    public void Wrap_modes_decide_the_pose_and_whether_it_plays_past_the_end(WrapMode wrap, float expectedX, bool stillPlaying)
    {
        using var world = new World();
        var animation = Animated(world, Slide(wrap: wrap));
        animation.Play("Slide");
        Run(world, 1.25f);
        Assert.Equal(expectedX, animation.Transform.LocalPosition.X, 3);
        Assert.Equal(stillPlaying, animation.IsPlaying("Slide"));
    }

    [Fact]
    public void A_clip_played_at_speed_minus_50_from_its_end_ends_at_its_start_and_stops()
    {
        using var world = new World();
        var animation = Animated(world, Slide());
        animation.Play("Slide");
        Run(world, 1.1f);
        Assert.Equal(1f, animation.Transform.LocalPosition.X, 3);

        // One step at this speed covers 50 * 0.05 = 2.5 seconds, more than the whole clip, so the
        // time must be clamped to the start and not run below zero.
        animation["Slide"]!.Speed = -50;
        animation.Play("Slide");
        // Playing a stopped clip with negative speed begins at its end; beginning at 0 would
        // finish at once without showing the way back.
        Assert.Equal(1f, animation["Slide"]!.Time);
        world.Step(Frame);
        Assert.Equal(0f, animation.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Play_keeps_a_playing_clip_going_and_restarts_a_stopped_one()
    {
        using var world = new World();
        var animation = Animated(world, Slide(), Hold("Other", 5));
        animation.Play("Other");
        animation.Play("Slide");
        // Play stops the other clip immediately, without a fade.
        Assert.False(animation.IsPlaying("Other"));
        // Calling Play in every frame must not rewind: ten steps reach 0.5, whereas a restart each
        // time would leave the clip at 0.05.
        for (int i = 0; i < 10; i++) { animation.Play("Slide"); world.Step(Frame); }
        Assert.Equal(0.5f, animation["Slide"]!.NormalizedTime, 3);
        // Another second takes the clip past its end, so the next Play meets a stopped clip and
        // starts from 0; one step later x is 0.05.
        Run(world, 1f);
        Assert.False(animation.IsPlayingAny);
        animation.Play("Slide");
        world.Step(Frame);
        Assert.Equal(0.05f, animation.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Cross_fade_blends_by_weight_and_stops_the_faded_clip()
    {
        using var world = new World();
        var animation = Animated(world, Hold("A", 0), Hold("B", 10));
        animation.Play("A");
        world.Step(Frame);
        animation.CrossFade("B", 1f);
        Run(world, 0.5f);
        // Half of the one-second fade gives B a weight of 0.5, so x is 0 * 0.5 + 10 * 0.5 = 5.
        Assert.Equal(0.5f, animation["B"]!.Weight, 3);
        Assert.Equal(5f, animation.Transform.LocalPosition.X, 2);
        // Eleven more steps bring the total to 1.05 seconds, just past the end of the fade, where
        // A must have stopped and no longer pull x below 10.
        Run(world, 0.55f);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying("A"));
        Assert.True(animation.IsPlaying("B"));
    }

    /// <summary>
    /// The events sit at 0.25 (a) and 0.75 (b) of a one-second clip. The step of 2.6 seconds
    /// crosses 0.25, 0.75, 1.25, 1.75 and 2.25, which gives a b a b a; PingPong meets b twice in a
    /// row because it turns round at 1.
    /// </summary>
    public static TheoryData<WrapMode, float, float, int, string> EventCases => new()
    {
        // wrap, speed, frame length, frames, events fired in order
        { WrapMode.Loop, 1f, 0.1f, 20, "a b a b" },
        { WrapMode.Loop, 1f, 2.6f, 1, "a b a b a" },      // one big step still fires once per pass
        { WrapMode.Once, -1f, 0.1f, 15, "b a" },          // backwards from the end
        { WrapMode.PingPong, 1f, 0.1f, 20, "a b b a" },
        { WrapMode.Once, 1f, 0.5f, 4, "a b" },            // not again once stopped
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void Events_fire_once_each_time_playback_passes_them(WrapMode wrap, float speed, float frame, int frames, string expected)
    {
        using var world = new World();
        var fired = new List<string>();
        // The later event is added first on purpose of the check: firing must follow playback time
        // and not the order of adding.
        var clip = Slide(wrap: wrap)
            .AddEvent(0.75f, _ => fired.Add("b"))
            .AddEvent(0.25f, _ => fired.Add("a"));
        var animation = Animated(world, clip);
        animation["Slide"]!.Speed = speed;
        animation.Play("Slide");
        for (int i = 0; i < frames; i++) world.Step(frame);
        Assert.Equal(expected, string.Join(" ", fired));
    }

    [Fact]
    public void Curves_reach_children_by_path_and_euler_curves_turn_past_half_a_circle()
    {
        using var world = new World();
        var root = world.CreateObject("hatch");
        var hinge = root.CreateChild("frame").CreateChild("hinge");
        // A path names children from the animated object downwards, and the empty path is that
        // object itself. The turn of 270 degrees tells the angle curve from a shortest-way
        // rotation, which would go 90 degrees backwards instead.
        var clip = new AnimationClip("Open")
            .SetCurve("frame/hinge", ClipProperty.LocalEulerAngles, VectorCurve.Linear((0, Vector3.Zero), (1, new Vector3(0, 270, 0))))
            .SetCurve("", ClipProperty.LocalScale, VectorCurve.Smooth((0, Vector3.One), (1, new Vector3(2))));
        var animation = root.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        world.Step(Frame);                      // played automatically at start
        // With the first step this makes 0.5 seconds, so the linear angle is at 270 / 2 = 135.
        Run(world, 0.45f);
        Assert.Equal(135f, hinge.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(1.5f, root.Transform.LocalScale.X, 2);   // smooth: half-way at half time
        Run(world, 0.6f);
        Assert.Equal(270f, hinge.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_copy_animates_its_own_transforms_and_calls_events_with_its_own_object()
    {
        using var world = new World();
        var reached = new List<GameObject>();
        var clip = Slide().AddEvent(0.5f, go => reached.Add(go));
        var template = Animated(world, clip);
        // The copy is taken from a template that is not playing, and only the copy is started. The
        // template's x staying at 0 shows that the copy's clip does not write to the template's
        // transform.
        var copy = world.Instantiate(template.GameObject).GetComponent<ClipAnimation>()!;
        copy.Play("Slide");
        Run(world, 0.6f);
        Assert.Equal(0f, template.Transform.LocalPosition.X);
        Assert.Equal(0.6f, copy.Transform.LocalPosition.X, 3);
        // The clip's event handler receives the object being animated, so the list holds the copy
        // once and never the template.
        Assert.Equal(new[] { copy.GameObject }, reached);
    }

    [Fact]
    public void A_disabled_animation_holds_its_time()
    {
        using var world = new World();
        var animation = Animated(world, Slide());
        animation.Play("Slide");
        Run(world, 0.2f);
        animation.Enabled = false;
        // Half a second passes while disabled; if that time counted, the clip would stand at 0.7
        // and not at 0.2.
        Run(world, 0.5f);
        Assert.Equal(0.2f, animation["Slide"]!.Time, 3);
        animation.Enabled = true;
        Run(world, 0.2f);
        Assert.Equal(0.4f, animation.Transform.LocalPosition.X, 3);
    }
}
