using Olvira.Engine;

namespace Olvira.Game.Audio;

/// <summary>The player's sound-effect player: one named operation per sound.</summary>
public sealed class soundEffects : Component
{
    /// <summary>The enemy strikes the player.</summary>
    public void playerGetHit() { }

    /// <summary>The enemy pulls the player out of the car.</summary>
    public void CarOut() { }
}
