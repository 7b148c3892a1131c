namespace Olvira.Engine.Input;

/// <summary>The two sticks of a pad, each -1 to 1: right and up (pushed away from the player) are positive.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY }
