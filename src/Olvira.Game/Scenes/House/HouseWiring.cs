using Olvira.Engine;
using Olvira.Game.Enemy;

namespace Olvira.Game.Scenes.House;

/// <summary>Puts each subsystem's components on the built objects and fills their references, one step per
/// subsystem, so that geometry and wiring stay apart. Runs at the end of the build, inside the scene's
/// building scope, so every reference is set before any component wakes.</summary>
public static class HouseWiring
{
    public static void Wire(HouseContext c)
    {
        WireEnemy(c.Found);
    }

    private static void WireEnemy(HouseObjects found)
    {
        var enemy = found.Get(HouseNames.Enemy);
        var enemy1 = found.Get(HouseNames.Enemy1);
        var marker = found.Get(HouseNames.NoiseMarker);
        var links = new EnemyHouseLinks
        {
            GameController = found.Get(Foundation.ObjectNames.GameController),
            PlayerSightPoint = found.Get(HouseNames.MainCamera).Transform,
            BearTrapTemplate = found.Get("BearTrap"),
            Ragdoll = found.Get(HouseNames.EnemyRagdoll),
            ForceRagdoll = found.Get(HouseNames.EnemyForceRagdoll),
            PlayerCoffinPos = found.Get("playerCoffinPos").Transform,
            PlayerCarPos = found.Get("playerCarPos").Transform,
            CarHead = found.Get("carHead"),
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
            // The day cycle switches the behaviour on when it hands control to the player.
            EnemyWiring.Attach(rig, links).Enabled = false;
        }
        EnemyWiring.Clock(found.Get(HouseNames.ClockTrigger), found.Get("klockaRinger"), enemy, enemy1, marker, strike: null);
        EnemyWiring.Cradle(found.Get(HouseNames.Cradle), enemy, enemy1, found.Get("tamsiel"), found.Get(Foundation.ObjectNames.GameController), found.Get(HouseNames.EnemyStart).Transform);
        foreach (var group in new[] { HouseNames.CreakingFloor, HouseNames.CreakingFloorExtreme })
            foreach (var spot in found.Get(group).Transform.Children)
                EnemyWiring.CreakingFloor(spot.GameObject, enemy, enemy1, marker, creak: null);
    }
}
