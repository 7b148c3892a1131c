/*
 * Covers the hand's cycle of seeing, taking and dropping items. A test places an item ahead, runs
 * frames so that the ray finds it, then presses the key or sets the hand's request flag directly.
 * Taking destroys the object in the world and switches on a model in the hand; dropping creates a
 * copy from a template, which is why the tests look for names ending in "(Clone)".
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Items;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.Items;

public class PickUpTests
{
    [Fact]
    public void The_prompt_shows_while_the_ray_rests_on_an_item_and_goes_when_it_leaves()
    {
        using var p = new PlayerWorld();
        var hammer = p.ItemAhead("hammer");
        p.Frames();
        Assert.True(p.Rig.Controls.PickUpButton.ActiveSelf);
        Assert.True(p.Rig.Controls.CentreRing.ActiveSelf);
        Assert.True(p.Hand.Texts["hammerText"]!.ActiveSelf);

        // Three units sideways takes the hammer out of the ray without destroying it, so only the
        // loss of aim can clear the prompt.
        hammer.Transform.Position += new Vector3(3f, 0f, 0f);
        p.Frames();
        Assert.False(p.Rig.Controls.PickUpButton.ActiveSelf);
        Assert.False(p.Rig.Controls.CentreRing.ActiveSelf);
        Assert.False(p.Hand.Texts["hammerText"]!.ActiveSelf);
    }

    [Fact]
    public void Picking_up_a_second_item_puts_the_first_down_as_a_copy_at_the_drop_point()
    {
        using var p = new PlayerWorld();
        var pliers = p.ItemAhead("avbitare");
        p.Frames();
        p.Press(Key.E);
        Assert.True(pliers.IsDestroyed);
        Assert.Same(ItemCatalogue.Pliers, p.Hand.Held);
        // The model in the hand is a separate object, found through the catalogue index, and not
        // the pliers that lay in the world.
        Assert.True(p.Hand.Items[ItemCatalogue.Pliers.Index].Hand!.ActiveSelf);
        Assert.True(p.Rig.Controls.DropButton.ActiveSelf);

        p.ItemAhead("hammer");
        p.Frames();
        p.Press(Key.E);

        Assert.Same(ItemCatalogue.Hammer, p.Hand.Held);
        Assert.False(p.Hand.Holds(ItemCatalogue.Pliers));
        Assert.False(p.Hand.Items[ItemCatalogue.Pliers.Index].Hand!.ActiveSelf);
        // The pliers taken earlier are destroyed, so what lies at the drop point has to be a new
        // copy, and it must carry the tag again to be taken once more.
        var copy = p.World.Objects.Find("newavbitare(Clone)");
        Assert.NotNull(copy);
        Assert.True(copy!.ActiveInHierarchy);
        Assert.Equal("avbitare", copy.Tag);
        Assert.Equal(p.Rig.DropPoint.Position, copy.Transform.Position);
    }

    [Theory]
    [InlineData("hammer", "newhammer", false)]
    [InlineData("plankawalk", "newplankawalk", true)]
    public void The_drop_button_puts_the_held_item_down_and_a_plank_at_its_own_point(string tag, string template, bool plank)
    {
        using var p = new PlayerWorld();
        p.ItemAhead(tag);
        p.Frames();
        p.Press(Key.E);
        p.Press(Key.Q);

        Assert.Null(p.Hand.Held);
        Assert.False(p.Rig.Controls.DropButton.ActiveSelf);
        var copy = p.World.Objects.Find(template + "(Clone)");
        Assert.NotNull(copy);
        var expected = plank ? p.Rig.DropPointPlank : p.Rig.DropPoint;
        Assert.Equal(expected.Position, copy!.Transform.Position);
    }

    [Fact]
    public void A_plank_taken_while_holding_a_plank_leaves_one_in_hand_and_one_at_the_drop_point()
    {
        using var p = new PlayerWorld();
        p.ItemAhead("plankawalk");
        p.Frames();
        p.Press(Key.E);
        p.ItemAhead("plankawalk");
        p.Frames();
        p.Press(Key.E);

        Assert.Same(ItemCatalogue.Plank, p.Hand.Held);
        // The held plank is a catalogue entry and not a world copy. One copy therefore means that
        // the first plank was put down and the second was not duplicated.
        Assert.Equal(1, p.CopiesOf("newplankawalk"));
    }

    [Fact]
    public void A_loaded_crossbow_put_down_leaves_a_dart_beside_it_and_comes_back_unloaded()
    {
        using var p = new PlayerWorld();
        p.ItemAhead("armborst");
        p.Frames();
        p.Press(Key.E);
        // Loads the crossbow by setting its flags directly, so the drop is tested apart from the
        // loading.
        p.Hand.HaveArrow = p.Hand.CrossbowArrowReady = true;
        p.Press(Key.Q);

        Assert.Equal(1, p.CopiesOf("newarmborst"));
        Assert.Equal(1, p.CopiesOf("newArrow"));
        Assert.False(p.Hand.HaveArrow || p.Hand.CrossbowArrowReady);
    }

    [Fact]
    public void The_teddy_in_hand_is_told_to_the_enemy_and_taken_back_when_put_down()
    {
        using var p = new PlayerWorld();
        p.ItemAhead("teddy");
        p.Frames();
        p.Press(Key.E);
        Assert.True(p.EnemyAI.Perception.PlayerHasTeddy);
        p.Press(Key.Q);
        // The drop has to clear the flag, or the enemy would go on acting as if the player held
        // the teddy.
        Assert.False(p.EnemyAI.Perception.PlayerHasTeddy);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("golv")]
    [InlineData("somethingElse")]
    public void A_press_on_a_plain_or_unknown_tag_waits_for_the_next_item(string tag)
    {
        using var p = new PlayerWorld();
        var wall = p.ItemAhead(tag);
        p.Frames();
        // Sets the request itself instead of pressing the key, so the test can see whether it is
        // still pending.
        p.Hand.PickUp = true;
        p.Frames(3);
        // A tag that means nothing to the hand leaves the request standing. Once the wall is gone
        // the hammer is taken with no new press, and only then is the request cleared.
        Assert.True(p.Hand.PickUp);

        wall.SetActive(false);
        p.ItemAhead("hammer");
        p.Frames();
        Assert.Same(ItemCatalogue.Hammer, p.Hand.Held);
        Assert.False(p.Hand.PickUp);
    }

    [Fact]
    public void A_taken_player_casts_no_ray_but_still_drops_the_held_item()
    {
        using var p = new PlayerWorld();
        p.ItemAhead("hammer");
        p.Frames();
        p.Press(Key.E);
        p.ItemAhead("avbitare");
        // No frame has run since the pliers were placed, so the prompt cannot be left over from an
        // earlier ray.
        p.Hand.PlayerTaken = true;
        p.Hand.DropObject = true;
        p.Frames();

        Assert.False(p.Rig.Controls.PickUpButton.ActiveSelf);
        Assert.Null(p.Hand.Held);
        Assert.Equal(1, p.CopiesOf("newhammer"));
        Assert.False(p.Hand.DropObject);
    }

    [Fact]
    public void A_fixture_tag_goes_to_its_registered_use()
    {
        using var p = new PlayerWorld();
        int uses = 0;
        // The use is called while the ray rests on the fixture, not just on a press, so it must
        // ask OfferPress before acting. The three extra frames below show that one press is
        // granted once.
        p.Hand.FixtureUses.Register("bluekabel", (InteractionHand hand, in Olvira.Engine.Physics.RaycastHit hit) =>
        {
            if (hand.OfferPress()) uses++;
        });
        p.ItemAhead("bluekabel");
        p.Frames();
        Assert.True(p.Rig.Controls.PickUpButton.ActiveSelf);
        p.Press(Key.E);
        p.Frames(3);
        Assert.Equal(1, uses);
    }
}
