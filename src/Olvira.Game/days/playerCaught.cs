using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>The capture in the open, on the player. The enemy sets both flags when it seizes the player.</summary>
public sealed class playerCaught : Component
{
    /// <summary>Request of the capture zoom.</summary>
    public bool startFOV;
    /// <summary>Set by the enemy at a capture; the view then turns to it and the day ends.</summary>
    public bool olviraTakePlayer;
}
