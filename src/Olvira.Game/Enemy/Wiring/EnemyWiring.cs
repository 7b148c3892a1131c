using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// Puts the enemy's components on the objects the house builder made and fills their references, the
/// way a scene editor would. Call it while the scene is being built. The enemy finds "Player", "Main Camera"
/// and "Nav1" … "Nav16" by name itself when it starts; the noise sources find the enemies' roots by name
/// or take them here. The door, hiding-place and sauna references are left to their own wiring.
/// </summary>
public static class EnemyWiring
{
    /// <summary>The eye's camera never draws; it only gives the view whose frustum the sight test uses.</summary>
    public const float EyeFieldOfView = 60f;

    public static EnemyBehaviour Attach(EnemyRig rig, EnemyHouseLinks house)
    {
        var root = rig.Root;
        var enemy = Ensure<EnemyBehaviour>(root);
        enemy.NavComponent = Ensure<NavMeshAgent>(root);
        enemy.EnemyEye = rig.Eye.Transform;
        enemy.EnemyEyeColor = rig.EyeMesh;
        enemy.AnimationHolder = rig.AnimationHolder;
        enemy.PlayerModel = rig.Model;
        enemy.EnemyDisappear = rig.Body;
        enemy.EnemySounds = rig.Voice;
        enemy.DoorRay = rig.DoorRay;
        enemy.CheckGround = rig.CheckGround;
        enemy.BearTrapSP = rig.TrapSpawnPoint;
        enemy.GameController = house.GameController;
        enemy.PlayerSoundsHolder = house.PlayerSounds;
        enemy.PlayerCrouchButton = house.PlayerCrawl;
        enemy.PlayerCrouchButtonParent = house.CrouchButtonParent;
        enemy.TeddyMusicHolder = house.TeddyMusic;
        enemy.BearTrap = house.BearTrapTemplate;
        enemy.EnemyRagdoll = house.Ragdoll;
        enemy.EnemyForceRagdoll = house.ForceRagdoll;
        enemy.EnemyGoneText1 = house.GoneTexts.ElementAtOrDefault(0);
        enemy.EnemyGoneText2 = house.GoneTexts.ElementAtOrDefault(1);
        enemy.EnemyGoneText3 = house.GoneTexts.ElementAtOrDefault(2);
        enemy.EnemyGoneText4 = house.GoneTexts.ElementAtOrDefault(3);
        enemy.PlayerCoffinPos = house.PlayerCoffinPos;
        enemy.PlayerCoffinBYPos = house.PlayerCoffinBYPos;
        enemy.PlayerCarPos = house.PlayerCarPos;
        enemy.CoffinHead1 = house.CoffinHead1;
        enemy.CoffinHead2 = house.CoffinHead2;
        enemy.CarHead = house.CarHead;
        enemy.CoffinLock = house.CoffinLock;
        enemy.CoffinLockBackyard = house.CoffinLockBY;

        AttachEye(rig, house);
        if (rig.Voice != null) { Ensure<AudioSource>(rig.Voice); Ensure<EnemyVoice>(rig.Voice); }
        if (rig.AnimationHolder != null) { Ensure<AudioSource>(rig.AnimationHolder); Ensure<EnemyFootsteps>(rig.AnimationHolder); }
        if (rig.Model != null) Ensure<EnemyModel>(rig.Model);
        return enemy;
    }

    /// <summary>A creaking spot: a trigger volume the player steps into.</summary>
    public static CreakingSpot CreakingFloor(GameObject trigger, GameObject? olvira, GameObject? olvira1, GameObject markerTemplate, AudioClip? creak)
    {
        Ensure<AudioSource>(trigger).PlayOnAwake = false;
        var hear = Ensure<CreakingSpot>(trigger);
        hear.Enemy = olvira;
        hear.Enemy1 = olvira1;
        hear.SpawnObject = markerTemplate;
        hear.PlayerSound = creak;
        return hear;
    }

