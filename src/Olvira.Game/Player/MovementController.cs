using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Player;

/// <summary>
/// The body's movement, once per physics step: the stick's axes walk it at a speed that depends on how far
/// the stick is pushed, a double tap on the pad jumps, gravity pulls, and a fall longer than
/// <see cref="DeadlyFallSeconds"/> after the fall timer was armed kills the player.
/// </summary>
public sealed class FPSControllerNEW : Component, IFixedUpdate
{
    public const float DeadlyFallSeconds = 0.5f;
    private const float GroundProbeLength = 5f;
    private const string GravelTag = "grus";
    private const string FloorTag = "golv";

    public Joystick? moveTouchPad;
    /// <summary>Optional; without it the device tilt turns the view. The house has none: the swipe and the
    /// mouse look instead.</summary>
    [LeftEmpty] public Joystick? rotateTouchPad;
    public Transform? cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    /// <summary>Degrees per second of yaw and pitch at full pad deflection.</summary>
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    /// <summary>Own transform and controller, fetched at start.</summary>
    [LeftEmpty] public Transform? thisTransform;
    [LeftEmpty] public CharacterController? character;
    /// <summary>Jump and fall velocity carried between steps.</summary>
    public Vector3 velocity;
    public bool canJump = true;
    public GameObject? footstepScriptHolder;
    public GameObject? headBobAnimHolder;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    public bool fallTimerStarted;
    public float timeInAir;
    public GameObject? soundHolder;
    public GameObject? FallsoundHolder;
    public GameObject? olvira;
    public GameObject? olvira1;
    /// <summary>Carries the capture component that runs the fall death.</summary>
    public GameObject? Player;
    public GameObject? checkGround;

    private Footsteps? footsteps;
    private Engine.Animation.Animation? headBob;
    private playerFallingSound? fallSound;

    /// <summary>Called when the game ends: the pads and the walk stop for good.</summary>
    public void OnEndGame()
    {
        moveTouchPad?.Disable();
        rotateTouchPad?.Disable();
        Enabled = false;
    }

    protected override void Start()
    {
        timeInAir = 0f;
        thisTransform = Transform;
        character = GetComponent<CharacterController>();
        if (World.Objects.Find(ObjectNames.PlayerSpawn) is { } spawn) Transform.Position = spawn.Transform.Position;
        footsteps = footstepScriptHolder?.GetComponent<Footsteps>();
        headBob = headBobAnimHolder?.GetComponent<Engine.Animation.Animation>();
        fallSound = FallsoundHolder?.GetComponent<playerFallingSound>();
    }

    public void FixedUpdate()
    {
        if (character == null) return;
        float dt = World.Time.DeltaTime;
        var input = World.Input;
        float h = input.GetAxis(InputAxis.Horizontal), v = input.GetAxis(InputAxis.Vertical);
        var wish = Transform.TransformDirection(new Vector3(h, 0f, v));
        float yaw = Transform.EulerAngles.Y;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        wish.Y = 0f;
        if (wish.LengthSquared() > 0f) wish = Vector3.Normalize(wish);

        var stride = StickStride.For(h, v, forwardSpeed, backwardSpeed, sidestepSpeed, playerCrouch);
        if (stride.Factor is { } factor) wish *= factor;
        if (stride.BobSpeed is { } bobSpeed && headBob?[HeadBob.WalkFor(day2, day3)] is { } bob) bob.Speed = bobSpeed;

        var gravity = World.Physics.Gravity;
        if (character.IsGrounded) TryJump();
        else
        {
            velocity.Y += gravity.Y * dt;
            wish.X *= inAirMultiplier;
            wish.Z *= inAirMultiplier;
        }
        character.Move((wish + velocity + gravity) * dt);

        if (character.IsGrounded) Landed();
        else
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                fallSound?.playerFalling();
            }
        }
        if (character.IsGrounded) PadLook(dt);
        UpdateFootsteps();
    }

    private void TryJump()
    {
        var pad = rotateTouchPad ?? moveTouchPad;
        if (pad == null) return;
        if (!pad.IsFingerDown()) canJump = true;
        if (!canJump || pad.tapCount < 2) return;
        canJump = false;
        velocity = character!.Velocity with { Y = jumpSpeed };
    }

    private void Landed()
    {
        PlayerIsGrounded = true;
        velocity = Vector3.Zero;
        fallSound?.playerFallingNot();
        if (timeInAir <= DeadlyFallSeconds) return;
        timeInAir = 0f;
        fallTimerStarted = false;
        soundHolder?.GetComponent<soundEffects>()?.playerLandSound();
        TellEnemy(olvira);
        TellEnemy(olvira1);
        if (Player?.GetComponent<playerCaught>() is { } caught) caught.StartCoroutine(caught.fallingDead());
        forwardSpeed = backwardSpeed = sidestepSpeed = 0f;
    }

    private static void TellEnemy(GameObject? enemy)
    {
        if (enemy?.GetComponent<EnemyAIOlvira>() is not { } ai) return;
        ai.playerGetCaught = true;
        ai.playerFallDeath = true;
    }

    private void PadLook(float dt)
    {
        var look = rotateTouchPad != null
            ? rotateTouchPad.position
            : TiltLook.From(World.Input.Acceleration, tiltPositiveYAxis, tiltNegativeYAxis, tiltXAxisMinimum);
        if (look == Vector2.Zero) return;
        Transform.Rotate(new Vector3(0f, look.X * rotationSpeed.X * dt, 0f), inWorldSpace: true);
        cameraPivot?.Rotate(new Vector3(-(look.Y * rotationSpeed.Y * dt), 0f, 0f));
    }

    private void UpdateFootsteps()
    {
        if (footsteps == null) return;
        var moving = character!.Velocity;
        footsteps.isWalking = new Vector2(moving.X, moving.Z).Length() > 0f;
        if (checkGround == null || !World.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var hit, GroundProbeLength)) return;
        if (hit.GameObject.CompareTag(GravelTag)) footsteps.walkGrus = true;
        else if (hit.GameObject.CompareTag(FloorTag)) footsteps.walkGrus = false;
    }
}
