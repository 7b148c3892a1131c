namespace Olvira.Engine.UI;

/// <summary>When the screen UI draws the graphics of every <see cref="TouchControl"/>.</summary>
public enum TouchControlsVisibility
{
    /// <summary>While the player plays by touch (<see cref="Input.InputSystem.PlaysByTouch"/>), not while he
    /// plays with keys and mouse.</summary>
    Auto = 0,
    Always = 1,
    Never = 2,
}
