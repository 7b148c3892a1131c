using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Game.Items;

/// <summary>An on-screen button of the hand: a touch in its phase over the button's own picture sets a flag
/// of the hand. A hidden button does not run, so a press needs the button shown.</summary>
public abstract class PressButton : Component, IUpdate
{
    /// <summary>Carries the hand.</summary>
    public GameObject? HandHolder;

    private ScreenGraphic? image;
    private InteractionHand? hand;

    protected abstract TouchPhase PressPhase { get; }

    protected abstract void Press(InteractionHand hand);

    public void Update()
    {
        image ??= GetComponent<ScreenGraphic>();
        hand ??= HandHolder?.GetComponent<InteractionHand>();
        if (image == null || hand == null) return;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == PressPhase && image.HitTest(touches[i])) Press(hand);
    }
}
