using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Player;

/// <summary>The on-screen controls of the walking player, as <see cref="PlayerControlsBuilder"/> made them.
/// The stick, crouch, options and aiming dot start hidden: the day start shows them at the hand-over.</summary>
public sealed class PlayerControls
{
    public required GameObject Canvas { get; init; }
    public required Joystick Joystick { get; init; }
    /// <summary>The knob.</summary>
    public required ScreenPicture JoystickTexture { get; init; }
    public required ScreenPicture JoystickRingTexture { get; init; }
    /// <summary>The look area.</summary>
    public required GameObject Swipe { get; init; }
    public required GameObject PickUpButton { get; init; }
    /// <summary>"dropButtonHolder": the drop button's parent, switched on at the end of a day.</summary>
    public required GameObject DropButtonHolder { get; init; }
    public required GameObject DropButton { get; init; }
    public required GameObject PlaceButton { get; init; }
    /// <summary>"CrouchButtonParent".</summary>
    public required GameObject CrouchButtonParent { get; init; }
    /// <summary>"PlayerHukarSigButton", carrying the crouch controller.</summary>
    public required ScreenPicture CrouchButton { get; init; }
    public required GameObject OptionButton { get; init; }
    public required GameObject CentreDot { get; init; }
    public required GameObject CentreRing { get; init; }
    /// <summary>The desktop prompt by the aiming dot; the house adds its actions.</summary>
    public required ActionPrompt Prompt { get; init; }

    /// <summary>How much of the stick shows while the player walks.</summary>
    public const float StickAlpha = 0.5f;

    /// <summary>Called as a morning hands over: the stick half seen, crouch, options and the aiming dot.</summary>
    public void Show()
    {
        SetStickAlpha(StickAlpha);
        CrouchButtonParent.SetActive(true);
        OptionButton.SetActive(true);
        CentreDot.SetActive(true);
    }

    /// <summary>Called as a day ends: the stick is put away at <paramref name="stickAlpha"/> for its next showing.</summary>
    public void Hide(float stickAlpha)
    {
        SetStickAlpha(stickAlpha);
        Joystick.GameObject.SetActive(false);
        CrouchButtonParent.SetActive(false);
        OptionButton.SetActive(false);
        CentreDot.SetActive(false);
    }

    private void SetStickAlpha(float alpha)
    {
        JoystickTexture.Color = JoystickTexture.Color.WithAlpha(alpha);
        JoystickRingTexture.Color = JoystickRingTexture.Color.WithAlpha(alpha);
    }
}
