using Olvira.Engine.Input;

namespace Olvira.Game.Items;

/// <summary>The place button at the hole: a touch going down on it lays the plank.</summary>
public sealed class PlaceBoardButton : PressButton
{
    protected override TouchPhase PressPhase => TouchPhase.Began;
    protected override void Press(InteractionHand hand) => hand.PlaceObject = true;
}
