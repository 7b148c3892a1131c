/*
 * Checks loading the crossbow with darts and the shotgun with cartridges lying in the world. Tests
 * put the weapon straight into Held, place the ammunition ahead and press the key; success
 * destroys the ammunition and sets a loaded flag, while refusal leaves it lying and shows a hint.
 */
using Olvira.Game.Foundation;
using Olvira.Engine.Input;
using Olvira.Game.Items;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.Items;

public class WeaponLoadingTests
{
    [Fact]
    public void A_dart_loaded_over_a_loaded_dart_puts_the_old_one_down()
    {
        using var p = Hand();
        p.Hand.Held = ItemCatalogue.Crossbow;
        var first = p.ItemAhead(Tags.Dart);
        p.Frames();
        p.Press(Key.E);
        Assert.True(first.IsDestroyed);
        Assert.True(p.Hand.CrossbowArrowReady);
        Assert.Equal(0, p.CopiesOf(p.Dart.Name));

        // The crossbow is still loaded here, so the old dart has to come out as one copy while the
        // flag stays set.
        var second = p.ItemAhead(Tags.Dart);
        p.Frames();
        p.Press(Key.E);
        Assert.True(second.IsDestroyed);
        Assert.True(p.Hand.CrossbowArrowReady);
        Assert.Equal(1, p.CopiesOf(p.Dart.Name));
    }

    /// <summary>
    /// The gun may be missing, already loaded, or ready to load; only the last uses up the
    /// cartridge.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, HintNames.NeedShotgun)]
    [InlineData(true, true, false, HintNames.ShotgunLoaded)]
    [InlineData(true, false, true, null)]
    public void A_cartridge_loads_only_an_unloaded_shotgun_in_hand(bool holdsGun, bool loadedBefore, bool taken, string? hint)
    {
        using var p = Hand();
        p.Hand.Held = holdsGun ? ItemCatalogue.Shotgun : null;
        p.Hand.OldShotgunLoaded = loadedBefore;
        var cartridge = p.ItemAhead(Tags.Cartridge);
        p.Frames();
        p.Press(Key.E);

        Assert.Equal(taken, cartridge.IsDestroyed);
        // True either way when the gun was loaded before: a refused cartridge must not unload it.
        Assert.Equal(taken || loadedBefore, p.Hand.OldShotgunLoaded);
        Assert.Equal(holdsGun, p.Hand.Holds(ItemCatalogue.Shotgun));
        if (hint != null) Assert.True(p.Hand.Texts[hint]!.ActiveSelf);
    }

    [Fact]
    public void Without_the_crossbow_a_dart_stays_where_it_lies_and_the_hint_says_why()
    {
        using var p = Hand();
        var dart = p.ItemAhead(Tags.Dart);
        p.Frames();
        p.Press(Key.E);
        Assert.False(dart.IsDestroyed);
        Assert.False(p.Hand.CrossbowArrowReady);
        Assert.True(p.Hand.Texts[HintNames.NeedCrossbow]!.ActiveSelf);
    }

    /// <summary>
    /// Registers the loading uses on the hand, which is what ties the dart and cartridge tags to
    /// them. The caller owns the returned world and disposes it.
    /// </summary>
    private static PlayerWorld Hand()
    {
        var p = new PlayerWorld();
        WeaponLoading.Register(p.Hand.FixtureUses);
        return p;
    }
}
