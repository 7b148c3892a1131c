using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Game.Items;

/// <summary>The crank button of the well: held down (a finger resting on it, its key held) it turns the winch;
/// lifted, the winch and its sound stop at once. For players who cannot hold, a tap starts it and a second tap
/// stops it; looking away stops it either way (the winch drops the press when it hides the button).</summary>
public sealed class CrankButton : Component, IUpdate
{
    /// <summary>Carries the winch.</summary>
    public GameObject? WinchHolder;

    private ScreenGraphic? image;
    private Winch? winch;

    public void Update()
    {
        image ??= GetComponent<ScreenGraphic>();
        winch ??= WinchHolder?.GetComponent<Winch>();
        if (image == null || winch == null) return;
        bool toggle = Frontend.PlayerSettings.HoldToggle(World);
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            if (!image.HitTest(touch)) continue;
            if (toggle)
            {
                if (touch.Phase == TouchPhase.Began) winch.PlayerHoldButton = !winch.PlayerHoldButton;
            }
            else if (touch.Phase is TouchPhase.Stationary or TouchPhase.Began) winch.PlayerHoldButton = true;
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) winch.PlayerHoldButton = winch.Cranking = false;
        }
    }
}
