using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>The game-over sequences, on the game controller. A knocked-down enemy leaves no body once one runs.</summary>
public sealed class playerIsNowDead : Component
{
    /// <summary>Set when the first game-over sequence starts.</summary>
    public bool endSceneRunning;
}
