/*
 * Loads a crossbow and a shotgun with E, then uses E on a second load to show that the weapon does
 * not go off. The crossbow trades its dart for the new one and fires on Space, while the shotgun
 * refuses the cartridge and shows a hint. Both tests lay each item at the spot given by Ahead and
 * pick it up through TakeWith, weapon first and load second, since each step builds on the state
 * of the hand left by the last.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house: E on a second load never fires the loaded weapon; only Space does.</summary>
public class WeaponLoadingPlaythroughTests
{
    [Fact]
    public void E_on_a_second_dart_swaps_the_darts_and_Space_still_fires()
    {
        using var house = new HouseDriver(seed: 9, difficulty: (int)Difficulty.Easy);
        var hand = Hand(house);
        // Worked out once, before any aiming turns the view, so that every item is laid at the
        // same spot.
        var ahead = Ahead(house);
        house.CaptureMouse();
        TakeWith(house, house.LayDown("newarmborst", ahead), Key.E);
        Assert.True(hand.Holds(ItemCatalogue.Crossbow), "the crossbow was not taken");
        TakeWith(house, house.LayDown("newarrow", ahead), Key.E);
        Assert.True(hand.CrossbowArrowReady, "the crossbow is not loaded");

        var second = house.LayDown("newarrow", ahead);
        TakeWith(house, second, Key.E);
        // No flying dart may exist before Space is pressed; otherwise the count of one awaited
        // below would not show that Space fired it.
        Assert.Equal(0, house.World.Objects.CountNamed(WireWeapons.FlyingDartName + "(Clone)"));
        Assert.True(hand.CrossbowArrowReady, "E emptied the crossbow");
        Assert.True(second.IsDestroyed, "the second dart was not loaded");
        // The second dart is gone, yet one dart still lies in the world: the one loaded before
        // came back out, which makes this a swap.
        Assert.Equal(1, house.World.Objects.CountNamed("newarrow(Clone)"));

        house.Hold(Key.Space, 0.1f);
        Assert.True(house.World.RunUntil(() => house.World.Objects.CountNamed(WireWeapons.FlyingDartName + "(Clone)") == 1, 1f, HouseDriver.Frame),
            "Space did not fire");
        Assert.False(hand.CrossbowArrowReady);
    }

    [Fact]
    public void E_on_a_cartridge_for_the_loaded_shotgun_is_refused_and_fires_nothing()
    {
        using var house = new HouseDriver(seed: 9, difficulty: (int)Difficulty.Easy);
        var hand = Hand(house);
        var ahead = Ahead(house);
        // Only a template, found even while switched off. Each cartridge used is its own copy, so
        // the second one's fate can be read from its own IsDestroyed.
        var cartridge = house.World.Objects.FindIncludingInactive(ObjectNames.SpareCartridges)!;
        house.CaptureMouse();
        TakeWith(house, house.LayDown("newshotgun", ahead), Key.E);
        Assert.True(hand.Holds(ItemCatalogue.Shotgun), "the shotgun was not taken");
        TakeWith(house, Copy(house, cartridge, ahead), Key.E);
        Assert.True(hand.OldShotgunLoaded, "the shotgun is not loaded");

        var second = Copy(house, cartridge, ahead);
        TakeWith(house, second, Key.E);
        Assert.True(hand.OldShotgunLoaded, "E fired the shotgun");
        Assert.False(second.IsDestroyed, "a second cartridge went into the loaded shotgun");
        Assert.True(hand.Texts[HintNames.ShotgunLoaded]!.ActiveSelf, "no word that the shotgun is loaded");
        Assert.Null(house.World.Objects.Find(ObjectNames.NoiseMarker));
    }

    private static InteractionHand Hand(HouseDriver house) => house.World.Objects.Find("HandHolder")!.GetComponent<InteractionHand>()!;

    private static Vector3 Ahead(HouseDriver house)
    {
        var forward = house.View.Forward;
        // The view is flattened before it is normalised, so looking up or down does not change the
        // reach: a forward of (0, -0.6, 0.8) becomes (0, 0, 1), and the spot lies 1.3 ahead of the
        // player's position and 1.3 below it.
        return house.Player.Transform.Position + Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * 1.3f - new Vector3(0f, 1.3f, 0f);
    }

    /// <summary>A copy of a switched-off scene object laid at a spot.</summary>
    private static GameObject Copy(HouseDriver house, GameObject original, Vector3 at)
    {
        var copy = house.World.Instantiate(original, at, Quaternion.Identity);
        copy.SetActive(true);
        house.World.RunFor(0.3f, HouseDriver.Frame);
        return copy;
    }

    /// <summary>Looks at the item and presses the key, as a player reaching for it would.</summary>
    private static void TakeWith(HouseDriver house, GameObject item, Key key)
    {
        house.World.RunFor(0.3f, HouseDriver.Frame);
        // The centre is passed as a function, so it can be read again if the item shifts during
        // the aiming.
        Assert.True(house.AimAt(() => item.GetComponent<Collider>()!.Bounds.Center, toleranceDegrees: 0.3f), $"could not look at {item.Name}");
        house.Hold(key, 0.1f);
    }
}
