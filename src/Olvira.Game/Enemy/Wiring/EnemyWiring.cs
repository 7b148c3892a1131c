using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Scenes.House;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// Puts the enemy's components on the objects the house builder made and fills their references, the
/// way a scene editor would. Call it while the scene is being built. The enemy finds "Player", "Main Camera"
/// and "Nav1" … "Nav16" by name itself when it starts; the noise sources reach every enemy through
/// <see cref="EnemyRoster"/>.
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

        AttachEye(rig, house);
        if (rig.Voice != null) { PlacedSound.Place(Ensure<AudioSource>(rig.Voice), SoundKinds.EnemyVoice); Ensure<EnemyVoice>(rig.Voice); }
        if (rig.AnimationHolder != null) { PlacedSound.Place(Ensure<AudioSource>(rig.AnimationHolder), SoundKinds.EnemySteps); Ensure<EnemyFootsteps>(rig.AnimationHolder); }
        if (rig.Model != null) Ensure<EnemyModel>(rig.Model);
        return enemy;
    }

    /// <summary>A creaking spot: a trigger volume the player steps into.</summary>
    public static CreakingSpot CreakingFloor(GameObject trigger, GameObject markerTemplate, AudioClip? creak)
    {
        PlacedSound.Place(Ensure<AudioSource>(trigger), SoundKinds.Creak);
        var hear = Ensure<CreakingSpot>(trigger);
        hear.SpawnObject = markerTemplate;
        hear.PlayerSound = creak;
        return hear;
    }

    /// <summary>The clock's trigger volume and the clock that strikes (with its clip "Klocka").</summary>
    public static ClockPassTrigger Clock(GameObject trigger, GameObject clock, GameObject markerTemplate, AudioClip? strike)
    {
        PlacedSound.Place(Ensure<AudioSource>(clock), SoundKinds.Clock);
        Ensure<ClockChime>(clock).ClockSound = strike;
        var clockTrigger = Ensure<ClockPassTrigger>(trigger);
        clockTrigger.SpawnObject = markerTemplate;
        clockTrigger.SoundHolder = clock;
        return clockTrigger;
    }

    /// <summary>A falling object: the noise goes on the object with the body and finds the first enemy itself.</summary>
    public static FallingNoise Falling(GameObject fallingObject, GameObject markerTemplate, FallingNoiseSettings settings, params AudioClip[] clips)
    {
        PlacedSound.Place(Ensure<AudioSource>(fallingObject), SoundKinds.Impact);
        var noise = Ensure<FallingNoise>(fallingObject);
        noise.Settings = settings;
        noise.Clips = clips;
        noise.ParentObject = fallingObject;
        noise.SpawnObject = markerTemplate;
        return noise;
    }

    /// <summary>How a dropped copy of an item sounds as it lands, however softly: vases break, the loose plank
    /// clatters like a light object, paper rustles, the teddy thumps softly, a dart ticks; everything else
    /// knocks on the floor. Every landing is heard.</summary>
    public static (FallingNoiseSettings Settings, AudioClip Clip) ItemFall(string tag, SoundLibrary sounds) => tag switch
    {
        Tags.Vase or Tags.Vase2 => (FallingNoiseSettings.BreakingObject, sounds.VaseBreak),
        Tags.LoosePlank => (FallingNoiseSettings.LightObject, sounds.WoodThud),
        Tags.Piece1 or Tags.Piece2 or Tags.Piece3 or Tags.Piece4 => (FallingNoiseSettings.CarriedItem, sounds.WoodThud),
        Tags.Message or Tags.CodeNote => (FallingNoiseSettings.CarriedItem, sounds.PaperRustle),
        Tags.Teddy => (FallingNoiseSettings.CarriedItem, sounds.SoftThump),
        Tags.Dart => (FallingNoiseSettings.CarriedItem, sounds.DartClatter),
        _ => (FallingNoiseSettings.CarriedItem, sounds.ObjectThud),
    };

    /// <summary>Close-range sight on a trigger volume, for every enemy; the house puts it on each reach volume.</summary>
    public static CloseSightZone CloseSight(GameObject trigger) => Ensure<CloseSightZone>(trigger);

    public static TeddyCradle Cradle(GameObject trigger, GameObject? creature, Transform? enemyStart)
    {
        var cradle = Ensure<TeddyCradle>(trigger);
        cradle.Creature = creature;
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

    /// <summary>The hiding places the prefabs made get their buttons and the bed views their rest angles.
    /// The order is the one of the hide buttons: the three beds, the two coffins, the car.</summary>
    private static void WireHidingPlaces(HouseObjects found)
    {
        var places = new[] { ObjectNames.Bed1, ObjectNames.Bed2, ObjectNames.Bed3, ObjectNames.HouseCoffin, ObjectNames.BackyardCoffin, ObjectNames.Car };
        for (int i = 0; i < places.Length; i++)
        {
            var place = found.Get(places[i]).GetComponent<HidingPlace>()!;
            place.Button = found.Get(HouseControls.HidingButtons[i]);
            if (place.Kind == HidingKind.Bed) place.ViewAngles = BedViewAngles[i];
            place.LookLimits = LookLimits[place.Kind];
        }
    }

    private static readonly Dictionary<HidingKind, System.Numerics.Vector2> LookLimits = new()
    {
        [HidingKind.Bed] = new(60f, 12f),
        [HidingKind.Coffin] = new(35f, 25f),
        [HidingKind.Car] = new(110f, 30f),
    };

    /// <summary>Where each bed's view turns back to when the player leaves it.</summary>
    public static readonly System.Numerics.Vector3[] BedViewAngles = { new(0f, -90f, 0f), new(0f, 90f, 0f), new(0f, 270f, 0f) };

    /// <summary>Both enemies of the house, the hiding places, the cradle, the clock and the creaking floor.</summary>
    public static void AttachToHouse(HouseObjects found)
    {
        var enemy = found.Get(ObjectNames.FirstEnemy);
        var enemy1 = found.Get(ObjectNames.SecondEnemy);
        var marker = found.Get(ObjectNames.NoiseMarkerTemplate);
        var sounds = SoundLibrary.Shared;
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
        };
        foreach (var (root, home) in new[] { (enemy, ObjectNames.EnemyStart), (enemy1, ObjectNames.EnemyStart1) })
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
            ai.Home = found.Get(home).Transform;
            var voice = rig.Voice.GetComponent<EnemyVoice>()!;
            (voice.Glaugh, voice.Laugh) = (sounds.Glaugh, sounds.Laugh);
            var steps = rig.AnimationHolder.GetComponent<EnemyFootsteps>()!;
            (steps.EnemyFootstep, steps.EnemyFootstepGravel) = (sounds.EnemyFootstep, sounds.EnemyFootstepGravel);
            // The reach volume doubles as close-range sight: a player under the eye, below its view, is felt.
            CloseSight(root);
            ai.AllBedButtons = found.Get(ObjectNames.AllBedButtons);
            ai.OptionButton = found.Get(ObjectNames.OptionButton);
            ai.SaunaDoor = found.Get(ObjectNames.SaunaDoor);
            ai.SaunaDoorCarving = ai.SaunaDoor.GetComponent<NavMeshObstacle>();
            // The day cycle switches the behaviour on when it hands control to the player.
            ai.Enabled = false;
        }
        WireHidingPlaces(found);
        var cradle = Cradle(found.Get(ObjectNames.Cradle), found.Get(ObjectNames.Creature), found.Get(ObjectNames.EnemyStart).Transform);
        cradle.TeddyTexture = found.ItemTemplates[Tags.Teddy];
        cradle.Renderer = cradle.TeddyTexture.GetComponentInChildren<Olvira.Engine.Rendering.MeshRenderer>(includeInactive: true);
        Clock(found.Get(ObjectNames.ClockTrigger), found.Get(ObjectNames.ClockChime), marker, sounds.ClockSound);
        foreach (var (tag, template) in found.ItemTemplates)
        {
            var (settings, clip) = ItemFall(tag, sounds);
            Falling(template, marker, settings, clip);
        }
        foreach (var group in new[] { ObjectNames.CreakingFloor, ObjectNames.CreakingFloorExtreme })
            foreach (var spot in found.Get(group).Transform.Children)
                CreakingFloor(spot.GameObject, marker, sounds.PlayerSound);
    }
}
