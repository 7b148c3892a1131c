/*
 * Checks how long hint texts stay up and what happens when they overlap. The tests drive the hand
 * through a PlayerWorld, let game time pass and look at whether the text objects are active; times
 * are chosen just either side of the three-second limit.
 */
using Olvira.Game.Items;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.Items;

public class HintTests
{
    [Fact]
    public void A_hint_shows_for_three_seconds()
    {
        using var p = new PlayerWorld();
        p.Hand.ShowHint(HintNames.NeedHammer);
        var hint = p.Hand.Texts[HintNames.NeedHammer]!;
        p.Seconds(2.9f);
        Assert.True(hint.ActiveSelf);
        p.Seconds(0.2f);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_new_hint_replaces_the_old_and_gets_its_full_time_while_a_notice_goes_with_the_running_one()
    {
        using var p = new PlayerWorld();
        p.Hand.ShowHint(HintNames.NeedHammer);
        p.Seconds(2.5f);
        p.Hand.ShowHint(HintNames.NeedPliers);
        Assert.False(p.Hand.Texts[HintNames.NeedHammer]!.ActiveSelf);
        // Five seconds after the first hint but only 2.5 after the second: a timer that was not
        // restarted would have hidden the pliers text by now.
        p.Seconds(2.5f);
        Assert.True(p.Hand.Texts[HintNames.NeedPliers]!.ActiveSelf);
        p.Hand.ShowNotice(HintNames.NeedCrossbow);
        // The pliers hint is now 3.1 seconds old and the notice only 0.6. Both are gone, because a
        // notice does not restart the running timer.
        p.Seconds(0.6f);

        Assert.False(p.Hand.Texts[HintNames.NeedPliers]!.ActiveSelf);
        Assert.False(p.Hand.Texts[HintNames.NeedCrossbow]!.ActiveSelf);
    }

    [Fact]
    public void The_melon_tells_what_is_inside_on_the_first_pick_up_only()
    {
        using var p = new PlayerWorld();
        var notice = p.Hand.Texts[HintNames.SomethingInsideMelon]!;
        p.ItemAhead("melon");
        p.Frames();
        p.Hand.PickUp = true;
        p.Frames();
        Assert.True(notice.ActiveSelf);
        p.Seconds(3.1f);
        Assert.False(notice.ActiveSelf);

        // This is a new melon object, so the memory of having told must outlive the item itself.
        p.ItemAhead("melon");
        p.Frames();
        p.Hand.PickUp = true;
        p.Frames();
        Assert.False(notice.ActiveSelf);
    }
}
