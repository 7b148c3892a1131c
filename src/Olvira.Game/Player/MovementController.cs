using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The body's movement, once per physics step: the stick's axes walk it at a speed that depends on how far
/// the stick is pushed, a double tap on the pad jumps, gravity pulls, and a fall longer than
/// <see cref="DeadlyFallSeconds"/> after the fall timer was armed kills the player.
/// </summary>
public sealed class MovementController : Component, IFixedUpdate
{
    public const float DeadlyFallSeconds = 0.5f;
    private const float GroundProbeLength = 5f;

    public Joystick? MoveTouchPad;
    /// <summary>Optional; without it the device tilt turns the view. The house has none: the swipe and the
    /// mouse look instead.</summary>
    [LeftEmpty] public Joystick? RotateTouchPad;
    public Transform? CameraPivot;
    public float ForwardSpeed = 4f;
    public float BackwardSpeed = 1f;
    public float SidestepSpeed = 1f;
    public float JumpSpeed = 8f;
    public float InAirMultiplier = 0.25f;
    /// <summary>Degrees per second of yaw and pitch at full pad deflection.</summary>
    public Vector2 RotationSpeed = new(50f, 25f);
    public float TiltPositiveYAxis = 0.6f;
    public float TiltNegativeYAxis = 0.4f;
    public float TiltXAxisMinimum = 0.1f;
    /// <summary>Own transform and controller, fetched at start.</summary>
    [LeftEmpty] public CharacterController? Character;
    /// <summary>Jump and fall velocity carried between steps.</summary>
    public Vector3 Velocity;
    public bool CanJump = true;
    public GameObject? FootstepScriptHolder;
    public GameObject? HeadBobAnimHolder;
    public DayWalk DayWalk;
    public bool PlayerCrouch;
    public bool PlayerIsGrounded = true;
    public bool FallTimerStarted;
    public float TimeInAir;
    public GameObject? SoundHolder;
    public GameObject? FallsoundHolder;
    public GameObject? Enemy;
    public GameObject? Enemy1;
    /// <summary>Carries the capture component that runs the fall death.</summary>
    public GameObject? Player;
    public GameObject? CheckGround;

    private Footsteps? footsteps;
    private Engine.Animation.Animation? headBob;
    private FallWind? fallSound;

    /// <summary>Called when the game ends: the pads and the walk stop for good.</summary>
    public void OnEndGame()
    {
        MoveTouchPad?.Disable();
        RotateTouchPad?.Disable();
        Enabled = false;
    }

    protected override void Start()
    {
        TimeInAir = 0f;
        Character = GetComponent<CharacterController>();
        if (World.Objects.Find(ObjectNames.PlayerSpawn) is { } spawn) Transform.Position = spawn.Transform.Position;
        footsteps = FootstepScriptHolder?.GetComponent<Footsteps>();
        headBob = HeadBobAnimHolder?.GetComponent<Engine.Animation.Animation>();
        fallSound = FallsoundHolder?.GetComponent<FallWind>();
    }

    public void FixedUpdate()
    {
        if (Character == null) return;
        float dt = World.Time.DeltaTime;
        var input = World.Input;
        float h = input.GetAxis(InputAxis.Horizontal), v = input.GetAxis(InputAxis.Vertical);
        var wish = Transform.TransformDirection(new Vector3(h, 0f, v));
        float yaw = Transform.EulerAngles.Y;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        wish.Y = 0f;
        if (wish.LengthSquared() > 0f) wish = Vector3.Normalize(wish);

        var stride = StickStride.For(h, v, ForwardSpeed, BackwardSpeed, SidestepSpeed, PlayerCrouch);
        if (stride.Factor is { } factor) wish *= factor;
        if (stride.BobSpeed is { } bobSpeed && headBob?[HeadBob.WalkFor(DayWalk)] is { } bob) bob.Speed = bobSpeed;

        var gravity = World.Physics.Gravity;
        if (Character.IsGrounded) TryJump();
        else
        {
            Velocity.Y += gravity.Y * dt;
            wish.X *= InAirMultiplier;
            wish.Z *= InAirMultiplier;
        }
        Character.Move((wish + Velocity + gravity) * dt);

        if (Character.IsGrounded) Landed();
        else
        {
            PlayerIsGrounded = false;
            if (FallTimerStarted)
            {
                TimeInAir += dt;
                fallSound?.PlayerFalling();
            }
        }
        if (Character.IsGrounded) PadLook(dt);
        UpdateFootsteps();
    }

    private void TryJump()
    {
        var pad = RotateTouchPad ?? MoveTouchPad;
        if (pad == null) return;
        if (!pad.IsFingerDown()) CanJump = true;
        if (!CanJump || pad.TapCount < 2) return;
        CanJump = false;
        Velocity = Character!.Velocity with { Y = JumpSpeed };
    }

    private void Landed()
    {
        PlayerIsGrounded = true;
        Velocity = Vector3.Zero;
        fallSound?.PlayerFallingNot();
        if (TimeInAir <= DeadlyFallSeconds) return;
        TimeInAir = 0f;
        FallTimerStarted = false;
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.PlayerLandSound();
        TellEnemy(Enemy);
        TellEnemy(Enemy1);
        if (Player?.GetComponent<PlayerCapture>() is { } caught) caught.StartCoroutine(caught.FallingDead());
        ForwardSpeed = BackwardSpeed = SidestepSpeed = 0f;
    }

    private static void TellEnemy(GameObject? enemy)
    {
        if (enemy?.GetComponent<EnemyBehaviour>() is not { } ai) return;
        ai.Capture.UnderWay = true;
        ai.Capture.PlayerFellToDeath = true;
    }

    private void PadLook(float dt)
    {
        var look = RotateTouchPad != null
            ? RotateTouchPad.Position
            : TiltLook.From(World.Input.Acceleration, TiltPositiveYAxis, TiltNegativeYAxis, TiltXAxisMinimum);
        if (look == Vector2.Zero) return;
        Transform.Rotate(new Vector3(0f, look.X * RotationSpeed.X * dt, 0f), inWorldSpace: true);
        CameraPivot?.Rotate(new Vector3(-(look.Y * RotationSpeed.Y * dt), 0f, 0f));
    }

    private void UpdateFootsteps()
    {
        if (footsteps == null) return;
        var moving = Character!.Velocity;
        footsteps.IsWalking = new Vector2(moving.X, moving.Z).Length() > 0f;
        if (CheckGround == null || !World.Physics.Raycast(CheckGround.Transform.Position, -Vector3.UnitY, out var hit, GroundProbeLength)) return;
        if (hit.GameObject.CompareTag(Tags.Gravel)) footsteps.WalkGravel = true;
        else if (hit.GameObject.CompareTag(Tags.Floor)) footsteps.WalkGravel = false;
    }
}
