using Olvira.Engine.Input;

namespace Olvira.Game.Items;

/// <summary>The place button at the hole: a touch going down on it lays the plank.</summary>
public sealed class placePlankaHole : PressButton
{
    protected override TouchPhase PressPhase => TouchPhase.Began;
    protected override void Press(pickUp hand) => hand.placeObject = true;
}
