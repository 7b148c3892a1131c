using Olvira.Engine;
using Olvira.Game.Enemy;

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
        WireEnemy(c.Found);
        WireDays.Attach(c, player);
        WireHand(player.Hand, c.Found);
        WireWeapons.Attach(c, player.Hand);
        WireTraps.Attach(c, player);
        var enemies = new[] { HouseNames.Enemy, HouseNames.Enemy1 }.Select(n => c.Found.Get(n).GetComponent<EnemyBehaviour>()!).ToArray();
        WireCage.Attach(c, player, enemies);
    }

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
        hand.OldShotgunAnim = found.HandObjects[HouseTags.Shotgun];
        hand.HighlightedPlank = found.Get("highlightPlanka");
        hand.HighlightedPlankTrigger = found.Get(HouseNames.HoleTrigger);
        hand.PlankHole = found.Get(HouseNames.LaidPlank);
    }

    /// <summary>What the enemy inspects and where it stands to do it; the patrol points and the player it also
    /// finds by name when it starts.</summary>
    private static void WireHidingPlaces(EnemyBehaviour ai, HouseObjects found)
    {
        ai.BedtargetTemp1 = found.Get(HouseNames.BedCamera1 + "Target").Transform;
        ai.BedtargetTemp2 = found.Get(HouseNames.BedCamera2 + "Target").Transform;
        ai.BedtargetTemp3 = found.Get(HouseNames.BedCamera3 + "Target").Transform;
        ai.CoffintargetTemp4 = found.Get("coffinHouseTarget").Transform;
        ai.CoffinTargetTempBackyard = found.Get("coffinBackyardTarget").Transform;
        ai.CartargetTemp = found.Get("carTarget").Transform;
        ai.BedCam1 = found.Get(HouseNames.BedCamera1);
        ai.BedCam2 = found.Get(HouseNames.BedCamera2);
        ai.BedCam3 = found.Get(HouseNames.BedCamera3);
        ai.SoundHolder1 = found.Get("bed1");
        ai.SoundHolder2 = found.Get("bed2");
        ai.SoundHolder3 = found.Get("bed3");
        ai.AllBedButtons = found.Get(HouseNames.AllBedButtons);
        ai.OptionButton = found.Get(HouseNames.OptionButton);
        ai.SaunaDoor = found.Get("bastuDoor");
        ai.SaunaDoorCarving = ai.SaunaDoor.GetComponent<Olvira.Engine.Navigation.NavMeshObstacle>();
        ai.Player = found.Get(HouseNames.Player).Transform;
        ai.PlayerPos = found.Get(HouseNames.MainCamera).Transform;
        var nav = Enumerable.Range(1, 16).Select(i => found.Get(HouseNames.Patrol(i)).Transform).ToArray();
        (ai.Nav1, ai.Nav2, ai.Nav3, ai.Nav4, ai.Nav5, ai.Nav6, ai.Nav7, ai.Nav8) = (nav[0], nav[1], nav[2], nav[3], nav[4], nav[5], nav[6], nav[7]);
        (ai.Nav9, ai.Nav10, ai.Nav11, ai.Nav12, ai.Nav13, ai.Nav14, ai.Nav15, ai.Nav16) = (nav[8], nav[9], nav[10], nav[11], nav[12], nav[13], nav[14], nav[15]);
        ai.Target = ai.Nav1;
    }

    private static void WireEnemy(HouseObjects found)
    {
        var enemy = found.Get(HouseNames.Enemy);
        var enemy1 = found.Get(HouseNames.Enemy1);
        var marker = found.Get(HouseNames.NoiseMarker);
        var links = new EnemyHouseLinks
        {
            GameController = found.Get(Foundation.ObjectNames.GameController),
            PlayerSightPoint = found.Get(HouseNames.Player).Transform,
            BearTrapTemplate = found.Get("BearTrap"),
            Ragdoll = found.Get(HouseNames.EnemyRagdoll),
            ForceRagdoll = found.Get(HouseNames.EnemyForceRagdoll),
            PlayerCrawl = found.Get(HouseNames.CrouchButton),
            CrouchButtonParent = found.Get(HouseNames.CrouchButtonParent),
            PlayerSounds = found.Get(HouseNames.PlayerSounds),
            TeddyMusic = found.Get(HouseNames.TeddyMusic),
            GoneTexts = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get(HouseNames.GoneText(i))).ToArray(),
            PlayerCoffinPos = found.Get("coffinHousePlayerPos").Transform,
            PlayerCoffinBYPos = found.Get("coffinBackyardPlayerPos").Transform,
            PlayerCarPos = found.Get("playerCarPos").Transform,
            CoffinHead1 = found.Get("coffinHouseHead"),
            CoffinHead2 = found.Get("coffinBackyardHead"),
            CarHead = found.Get("carHead"),
            CoffinLock = found.Get("coffinHouseLock").Transform,
            CoffinLockBY = found.Get("coffinBackyardLock").Transform,
        };
        foreach (var root in new[] { enemy, enemy1 })
        {
            var holder = root.Transform.Find("animationHolder")!;
            var rig = new EnemyRig
            {
                Root = root,
                Eye = holder.Find(HouseNames.EnemyBody + "/model/head/" + HouseNames.EnemyEye)!.GameObject,
                EyeMesh = holder.Find(HouseNames.EnemyBody + "/model/head/" + HouseNames.EnemyEyeColor)!.GameObject,
                AnimationHolder = holder.GameObject,
                Model = holder.Find(HouseNames.EnemyBody + "/model")!.GameObject,
                Body = holder.Find(HouseNames.EnemyBody)!.GameObject,
                Voice = root.Transform.Find("voice")!.GameObject,
                DoorRay = root.Transform.Find("doorRay"),
                CheckGround = root.Transform.Find("checkGround"),
                TrapSpawnPoint = root.Transform.Find("bearTrapSP"),
            };
            var ai = EnemyWiring.Attach(rig, links);
            // The reach volume doubles as close-range sight: a player under the eye, below its view, is felt.
            EnemyWiring.CloseSight(root, enemy, enemy1);
            WireHidingPlaces(ai, found);
            // The day cycle switches the behaviour on when it hands control to the player.
            ai.Enabled = false;
        }
        var cradle = EnemyWiring.Cradle(found.Get(HouseNames.Cradle), enemy, enemy1, found.Get("tamsiel"), found.Get(Foundation.ObjectNames.GameController), found.Get(HouseNames.EnemyStart).Transform);
        cradle.TeddyTexture = found.ItemTemplates[HouseTags.Teddy];
        cradle.Renderer = cradle.TeddyTexture.GetComponentInChildren<Olvira.Engine.Rendering.MeshRenderer>(includeInactive: true);
        EnemyWiring.Clock(found.Get(HouseNames.ClockTrigger), found.Get("klockaRinger"), enemy, enemy1, marker, strike: null);
        foreach (var group in new[] { HouseNames.CreakingFloor, HouseNames.CreakingFloorExtreme })
            foreach (var spot in found.Get(group).Transform.Children)
                EnemyWiring.CreakingFloor(spot.GameObject, enemy, enemy1, marker, creak: null);
    }
}
