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
    }

    /// <summary>The weapons' looks and buttons and the plank bridge, which the hand shows and hides.</summary>
    private static void WireHand(Items.pickUp hand, HouseObjects found)
    {
        hand.arrowButton = found.Get(HouseControls.ArrowButton);
        hand.shootButton = found.Get(HouseControls.ShootButton);
        hand.shootArrowRay = found.Get(WeaponLooks.CrossbowAim);
        hand.shootRay = found.Get(WeaponLooks.ShotgunAim);
        hand.arrowArmborst = found.Get(WeaponLooks.DartOnCrossbow);
        hand.Armborstladdad = found.Get(WeaponLooks.CrossbowLoaded);
        hand.ArmborstOladdad = found.Get(WeaponLooks.CrossbowUnloaded);
        hand.ammo = found.Get(WeaponLooks.Cartridge);
        hand.oldShotgunAnim = found.HandObjects[HouseTags.Shotgun];
        hand.highlightedPlanka = found.Get("highlightPlanka");
        hand.highlightedPlankaTrigger = found.Get(HouseNames.HoleTrigger);
        hand.plankaHole = found.Get(HouseNames.LaidPlank);
    }

    /// <summary>What the enemy inspects and where it stands to do it; the patrol points and the player it also
    /// finds by name when it starts.</summary>
    private static void WireHidingPlaces(EnemyAIOlvira ai, HouseObjects found)
    {
        ai.bedtargetTemp1 = found.Get(HouseNames.BedCamera1 + "Target").Transform;
        ai.bedtargetTemp2 = found.Get(HouseNames.BedCamera2 + "Target").Transform;
        ai.bedtargetTemp3 = found.Get(HouseNames.BedCamera3 + "Target").Transform;
        ai.coffintargetTemp4 = found.Get("coffinHouseTarget").Transform;
        ai.coffintargetTempBY = found.Get("coffinBackyardTarget").Transform;
        ai.cartargetTemp = found.Get("carTarget").Transform;
        ai.bedCam1 = found.Get(HouseNames.BedCamera1);
        ai.bedCam2 = found.Get(HouseNames.BedCamera2);
        ai.bedCam3 = found.Get(HouseNames.BedCamera3);
        ai.soundHolder1 = found.Get("bed1");
        ai.soundHolder2 = found.Get("bed2");
        ai.soundHolder3 = found.Get("bed3");
        ai.allBedButtons = found.Get(HouseNames.AllBedButtons);
        ai.optionButton = found.Get(HouseNames.OptionButton);
        ai.bastuDoor = found.Get("bastuDoor");
        ai.bastuDoorCarv = ai.bastuDoor.GetComponent<Olvira.Engine.Navigation.NavMeshObstacle>();
        ai.player = found.Get(HouseNames.Player).Transform;
        ai.playerPos = found.Get(HouseNames.MainCamera).Transform;
        var nav = Enumerable.Range(1, 16).Select(i => found.Get(HouseNames.Patrol(i)).Transform).ToArray();
        (ai.nav1, ai.nav2, ai.nav3, ai.nav4, ai.nav5, ai.nav6, ai.nav7, ai.nav8) = (nav[0], nav[1], nav[2], nav[3], nav[4], nav[5], nav[6], nav[7]);
        (ai.nav9, ai.nav10, ai.nav11, ai.nav12, ai.nav13, ai.nav14, ai.nav15, ai.nav16) = (nav[8], nav[9], nav[10], nav[11], nav[12], nav[13], nav[14], nav[15]);
        ai.target = ai.nav1;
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
        cradle.teddyTexture = found.ItemTemplates[HouseTags.Teddy];
        cradle.rend = cradle.teddyTexture.GetComponentInChildren<Olvira.Engine.Rendering.MeshRenderer>(includeInactive: true);
        EnemyWiring.Clock(found.Get(HouseNames.ClockTrigger), found.Get("klockaRinger"), enemy, enemy1, marker, strike: null);
        foreach (var group in new[] { HouseNames.CreakingFloor, HouseNames.CreakingFloorExtreme })
            foreach (var spot in found.Get(group).Transform.Children)
                EnemyWiring.CreakingFloor(spot.GameObject, enemy, enemy1, marker, creak: null);
    }
}
