/*
 * Checks that a cellar trap stops a walking player and that E opens it, either held until it gives
 * way or tapped once under the toggle setting. Both tests begin with TrappedLookingDown, which
 * leaves the foot caught and the release picture showing before E is pressed. The destroyed trap
 * then stands for freedom, and the walking speeds show whether movement came back.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Player;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on: the player walks into a cellar trap and works his foot free, by
/// holding E or, for a player who chose toggle, by one tap.</summary>
public class TrapPlaythroughTests
{
    [Fact]
    public void The_player_steps_into_a_trap_looks_down_at_it_and_holds_E_until_he_is_free()
    {
        using var house = new HouseDriver(seed: 4, difficulty: (int)Difficulty.Easy);
        var walk = house.Player.GetComponent<MovementController>()!;
        var trap = TrappedLookingDown(house);
        Assert.True(house.HoldUntil(Key.E, () => trap.IsDestroyed, 3f), "holding E never opened the trap");
        Assert.Equal((5f, 4f, 5f), (walk.ForwardSpeed, walk.BackwardSpeed, walk.SidestepSpeed));
        Assert.Equal(PlayerWiring.StandingHeight, house.Player.GetComponent<CharacterController>()!.Height);
        var freed = house.Player.Transform.Position;
        // Restored speeds alone do not prove that he moves: half a second backward at speed 4
        // covers about 2 units, well over the 0.5 asked for.
        house.Hold(Key.S, 0.5f);
        Assert.True(Vector3.Distance(freed, house.Player.Transform.Position) > 0.5f, "the freed player cannot walk");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void One_tap_of_E_on_the_trap_frees_the_foot_only_for_a_player_who_chose_toggle_over_hold(int holdToggle, bool freed)
    {
        using var house = new HouseDriver(seed: 4, difficulty: (int)Difficulty.Easy, settings: p => p.SetInt(PlayerSettings.HoldToggleKey, holdToggle));
        var trap = TrappedLookingDown(house);
        // One frame of E, then three seconds without it, so only a release that carries on by
        // itself can destroy the trap.
        house.Hold(Key.E, HouseDriver.Frame);
        house.World.RunFor(3f, HouseDriver.Frame);
        Assert.Equal(freed, trap.IsDestroyed);
        Assert.Equal(freed, house.Player.GetComponent<MovementController>()!.ForwardSpeed > 0f);
    }

    /// <summary>Walks the player into the first cellar trap, checks it holds him, and looks down until the release shows.</summary>
    private static BearTrap TrappedLookingDown(HouseDriver house)
    {
        var trap = house.World.Objects.Find("bearTrapPlaced1")!.GetComponent<BearTrap>()!;
        // He starts 2.5 short of the trap along Z and faces it, so W alone leads him onto it.
        house.StandAt(trap.Transform.Position + new Vector3(0f, 0f, -2.5f), trap.Transform.Position);
        Assert.True(house.HoldUntil(Key.W, () => trap.HoldsPlayer, 3f), "the player never stepped into the trap");
        var held = house.Player.Transform.Position;
        // At the free forward speed of 5 this would carry him 2.5 units, so a shift under 0.05
        // shows that the trap holds him.
        house.Hold(Key.W, 0.5f);
        Assert.True(Vector3.Distance(held, house.Player.Transform.Position) < 0.05f, "the trapped player still walks");

        var release = house.World.Objects.Find("trapButtonGUI")!.GetComponent<ScreenPicture>()!;
        house.CaptureMouse();
        Assert.True(house.MouseUntil(new Vector2(0f, 6f), () => release.Enabled), "looking down never showed the release");
        return trap;
    }
}