    /// <summary>The clock's trigger volume and the clock that strikes (with its clip "Klocka").</summary>
    public static ClockPassTrigger Clock(GameObject trigger, GameObject clock, GameObject? olvira, GameObject? olvira1,
        GameObject markerTemplate, AudioClip? strike)
    {
        Ensure<AudioSource>(clock).PlayOnAwake = false;
        Ensure<ClockChime>(clock).ClockSound = strike;
        var clockTrigger = Ensure<ClockPassTrigger>(trigger);
        clockTrigger.Enemy = olvira;
        clockTrigger.Enemy1 = olvira1;
        clockTrigger.SpawnObject = markerTemplate;
        clockTrigger.SoundHolder = clock;
        return clockTrigger;
    }

    /// <summary>A falling object: the member goes on the object with the body and finds the enemies itself;
    /// the caller sets the member's own clip field.</summary>
    public static T Falling<T>(GameObject fallingObject, GameObject markerTemplate) where T : FallingObjectNoise, new()
    {
        Ensure<AudioSource>(fallingObject).PlayOnAwake = false;
        var member = Ensure<T>(fallingObject);
        member.ParentObject = fallingObject;
        member.SpawnObject = markerTemplate;
        return member;
    }

    /// <summary>Close-range sight on a trigger volume, for both enemies; the house puts it on each reach volume.</summary>
    public static CloseSightZone CloseSight(GameObject trigger, GameObject? olvira, GameObject? olvira1)
    {
        var sight = Ensure<CloseSightZone>(trigger);
        sight.Enemy = olvira;
        sight.Enemy1 = olvira1;
        return sight;
    }

    public static TeddyCradle Cradle(GameObject trigger, GameObject? olvira, GameObject? olvira1, GameObject? tamsiel,
        GameObject? gameController, Transform? enemyStart)
    {
        var cradle = Ensure<TeddyCradle>(trigger);
        cradle.Enemy = olvira;
        cradle.Enemy1 = olvira1;
        cradle.Creature = tamsiel;
        cradle.GameController = gameController;
        cradle.EnemyStartPos = enemyStart;
        return cradle;
    }

    private static void AttachEye(EnemyRig rig, EnemyHouseLinks house)
    {
        var camera = rig.Eye.GetComponent<Camera>();
        if (camera == null)
        {
            camera = rig.Eye.AddComponent<Camera>();
            camera.FieldOfView = EyeFieldOfView;
            camera.Enabled = false;
        }
        var eye = Ensure<EnemyEye>(rig.Eye);
        eye.MyTransform = rig.Eye.Transform;
        eye.Target = house.PlayerSightPoint;
        eye.Enemy = rig.Root;
        eye.PlayerCrouch = house.PlayerCrawl;
        eye.Cam = camera;
    }

