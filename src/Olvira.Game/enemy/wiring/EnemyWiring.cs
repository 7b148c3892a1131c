using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;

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

    public static EnemyAIOlvira Attach(EnemyRig rig, EnemyHouseLinks house)
    {
        var root = rig.Root;
        var enemy = Ensure<EnemyAIOlvira>(root);
        enemy.navComponent = Ensure<NavMeshAgent>(root);
        enemy.olviraEye = rig.Eye.Transform;
        enemy.olviraEyeColor = rig.EyeMesh;
        enemy.animationHolder = rig.AnimationHolder;
        enemy.playerModel = rig.Model;
        enemy.olviraDisaper = rig.Body;
        enemy.olviraSounds = rig.Voice;
        enemy.doorRay = rig.DoorRay;
        enemy.checkGround = rig.CheckGround;
        enemy.bearTrapSP = rig.TrapSpawnPoint;
        enemy.gameController = house.GameController;
        enemy.playerSounds = house.PlayerSounds;
        enemy.playerHukaKnapp = house.PlayerCrawl;
        enemy.playerHukaKnappParent = house.CrouchButtonParent;
        enemy.teddyMusicHolder = house.TeddyMusic;
        enemy.bearTrap = house.BearTrapTemplate;
        enemy.olviraRagdoll = house.Ragdoll;
        enemy.olviraForceRagdoll = house.ForceRagdoll;
        enemy.olviraGoneText1 = house.GoneTexts.ElementAtOrDefault(0);
        enemy.olviraGoneText2 = house.GoneTexts.ElementAtOrDefault(1);
        enemy.olviraGoneText3 = house.GoneTexts.ElementAtOrDefault(2);
        enemy.olviraGoneText4 = house.GoneTexts.ElementAtOrDefault(3);
        enemy.PlayerCoffinPos = house.PlayerCoffinPos;
        enemy.PlayerCoffinBYPos = house.PlayerCoffinBYPos;
        enemy.PlayerCarPos = house.PlayerCarPos;
        enemy.coffinHead1 = house.CoffinHead1;
        enemy.coffinHead2 = house.CoffinHead2;
        enemy.carHead = house.CarHead;
        enemy.coffinLock = house.CoffinLock;
        enemy.coffinLockBY = house.CoffinLockBY;

        AttachEye(rig, house);
        if (rig.Voice != null) { PlacedSound.Place(Ensure<AudioSource>(rig.Voice)); Ensure<OlviraSounds>(rig.Voice); }
        if (rig.AnimationHolder != null) { PlacedSound.Place(Ensure<AudioSource>(rig.AnimationHolder)); Ensure<OlviraFootstep>(rig.AnimationHolder); }
        if (rig.Model != null) Ensure<OlviraModelScript>(rig.Model);
        return enemy;
    }

    /// <summary>A creaking spot: a trigger volume the player steps into.</summary>
    public static OlviraHear CreakingFloor(GameObject trigger, GameObject? olvira, GameObject? olvira1, GameObject markerTemplate, AudioClip? creak)
    {
        PlacedSound.Place(Ensure<AudioSource>(trigger));
        var hear = Ensure<OlviraHear>(trigger);
        hear.Olvira = olvira;
        hear.Olvira1 = olvira1;
        hear.spawnObject = markerTemplate;
        hear.PlayerLjud = creak;
        return hear;
    }

    /// <summary>The clock's trigger volume and the clock that strikes (with its clip "Klocka").</summary>
    public static klockaTrigger Clock(GameObject trigger, GameObject clock, GameObject? olvira, GameObject? olvira1,
        GameObject markerTemplate, AudioClip? strike)
    {
        PlacedSound.Place(Ensure<AudioSource>(clock));
        Ensure<klockaRinger>(clock).klockljud = strike;
        var clockTrigger = Ensure<klockaTrigger>(trigger);
        clockTrigger.Olvira = olvira;
        clockTrigger.Olvira1 = olvira1;
        clockTrigger.spawnObject = markerTemplate;
        clockTrigger.ljudHolder = clock;
        return clockTrigger;
    }

    /// <summary>A falling object: the member goes on the object with the body and finds the enemies itself;
    /// the caller sets the member's own clip field.</summary>
    public static T Falling<T>(GameObject fallingObject, GameObject markerTemplate) where T : FallingObjectNoise, new()
    {
        Ensure<AudioSource>(fallingObject).PlayOnAwake = false;
        var member = Ensure<T>(fallingObject);
        member.ParentObject = fallingObject;
        member.spawnObject = markerTemplate;
        return member;
    }

    /// <summary>Close-range sight on a trigger volume, for both enemies; the house puts it on each reach volume.</summary>
    public static olviraSeePlayerTrigger CloseSight(GameObject trigger, GameObject? olvira, GameObject? olvira1)
    {
        var sight = Ensure<olviraSeePlayerTrigger>(trigger);
        sight.olvira = olvira;
        sight.olvira1 = olvira1;
        return sight;
    }

    public static teddyInVagga Cradle(GameObject trigger, GameObject? olvira, GameObject? olvira1, GameObject? tamsiel,
        GameObject? gameController, Transform? enemyStart)
    {
        var cradle = Ensure<teddyInVagga>(trigger);
        cradle.olvira = olvira;
        cradle.olvira1 = olvira1;
        cradle.tamsiel = tamsiel;
        cradle.gameController = gameController;
        cradle.OlviraStartPos = enemyStart;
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
        eye.myTransform = rig.Eye.Transform;
        eye.target = house.PlayerSightPoint;
        eye.olvira = rig.Root;
        eye.playerCrouch = house.PlayerCrawl;
        eye.cam = camera;
    }

    private static T Ensure<T>(GameObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();
}
