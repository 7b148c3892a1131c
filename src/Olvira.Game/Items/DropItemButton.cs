using Olvira.Engine.Input;

namespace Olvira.Game.Items;

/// <summary>The drop button: a touch lifted over it puts the held item down.</summary>
public sealed class DropItemButton : PressButton
{
    protected override TouchPhase PressPhase => TouchPhase.Ended;
    protected override void Press(InteractionHand hand) => hand.DropObject = true;
}
