namespace Olvira.Engine.Animation;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end, leaving the end pose.</summary>
    Once,
    Loop,
    /// <summary>Plays forwards and backwards in turn.</summary>
    PingPong,
    /// <summary>Holds the end pose and keeps playing.</summary>
    ClampForever,
}
