/*
 * Creates the player's object tree in the world and returns its main parts as a PlayerRig. Attach
 * is a single pass whose order matters: footsteps exist before the bob clips that call them, and
 * the controls and drop points before the hand that refers to them. Motion is split over the tree,
 * with yaw on the body, pitch on the head and the bob on a node below. Links the house leaves null
 * are passed on as null.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.Player;

/// <summary>
/// Builds the walking player the way a scene editor would: the tagged body with its controller, the head,
/// the head bob, "Main Camera" with the look and the footsteps, the hand with the interaction, and the
/// on-screen controls, with every reference between them set. Call it while the house is being built; the
/// body then moves itself to "PlayerSpawn" when it starts.
/// </summary>
public static class PlayerWiring
{
    public const int PlayerLayer = 8;
    public const float StandingHeight = 2.76f;
    public const float HeadHeight = 0.786f;
    public const float BodyRadius = 0.4f;
    /// <summary>The body's radius less the head bob's sway and a margin: the view pressed into a corner stays in the room.</summary>
    private const float NearPlaneReach = 0.3f;
    private const float StepOffset = 0.35f;
    private const float FieldOfView = 60f;
    /// <summary>
    /// Holds only at first: about two seconds after its start MouseLook sets the far clip from
    /// ViewDistance, 18 in the bright house and 35 in the dark one.
    /// </summary>
    private const float StartFarClip = 35f;

    public static PlayerRig Attach(World world, PlayerHouseLinks house)
    {
        world.Physics.Layers.Set(PlayerLayer, "Player");
        var body = world.CreateObject(ObjectNames.Player);
        body.Tag = Tags.Player;
        body.Layer = PlayerLayer;
        var controller = body.AddComponent<CharacterController>();
        controller.Height = StandingHeight;
        controller.Radius = BodyRadius;
        controller.StepOffset = StepOffset;
        // Works out at -1.38 + 0.2 = -1.18, a little above the body's lower end, so the downward
        // ray MovementController casts from here for the footstep surface starts above the floor.
        var ground = body.CreateChild(ObjectNames.GroundProbe, new Vector3(0f, -StandingHeight * 0.5f + 0.2f, 0f));

        var head = body.CreateChild(ObjectNames.PlayerHead, new Vector3(0f, HeadHeight, 0f));
        // A node of its own, because MouseLook rewrites the head's local angles every frame while
        // the clips drive this node's position and, when hurt, its angles; on one object they
        // would overwrite each other.
        var bob = head.CreateChild("HeadBob");
        var cameraObject = bob.CreateChild(ObjectNames.MainCamera);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClipPlane = StartFarClip;
        // Radius 0.4 less the widest sway in HeadBobClips, 0.045, leaves 0.355, so 0.3 has 0.055
        // to spare; a wider sway or a slimmer body uses that up.
        camera.NearPlaneReach = NearPlaneReach;
        cameraObject.AddComponent<Frontend.FieldOfViewSetting>();

        // Must come before the clips, whose events hold this instance and call Step at the start
        // and middle of each cycle, at 0 and 0.45 seconds for the first day's walk.
        var footsteps = cameraObject.AddComponent<Footsteps>();
        cameraObject.AddComponent<AudioSource>().PlayOnAwake = false;
        footsteps.FootstepConcrete = SoundLibrary.Shared.FootstepConcrete;
        footsteps.FootstepGravel = SoundLibrary.Shared.FootstepGravel;
        footsteps.HeadBobRig = bob;
        var clips = bob.AddComponent<Engine.Animation.Animation>();
        clips.PlayAutomatically = false;
        foreach (var clip in HeadBobClips.Create(footsteps)) clips.AddClip(clip);
        cameraObject.AddComponent<FootstepInput>().Footsteps = footsteps;

        var wind = body.CreateChild("FallSound");
        var windSource = wind.AddComponent<AudioSource>();
        windSource.PlayOnAwake = false;
        windSource.Loop = true;
        windSource.Volume = 0f;
        var fallSound = wind.AddComponent<FallWind>();
        fallSound.FallWindSound = SoundLibrary.Shared.FallWindSound;

        var controls = PlayerControlsBuilder.Build(world);
        var look = cameraObject.AddComponent<MouseLook>();
        look.Player = body.Transform;
        look.PlayerHead = head.Transform;
        look.PlayerActive = body;

        var movement = body.AddComponent<MovementController>();
        movement.MoveTouchPad = controls.Joystick;
        movement.CameraPivot = head.Transform;
        // The movement gets holders, not components: its Start looks up Footsteps, Animation and
        // FallWind on them once, so each must already be there by then.
        movement.FootstepScriptHolder = cameraObject;
        movement.HeadBobAnimHolder = bob;
        movement.SoundHolder = house.SoundHolder;
        movement.FallsoundHolder = wind;
        movement.Enemy = house.Enemy;
        movement.Enemy1 = house.Enemy1;
        movement.Player = body;
        movement.CheckGround = ground;
        // A deadly landing looks for PlayerCapture on this same body to run the fall death;
        // without it that step is silently skipped.
        if (body.GetComponent<PlayerCapture>() == null) body.AddComponent<PlayerCapture>();

        // Both drop points hang on the body, so they turn with yaw but stay level when the head
        // pitches.
        var dropPoint = body.CreateChild("dropPoint", new Vector3(0f, -0.3f, 1f)).Transform;
        var plankDropPoint = body.CreateChild("plankDropPoint", new Vector3(0f, -1.1f, 2.3f)).Transform;
        var hand = HandWiring.Attach(world, body, cameraObject, controls, house, dropPoint, plankDropPoint);
        // The crouch button must already carry its CrouchController from the controls builder, or
        // the assignment below throws.
        var crouch = controls.CrouchButton.GameObject.GetComponent<CrouchController>()!;
        (crouch.Player, crouch.PlayerHead, crouch.SoundHolder) = (body, head.Transform, house.SoundHolder);
        var textures = world.Shared<ControlTextures>();
        (crouch.StandTexture, crouch.CrouchTexture) = (textures.Button(ControlIcon.Crouch), textures.Button(ControlIcon.Stand));

        return new PlayerRig
        {
            Body = body, Movement = movement, Head = head, HeadBob = bob, Camera = camera, Look = look, Footsteps = footsteps,
            FallSound = fallSound, Hand = hand, DropPoint = dropPoint, DropPointPlank = plankDropPoint, Controls = controls,
        };
    }
}
