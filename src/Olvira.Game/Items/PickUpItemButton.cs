using Olvira.Engine.Input;

namespace Olvira.Game.Items;

/// <summary>The pick-up button: a touch lifted over it asks the hand to take or use what the ray rests on.</summary>
public sealed class PickUpItemButton : PressButton
{
    protected override TouchPhase PressPhase => TouchPhase.Ended;
    protected override void Press(InteractionHand hand) => hand.PickUp = true;
}
