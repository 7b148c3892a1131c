using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>The house objects both enemies refer to, for <see cref="EnemyWiring.Attach"/>.</summary>
public sealed class EnemyHouseLinks
{
    /// <summary>Carries the bed capture, the game-over sequences, the hit overlay and the furniture reset.</summary>
    public GameObject? GameController { get; init; }
    /// <summary>The point of the player the eye looks for; the sight line must hit an object of its name.</summary>
    public Transform? PlayerSightPoint { get; init; }
    /// <summary>Carries the crawl controller (posture for the eye, stand-up at a capture).</summary>
    public GameObject? PlayerCrawl { get; init; }
    /// <summary>The crouch button's parent, hidden at a capture.</summary>
    public GameObject? CrouchButtonParent { get; init; }
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? PlayerSounds { get; init; }
    /// <summary>Carries the teddy-music fader.</summary>
    public GameObject? TeddyMusic { get; init; }
    public GameObject? BearTrapTemplate { get; init; }
    /// <summary>Limp body left after an arrow hit or the sauna.</summary>
    public GameObject? Ragdoll { get; init; }
    /// <summary>Limp body left after a gun hit.</summary>
    public GameObject? ForceRagdoll { get; init; }
}
