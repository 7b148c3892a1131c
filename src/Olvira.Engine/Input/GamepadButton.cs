namespace Olvira.Engine.Input;

/// <summary>The buttons of a pad as its mapping names them (the south face button is <see cref="A"/>). The triggers
/// count as buttons once pulled half way.</summary>
public enum GamepadButton
{
    None,
    A, B, X, Y,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
