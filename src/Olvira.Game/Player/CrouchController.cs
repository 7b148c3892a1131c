using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Player;

/// <summary>
/// The crouch button and the posture it sets, by a tap each way or, when the player chose so, for as long as it
/// is held: crouched, the body is low and slow and harder to see, and it
/// fits through the crawl spaces. The enemy's eye and the window read the posture; a capture or a bear trap
/// makes the player stand up.
/// </summary>
public sealed class CrouchController : Component, IUpdate
{
    public const float StandingHeight = 2.76f;
    public const float CrouchedHeight = 1.8f;
    public static readonly Vector3 StandingHead = new(0f, 0.786f, 0f);
    public static readonly Vector3 CrouchedHead = new(0f, 0.016f, 0f);
    public const float StandingForward = 5f, StandingBackward = 4f, StandingSidestep = 5f;
    public const float CrouchedSpeed = 1f;

    /// <summary>True while the player crouches.</summary>
    public bool PlayerCrouching;
    /// <summary>The body, with the controller and the movement.</summary>
    public GameObject? Player;
    public Transform? PlayerHead;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder;
    /// <summary>The button's picture while standing (it offers crouching) and while crouched.</summary>
    public Texture? StandTexture, CrouchTexture;

    private ScreenPicture? button;

    public void Update()
    {
        button ??= GetComponent<ScreenPicture>();
        if (button == null) return;
        if (Frontend.PlayerSettings.CrouchHold(World)) FollowHold(button);
        else ToggleOnRelease(button);
        button.Texture = PlayerCrouching ? CrouchTexture : StandTexture;
    }

    private void ToggleOnRelease(ScreenPicture picture)
    {
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Ended && picture.HitTest(touches[i]))
            {
                if (PlayerCrouching) StandUp();
                else Crouch();
            }
    }

    // The posture follows the button. Where the button is hidden (in a crawl space, in a trap) nothing is read, so
    // the player stays as he is until it shows again, and then stands at once if he has let go meanwhile.
    private void FollowHold(ScreenPicture picture)
    {
        bool held = false;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length && !held; i++)
            held = touches[i].Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary && picture.HitTest(touches[i]);
        if (held == PlayerCrouching) return;
        if (held) Crouch();
        else StandUp();
    }

    /// <summary>Stands the player up, whatever the posture (a capture and a bear trap call it).</summary>
    public void StandUp()
    {
        Apply(StandingHeight, StandingForward, StandingBackward, StandingSidestep, crouch: false, StandingHead);
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.StandUp();
    }

    private void Crouch()
    {
        Apply(CrouchedHeight, CrouchedSpeed, CrouchedSpeed, CrouchedSpeed, crouch: true, CrouchedHead);
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.Crouching();
    }

    private void Apply(float height, float forward, float backward, float sidestep, bool crouch, Vector3 head)
    {
        if (Player?.GetComponent<CharacterController>() is { } body)
        {
            // The feet stay where they are: the body's centre moves by half the change.
            Player.Transform.Position += new Vector3(0f, (height - body.Height) * 0.5f, 0f);
            body.Height = height;
        }
        if (Player?.GetComponent<MovementController>() is { } walk)
        {
            (walk.ForwardSpeed, walk.BackwardSpeed, walk.SidestepSpeed) = (forward, backward, sidestep);
            walk.PlayerCrouch = crouch;
        }
        if (PlayerHead != null) PlayerHead.LocalPosition = head;
        PlayerCrouching = crouch;
    }
}
