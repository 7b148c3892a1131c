using Olvira.Game.Foundation;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Engine.UI;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

/// <summary>
/// On the player's view: a trap that catches the player freezes him here (no walking, crouching or hiding, the
/// view still turns); looking at the trap that holds him shows the release button, and two seconds of holding
/// it open the jaws and give him back his height, speeds and controls.
/// </summary>
public sealed class TrapRelease : Component, IUpdate
{
    public const float RayLength = 5f;
    public const float FillPerSecond = 0.5f;
    public const float TrappedHeight = 2.31f;
    public static readonly Vector3 TrappedHead = new(0f, 0.786f, 0f);
    public const float FreeForwardSpeed = 5f;
    public const float FreeBackwardSpeed = 4f;
    public const float FreeSidestepSpeed = 5f;

    /// <summary>The release button is being held (set by the button).</summary>
    public bool Holding;
    /// <summary>Suspends the release while set; the game itself never sets it.</summary>
    public bool Suspended;
    public Transform? Aim;
    public ScreenPicture? Button;
    public TrapReleaseButton? ButtonHold;
    public Image? Bar;
    public MovementController? Movement;
    public CharacterController? Body;
    public Transform? Head;
    public Footsteps? Footsteps;
    public CrouchController? Crawl;
    public GameObject? Joystick;
    public GameObject? CrouchButtons;
    public GameObject? HideButtons;
    /// <summary>Carries the blood overlays.</summary>
    public BearTrapState? Overlays;
    public AudioClip? ReleaseSound;

    /// <summary>Called by the trap that snaps on the player's foot.</summary>
    public void Catch()
    {
        Footsteps?.StopWalking();
        if (Body != null) Body.Height = TrappedHeight;
        if (Head != null) Head.LocalPosition = TrappedHead;
        if (Crawl != null) Crawl.PlayerCrouching = false;
        SetSpeeds(0f, 0f, 0f);
        Joystick?.SetActive(false);
        CrouchButtons?.SetActive(false);
        HideButtons?.SetActive(false);
        Overlays?.PlayerStuck();
    }

    public void Update()
    {
        if (Suspended || Aim == null) return;
        if (!World.Physics.Raycast(Aim.Position, Aim.Forward, out var hit, RayLength) || hit.GameObject.CompareTag(Tags.Floor))
        {
            ShowButton(false);
            Holding = false;
            return;
        }
        if (!hit.GameObject.CompareTag(Tags.BearTrapActivated)) return;
        ShowButton(true);
        if (!Holding || Bar == null) return;
        Bar.FillAmount += FillPerSecond * World.Time.DeltaTime;
        if (Bar.FillAmount >= 1f) Free(hit.GameObject);
    }

    private void Free(GameObject trap)
    {
        Bar!.FillAmount = 0f;
        World.Destroy(trap);
        SetSpeeds(FreeForwardSpeed, FreeBackwardSpeed, FreeSidestepSpeed);
        Joystick?.SetActive(true);
        CrouchButtons?.SetActive(true);
        HideButtons?.SetActive(true);
        if (Body != null) Body.Height = PlayerWiring.StandingHeight;
        ShowButton(false);
        Holding = false;
        if (ReleaseSound != null) GetComponent<AudioSource>()?.PlayOneShot(ReleaseSound);
    }

    private void ShowButton(bool shown)
    {
        if (Button != null) Button.Enabled = shown;
        if (ButtonHold != null) ButtonHold.SeesTrap = shown;
    }

    private void SetSpeeds(float forward, float backward, float sidestep)
    {
        if (Movement == null) return;
        Movement.ForwardSpeed = forward;
        Movement.BackwardSpeed = backward;
        Movement.SidestepSpeed = sidestep;
    }
}