    private static T Ensure<T>(GameObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();

    /// <summary>What the enemy inspects and where it stands to do it; the patrol points and the player it also
    /// finds by name when it starts.</summary>
    private static void WireHidingPlaces(EnemyBehaviour ai, HouseObjects found)
    {
        ai.BedtargetTemp1 = found.Get(ObjectNames.BedCamera1 + "Target").Transform;
        ai.BedtargetTemp2 = found.Get(ObjectNames.BedCamera2 + "Target").Transform;
        ai.BedtargetTemp3 = found.Get(ObjectNames.BedCamera3 + "Target").Transform;
        ai.CoffintargetTemp4 = found.Get("coffinHouseTarget").Transform;
        ai.CoffinTargetTempBackyard = found.Get("coffinBackyardTarget").Transform;
        ai.CartargetTemp = found.Get("carTarget").Transform;
        ai.BedCam1 = found.Get(ObjectNames.BedCamera1);
        ai.BedCam2 = found.Get(ObjectNames.BedCamera2);
        ai.BedCam3 = found.Get(ObjectNames.BedCamera3);
        ai.SoundHolder1 = found.Get(ObjectNames.Bed1);
        ai.SoundHolder2 = found.Get(ObjectNames.Bed2);
        ai.SoundHolder3 = found.Get(ObjectNames.Bed3);
        ai.AllBedButtons = found.Get(ObjectNames.AllBedButtons);
        ai.OptionButton = found.Get(ObjectNames.OptionButton);
        ai.SaunaDoor = found.Get(ObjectNames.SaunaDoor);
        ai.SaunaDoorCarving = ai.SaunaDoor.GetComponent<Olvira.Engine.Navigation.NavMeshObstacle>();
        ai.Player = found.Get(ObjectNames.Player).Transform;
        ai.PlayerPos = found.Get(ObjectNames.MainCamera).Transform;
        var nav = Enumerable.Range(1, 16).Select(i => found.Get(ObjectNames.PatrolPoint(i)).Transform).ToArray();
        (ai.Nav1, ai.Nav2, ai.Nav3, ai.Nav4, ai.Nav5, ai.Nav6, ai.Nav7, ai.Nav8) = (nav[0], nav[1], nav[2], nav[3], nav[4], nav[5], nav[6], nav[7]);
        (ai.Nav9, ai.Nav10, ai.Nav11, ai.Nav12, ai.Nav13, ai.Nav14, ai.Nav15, ai.Nav16) = (nav[8], nav[9], nav[10], nav[11], nav[12], nav[13], nav[14], nav[15]);
        ai.Target = ai.Nav1;
    }

    /// <summary>Both enemies of the house, their hiding-place knowledge, the cradle, the clock and the creaking floor.</summary>
    public static void AttachToHouse(HouseObjects found)
    {
        var enemy = found.Get(ObjectNames.FirstEnemy);
        var enemy1 = found.Get(ObjectNames.SecondEnemy);
        var marker = found.Get(ObjectNames.NoiseMarkerTemplate);
        var links = new EnemyHouseLinks
        {
            GameController = found.Get(ObjectNames.GameController),
            PlayerSightPoint = found.Get(ObjectNames.Player).Transform,
            BearTrapTemplate = found.Get(ObjectNames.BearTrapTemplate),
            Ragdoll = found.Get(ObjectNames.EnemyRagdoll),
            ForceRagdoll = found.Get(ObjectNames.EnemyForceRagdoll),
            PlayerCrawl = found.Get(ObjectNames.CrouchButton),
            CrouchButtonParent = found.Get(ObjectNames.CrouchButtonParent),
            PlayerSounds = found.Get(ObjectNames.PlayerSounds),
            TeddyMusic = found.Get(ObjectNames.TeddyMusic),
            GoneTexts = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get(ObjectNames.GoneText(i))).ToArray(),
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
            var holder = root.Transform.Find(ObjectNames.AnimationHolder)!;
            var rig = new EnemyRig
            {
                Root = root,
                Eye = holder.Find(ObjectNames.EnemyBody + "/model/head/" + ObjectNames.EnemyEye)!.GameObject,
                EyeMesh = holder.Find(ObjectNames.EnemyBody + "/model/head/" + ObjectNames.EnemyEyeColor)!.GameObject,
                AnimationHolder = holder.GameObject,
                Model = holder.Find(ObjectNames.EnemyBody + "/model")!.GameObject,
                Body = holder.Find(ObjectNames.EnemyBody)!.GameObject,
                Voice = root.Transform.Find(ObjectNames.EnemyVoice)!.GameObject,
                DoorRay = root.Transform.Find(ObjectNames.DoorProbe),
                CheckGround = root.Transform.Find(ObjectNames.GroundProbe),
                TrapSpawnPoint = root.Transform.Find(ObjectNames.EnemyTrapSpawn),
            };
            var ai = Attach(rig, links);
            // The reach volume doubles as close-range sight: a player under the eye, below its view, is felt.
            CloseSight(root, enemy, enemy1);
            WireHidingPlaces(ai, found);
            // The day cycle switches the behaviour on when it hands control to the player.
            ai.Enabled = false;
        }
        var cradle = Cradle(found.Get(ObjectNames.Cradle), enemy, enemy1, found.Get(ObjectNames.Creature), found.Get(ObjectNames.GameController), found.Get(ObjectNames.EnemyStart).Transform);
        cradle.TeddyTexture = found.ItemTemplates[Tags.Teddy];
        cradle.Renderer = cradle.TeddyTexture.GetComponentInChildren<Olvira.Engine.Rendering.MeshRenderer>(includeInactive: true);
        Clock(found.Get(ObjectNames.ClockTrigger), found.Get(ObjectNames.ClockChime), enemy, enemy1, marker, strike: null);
        foreach (var group in new[] { ObjectNames.CreakingFloor, ObjectNames.CreakingFloorExtreme })
            foreach (var spot in found.Get(group).Transform.Children)
                CreakingFloor(spot.GameObject, enemy, enemy1, marker, creak: null);
    }
}
