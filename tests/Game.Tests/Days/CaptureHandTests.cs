/*
 * Checks that a lost day takes the held item from the player's hand and leaves it near where he
 * was, for three ways of losing. The test picks up a hammer, connects both capture components to
 * the player, starts one loss and puts a second item ahead as bait for the pick-up ray.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Days;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.Days;

public class CaptureHandTests
{
    public enum Loss { Seized, FellToDeath, PulledFromUnderBed }

    [Theory]
    [InlineData(Loss.Seized)]
    [InlineData(Loss.FellToDeath)]
    [InlineData(Loss.PulledFromUnderBed)]
    public void A_lost_day_drops_the_held_item_where_the_player_was_and_the_ray_offers_nothing_while_he_is_taken(Loss loss)
    {
        using var p = new PlayerWorld();
        p.ItemAhead("hammer");
        p.Frames();
        p.Press(Key.E);
        Assert.NotNull(p.Hand.Held);
        var player = p.Rig.Body;
        var caught = player.AddComponent<PlayerCapture>();
        caught.SeeHolder = p.Hand.GameObject;
        caught.Player = player;
        var controller = p.World.CreateObject("GameController");
        var underBed = controller.AddComponent<BedCaptureEnding>();
        underBed.BlackScreen = p.World.CreateObject("black").AddComponent<Engine.UI.ScreenPicture>();
        underBed.PickUpHolder = p.Hand.GameObject;
        underBed.Player = player;
        // Read before the loss starts, so the distance is measured from where he was caught, not
        // from where he is taken.
        var caughtAt = p.Rig.DropPoint.Position;

        switch (loss)
        {
            // This loss starts from a flag that the component picks up itself; the other two are
            // started directly as coroutines.
            case Loss.Seized: caught.EnemyTakePlayer = true; break;
            case Loss.FellToDeath: caught.StartCoroutine(caught.FallingDead()); break;
            case Loss.PulledFromUnderBed: underBed.StartCoroutine(underBed.EndDayUnderBed()); break;
        }
        p.ItemAhead("avbitare", distance: 1.2f);
        bool offered = false;
        p.World.RunUntil(() =>
        {
            // The button counts only once the hand is empty. The run stops on that same frame, so
            // the two frames after it give the ray time to find the bait.
            offered |= p.Hand.Held == null && p.Rig.Controls.PickUpButton.ActiveSelf;
            return p.Hand.Held == null;
        }, 8f, PlayerWorld.Frame);
        p.Frames(2);

        Assert.Null(p.Hand.Held);
        var dropped = p.World.Objects.Find("newhammer(Clone)");
        Assert.NotNull(dropped);
        Assert.True(Vector3.Distance(caughtAt, dropped!.Transform.Position) < 1.5f);
        Assert.False(offered || p.Rig.Controls.PickUpButton.ActiveSelf, "the ray offered an item to a taken player");
    }
}
