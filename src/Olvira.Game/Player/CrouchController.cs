using Olvira.Engine;

namespace Olvira.Game.Player;

/// <summary>The player's crouch and crawl controller. The enemy's eye reads the posture; a capture makes
/// the player stand up.</summary>
public sealed class CrouchController : Component
{
    /// <summary>True while the player crouches.</summary>
    public bool PlayerCrouching;

    /// <summary>Called when the enemy seizes the player.</summary>
    public void StandUp() { }
}
