using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>The objects of one enemy that the house builder makes; <see cref="EnemyWiring.Attach"/> puts the
/// enemy's components on them. The enemy's own solid colliders belong on layer 10, the eye's blind layer,
/// so that its sight line passes through its own body.</summary>
public sealed class EnemyRig
{
    /// <summary>"OlviraParent" or "OlviraParent (1)", tagged "olvira", with the reach trigger volume.</summary>
    public required GameObject Root { get; init; }
    /// <summary>The eye point; it gets the sight test and the camera whose view it tests.</summary>
    public required GameObject Eye { get; init; }
    /// <summary>The eye mesh whose material glows red around the teddy.</summary>
    public GameObject? EyeMesh { get; init; }
    /// <summary>Carries the clip animation ("Walk", "idle", "Look", "lookBed", "arrowHit", "Hit"); gets the footsteps.</summary>
    public GameObject? AnimationHolder { get; init; }
    /// <summary>The character model with its animator; gets the model script.</summary>
    public GameObject? Model { get; init; }
    /// <summary>The visible body, switched off when the enemy is put out of action.</summary>
    public GameObject? Body { get; init; }
    /// <summary>Gets the voice.</summary>
    public GameObject? Voice { get; init; }
    public Transform? DoorRay { get; init; }
    public Transform? CheckGround { get; init; }
    /// <summary>Where a dropped bear trap appears.</summary>
    public Transform? TrapSpawnPoint { get; init; }
}
