using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;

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
}
