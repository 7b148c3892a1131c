using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>The bear-trap state of the player, on the game controller. The enemy's strike shows its hit overlay.</summary>
public sealed class BearTrapState : Component
{
    /// <summary>Shows the hit overlay; called by a strike, a deadly fall and a closing trap.</summary>
    public void PlayerHit() { }
}
