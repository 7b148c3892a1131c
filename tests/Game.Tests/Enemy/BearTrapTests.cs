/*
 * Tests the bear trap against a real player rig: catching the player, letting him go after a long
 * hold, and being sprung harmlessly by an item or a shot. The player walks into the trap by key
 * input, and a TrapRelease with its own aim object decides whether the release button is offered.
 * Holding that button fills a bar, and a full bar frees the player and removes the trap. The
 * helpers Walk and Hold press a key for some time and then let frames pass so the release is seen.
 */
using Olvira.Game.Foundation;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.Enemy;

public class BearTrapTests
{
    [Fact]
    public void A_trap_holds_the_player_for_good_until_two_seconds_of_holding_the_release_free_him()
    {
        using var p = new PlayerWorld();
        var (release, bar, button, aim) = Release(p);
        var trap = Trap(p, new Vector3(0f, 0f, 1.2f), release);
        // Differs from the 5 expected after release, which shows that the release sets fixed
        // walking speeds instead of restoring the earlier one. At 3 units per second, 0.8 s is
        // enough to reach the trap 1.2 units ahead.
        p.Rig.Movement.ForwardSpeed = 3f;
        Walk(p, 0.8f);

        Assert.True(trap.HoldsPlayer);
        Assert.Equal(Tags.BearTrapActivated, trap.Tag);
        Assert.Equal((0f, 0f, 0f), (p.Rig.Movement.ForwardSpeed, p.Rig.Movement.BackwardSpeed, p.Rig.Movement.SidestepSpeed));
        Assert.False(p.Rig.Controls.Joystick.GameObject.ActiveSelf);
        Assert.False(p.Rig.Controls.CrouchButtonParent.ActiveSelf);
        Assert.NotNull(p.World.Objects.Find(Olvira.Game.Foundation.ObjectNames.NoiseMarker));
        // Waiting past ArmedSeconds shows that a trap holding the player does not time out.
        p.Seconds(BearTrap.ArmedSeconds + 5f);
        Assert.False(trap.IsDestroyed);

        // The player has walked since the aim was created, so it is moved back to the camera
        // before it is turned to the trap.
        aim.Transform.Position = p.Rig.Camera.Transform.Position;
        aim.Transform.LookAt(trap.Transform.Position);
        Hold(p, 1f);
        // One second of the two needed fills about half of the bar.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        // Letting go drains the bar gradually: after 0.25 s part of the progress is still there.
        p.Seconds(0.25f);
        Assert.InRange(bar.FillAmount, 0.15f, 0.3f);
        // Looking at a wall keeps the button; the floor or nothing hides it and stops the hold.
        aim.Transform.LookAt(aim.Transform.Position + Vector3.UnitY);
        p.Frames(2);
        Assert.False(button.Enabled);
        Assert.Equal(0f, bar.FillAmount);

        aim.Transform.LookAt(trap.Transform.Position);
        // The bar was emptied by looking away, so the full two seconds are needed again; 0.1 s is
        // margin.
        Hold(p, 2.1f);
        Assert.True(trap.IsDestroyed);
        Assert.Equal((5f, 4f, 5f), (p.Rig.Movement.ForwardSpeed, p.Rig.Movement.BackwardSpeed, p.Rig.Movement.SidestepSpeed));
        Assert.Equal(PlayerWiring.StandingHeight, p.Rig.Body.GetComponent<CharacterController>()!.Height);
        Assert.True(p.Rig.Controls.Joystick.GameObject.ActiveSelf);
        Assert.True(p.Rig.Controls.CrouchButtonParent.ActiveSelf);
        Assert.False(button.Enabled);
    }

    [Theory]
    [InlineData(true, BearTrap.SprungByItemSeconds)]
    [InlineData(false, BearTrap.ShotSeconds)]
    public void A_trap_sprung_by_an_item_or_a_shot_cannot_catch_the_player_and_goes_soon(bool byItem, float seconds)
    {
        // Both rows share the steps after the springing; only the cause and the expected lifetime
        // differ.
        using var p = new PlayerWorld();
        var (release, _, _, _) = Release(p);
        var trap = Trap(p, new Vector3(0f, 0f, 1.2f), release);
        if (byItem)
        {
            var vase = p.Item("vas", trap.Transform.Position + new Vector3(0f, 1f, 0f));
            // The rigid body lets the vase, placed one unit above the trap, fall onto it.
            vase.AddComponent<Rigidbody>();
        }
        else trap.Shot = true;
        p.Seconds(1f);
        Assert.True(trap.Snapped);
        Assert.NotNull(p.World.Objects.Find(Olvira.Game.Foundation.ObjectNames.NoiseMarker));
        // A second shot at a snapped trap changes nothing.
        trap.Shot = true;
        p.Frames(1);
        // Lifetime is the time left. About one second has passed, so at most 1.1 s may be missing
        // from the value for this cause.
        Assert.InRange(trap.Lifetime, seconds - 1.1f, seconds);

        // The same walk that gets caught in the other test now crosses the snapped trap, and the
        // speed must stay above zero.
        Walk(p, 0.8f);
        Assert.False(trap.HoldsPlayer);
        Assert.NotEqual(0f, p.Rig.Movement.ForwardSpeed);
        p.Seconds(seconds);
        Assert.True(trap.IsDestroyed);
    }

    private static void Walk(PlayerWorld p, float seconds)
    {
        p.Input.SetKey(Key.W, true);
        p.Seconds(seconds);
        p.Input.SetKey(Key.W, false);
        p.Frames(2);
    }

    private static void Hold(PlayerWorld p, float seconds)
    {
        // E is the key bound to the release button in the Release helper, so this acts as holding
        // a finger on it.
        p.Input.SetKey(Key.E, true);
        p.Seconds(seconds);
        p.Input.SetKey(Key.E, false);
        p.Frames(1);
    }

    private static BearTrap Trap(PlayerWorld p, Vector3 at, TrapRelease release)
    {
        var marker = p.World.CreateObject("TempNavObjects");
        marker.SetActive(false);
        var trap = TrapFixture.Create(p.World, at, marker, release);
        // One frame lets the trap come to life before a test moves the player or touches its
        // flags.
        p.Frames(1);
        return trap;
    }

    /// <summary>The release as the house wires it, with an aim of its own so the test can look down at the trap.</summary>
    private static (TrapRelease Release, Image Bar, ScreenPicture Button, GameObject Aim) Release(PlayerWorld p)
    {
        var hud = p.World.CreateObject("HUD");
        hud.AddComponent<ScreenCanvas>();
        var button = new GameObject(p.World, "trapButtonGUI", hud.Transform).AddComponent<ScreenPicture>();
        button.RectTransform.Place(ScreenAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
        button.KeyBinding = Key.E;
        // The button starts hidden, so it can only become usable through the release component
        // seeing the trap.
        button.Enabled = false;
        var bar = new GameObject(p.World, "removeBar", hud.Transform).AddComponent<Image>();
        var release = WireTraps.Release(p.Rig, button, bar, p.World.CreateObject("AllBedButtons"));
        var aim = p.World.CreateObject("aim", p.Rig.Camera.Transform.Position);
        release.Aim = aim.Transform;
        p.Frames(1);
        return (release, bar, button, aim);
    }
}
