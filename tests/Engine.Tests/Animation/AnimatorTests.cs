/*
 * Tests that an Animator plays its states by name, one at a time, and that its own speed scales
 * both clips and fades. Walk moves only x and HumanoidIdle sets only y, so the position shows
 * which state is in force.
 */
using System.Numerics;
using Olvira.Engine.Animation;

namespace Olvira.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Plays_named_states_one_at_a_time_at_its_speed()
    {
        using var world = new World();
        var animator = world.CreateObject("model").AddComponent<Animator>();
        animator.AddState("Walk", new AnimationClip("walk") { WrapMode = WrapMode.Loop, Length = 1 }
            .SetFunction("", ClipProperty.LocalPosition, t => new Vector3(t, 0, 0)));
        animator.AddState("HumanoidIdle", new AnimationClip("idle") { WrapMode = WrapMode.Loop, Length = 1 }
            .SetFunction("", ClipProperty.LocalPosition, _ => new Vector3(0, 5, 0)));

        Assert.True(animator.Play("Walk"));
        animator.Speed = 0.5f;
        world.RunFor(0.5f, 0.05f);
        Assert.Equal("Walk", animator.CurrentStateName);
        // Half a second at half speed is 0.25 seconds of clip time, which Walk writes straight to
        // x.
        Assert.Equal(0.25f, animator.Transform.LocalPosition.X, 3);

        animator.CrossFade("HumanoidIdle", 0.2f);   // the animator's speed stretches the fade too
        // At half speed the 0.2 second fade takes 0.4 seconds, so 0.45 is just enough to complete
        // it and switch Walk off.
        world.RunFor(0.45f, 0.05f);
        Assert.True(animator.IsInState("HumanoidIdle"));
        Assert.Equal(5f, animator.Transform.LocalPosition.Y, 3);
        Assert.False(animator.State("Walk")!.Enabled);
        // An unknown name is refused with false and leaves the current state playing.
        Assert.False(animator.Play("Missing"));
        Assert.Equal("HumanoidIdle", animator.CurrentStateName);
    }
}
