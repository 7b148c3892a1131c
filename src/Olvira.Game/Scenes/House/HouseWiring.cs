using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>Puts each subsystem's components on the built objects and fills their references, one step per
/// subsystem, so that geometry and wiring stay apart. Runs at the end of the build, inside the scene's
/// building scope, so every reference is set before any component wakes.</summary>
public static class HouseWiring
{
    public static void Wire(HouseContext c, Player.PlayerRig player)
    {
        HouseControls.Build(c);
        HouseSounds.Build(c);
        WeaponLooks.Build(c, player.Camera.Transform);
        GameOverSets.Build(c);
        EnemyWiring.AttachToHouse(c.Found);
        Days.DaysWiring.Attach(c, player);
        HouseRewards.Build(c, player);
        WireHand(player.Hand, c.Found);
        WireDoors.Attach(c, player);
        WireFixtures.Attach(c, player);
        WireWeapons.Attach(c, player.Hand);
        WireTraps.Attach(c, player);
        WireCage.Attach(c, player);
        WireHiding.Attach(c, player);
        WireFalls(c.Kit.World, player, c.Found);
        WireFurniture.Attach(c);
        WirePause(c.Kit.World, c.Found);
        Days.DaysWiring.AttachKeeper(c, player);
        WirePrompt.Attach(c, player);
        Frontend.SoundCaptionLine.Build(c.Kit.World);
    }

    /// <summary>Down the sinkhole the rustle of the trees dies away, the landing thuds and the fall kills. Whatever
    /// falls out of the world altogether comes back where it last lay, or to the hall.</summary>
    private static void WireFalls(World world, Player.PlayerRig player, HouseObjects found)
    {
        world.Physics.LostBelow = OutsideBuilder.LastResortFloor;
        world.Physics.LostBodyReturn = found.Get(ObjectNames.ObjectResetPoint).Transform.Position;
        var edge = found.Get(ObjectNames.DeadlyDropEdge).AddComponent<Player.DeadlyDropEdge>();
        edge.Player = player.Body;
        edge.Sound1 = found.Get(HouseSounds.NightLoop);
        edge.Sound2 = found.Get(HouseSounds.ForestLoop);
        found.Get(ObjectNames.SinkholeBottom).AddComponent<Player.LandingSound>().SoundHolder = found.Get(ObjectNames.PlayerSounds);
    }

    /// <summary>The in-game options behind the gear button (and Esc), over everything else of the house.</summary>
    private static void WirePause(World world, HouseObjects found) =>
        Frontend.PauseScreen.Build(world, found.Get(ObjectNames.GameController),
            found.Get(ObjectNames.OptionButton), found.Get(ObjectNames.JoystickParent), found.Get(ObjectNames.CrouchButtonParent),
            found.Get(ObjectNames.AllBedButtons), found.Get(HouseSounds.HouseLoop).GetComponent<Audio.AmbienceLoop>()!);

    /// <summary>The weapons' looks and buttons and the plank bridge, which the hand shows and hides.</summary>
    private static void WireHand(Items.InteractionHand hand, HouseObjects found)
    {
        hand.ArrowButton = found.Get(HouseControls.ArrowButton);
        hand.ShootButton = found.Get(HouseControls.ShootButton);
        hand.ShootArrowRay = found.Get(WeaponLooks.CrossbowAim);
        hand.ShootRay = found.Get(WeaponLooks.ShotgunAim);
        hand.CrossbowArrow = found.Get(WeaponLooks.DartOnCrossbow);
        hand.CrossbowLoaded = found.Get(WeaponLooks.CrossbowLoaded);
        hand.CrossbowUnloaded = found.Get(WeaponLooks.CrossbowUnloaded);
        hand.Ammo = found.Get(WeaponLooks.Cartridge);
        hand.OldShotgunAnim = found.HandObjects[Tags.Shotgun];
        hand.HighlightedPlank = found.Get(ObjectNames.HighlightedPlank);
        hand.HighlightedPlankTrigger = found.Get(ObjectNames.HoleTrigger);
        hand.PlankHole = found.Get(ObjectNames.LaidPlank);
    }
}
