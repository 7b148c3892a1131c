/*
 * Drives the wired player rig through virtual axes or by placing its body in the air, then checks
 * distance walked, head bob tempo and fall handling. A fall is deadly only while its timer is
 * armed, so the fall tests set or leave out FallTimerStarted themselves. Landing too late zeroes
 * the speeds and starts a capture.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Columns are sideways push, forward push, crouch flag, expected speed and expected bob. The
    /// fresh rig walks at 4 forward and 1 back or sideways, so 0.6 forward gives 2.4. The crouch
    /// flag alone slows the bob, not the walk.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 4f, 1f)]
    [InlineData(0f, 0.6f, false, 2.4f, 0.7f)]
    [InlineData(0f, 0.6f, true, 2.4f, 0.6f)]
    [InlineData(0f, 1f, true, 4f, 0.6f)]
    [InlineData(0f, 0.3f, false, 1.2f, 0.6f)]     // slight push: forward speed, slow bob
    [InlineData(0f, -0.3f, false, 0.3f, 0.6f)]    // the same push back uses the backward speed
    [InlineData(1f, 0f, false, 1f, 0.7f)]
    [InlineData(0.5f, 0.5f, false, 1f, 0.25f)]   // exact diagonal: unit speed, bob untouched
    public void The_stick_deflection_sets_the_walking_speed_and_the_head_bob_tempo(float h, float v, bool crouch, float speed, float bob)
    {
        using var p = new PlayerWorld();
        var walk = p.Rig.HeadBob.GetComponent<Olvira.Engine.Animation.Animation>()![HeadBob.Walk]!;
        // A tempo none of the other cases expects, so the diagonal case can show that nothing
        // wrote to it.
        walk.Speed = 0.25f;
        p.Rig.Movement.PlayerCrouch = crouch;
        p.World.Input.SetVirtualAxis(InputAxis.Horizontal, h);
        p.World.Input.SetVirtualAxis(InputAxis.Vertical, v);
        p.Frames(5);
        var before = p.Rig.Body.Transform.Position;
        // Over exactly one second the distance covered equals the speed.
        p.Seconds(1f);
        var moved = p.Rig.Body.Transform.Position - before;

        Assert.Equal(speed, new Vector2(moved.X, moved.Z).Length(), 1);
        Assert.Equal(bob, walk.Speed, 3);
        Assert.True(p.Rig.Movement.PlayerIsGrounded);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void Landing_after_more_than_half_a_second_of_armed_fall_kills(float secondsInAir, bool dies)
    {
        using var p = new PlayerWorld();
        var body = p.Rig.Movement;
        // The body already stands on the floor, so the next frame counts as a landing with this
        // time on the timer. The limit is strict: 0.5 survives, 0.51 kills.
        body.FallTimerStarted = true;
        body.TimeInAir = secondsInAir;
        p.Frames();

        Assert.Equal(dies, body.ForwardSpeed == 0f && body.BackwardSpeed == 0f && body.SidestepSpeed == 0f);
        Assert.Equal(dies, p.EnemyAI.Capture.UnderWay && p.EnemyAI.Capture.PlayerFellToDeath);
        Assert.Equal(!dies, body.FallTimerStarted);
        // A survived landing keeps the timer where it was.
        Assert.Equal(dies ? 0f : secondsInAir, body.TimeInAir, 4);
    }

    [Fact]
    public void An_armed_fall_counts_its_time_in_the_air_and_blows_the_wind()
    {
        using var p = new PlayerWorld();
        p.Rig.Body.Transform.Position = new Vector3(0f, 30f, 0f);
        p.Rig.Movement.FallTimerStarted = true;
        p.Frames(10);

        Assert.False(p.Rig.Movement.PlayerIsGrounded);
        Assert.Equal(10 * PlayerWorld.Frame, p.Rig.Movement.TimeInAir, 3);
        Assert.True(p.Rig.FallSound.SoundPlaying);
    }

    [Fact]
    public void An_unarmed_fall_is_never_deadly()
    {
        using var p = new PlayerWorld();
        p.Rig.Body.Transform.Position = new Vector3(0f, 12f, 0f);
        p.Seconds(3f);

        Assert.True(p.Rig.Movement.PlayerIsGrounded);
        // Without the armed timer no air time is counted, so the limit cannot be passed however
        // long the drop.
        Assert.Equal(0f, p.Rig.Movement.TimeInAir);
        Assert.Equal(4f, p.Rig.Movement.ForwardSpeed);
    }
}
