using Olvira.Engine;

namespace Olvira.Game.Enemy;

// Scene references set by the house builder (see EnemyWiring).
public sealed partial class EnemyBehaviour
{
    /// <summary>Carries the clip animation with "Walk", "idle", "Look", "lookBed", "arrowHit", "Hit" and the footsteps.</summary>
    public GameObject? AnimationHolder;
    /// <summary>The character model; its animator has the states "Walk", "HumanoidIdle", "Look" and "Hit".</summary>
    public GameObject? PlayerModel;
    public Transform? DoorRay;
    public Transform? CheckGround;
    /// <summary>Carries the bed capture, the game-over sequences, the hit overlay and the furniture reset.</summary>
    public GameObject? GameController;
    public GameObject? EnemySounds;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? PlayerSoundsHolder;
    /// <summary>Carries the crawl controller.</summary>
    public GameObject? PlayerCrouchButton;
    public GameObject? PlayerCrouchButtonParent;
    public GameObject? BearTrap;
    public Transform? BearTrapSP;
    public GameObject? EnemyRagdoll;
    public GameObject? EnemyForceRagdoll;
    /// <summary>The visible body, switched off when the enemy is put out of action.</summary>
    public GameObject? EnemyDisappear;
    public GameObject? EnemyGoneText1;
    public GameObject? EnemyGoneText2;
    public GameObject? EnemyGoneText3;
    public GameObject? EnemyGoneText4;
    /// <summary>The eye mesh whose material colour glows red around the teddy.</summary>
    public GameObject? EnemyEyeColor;
    public GameObject? TeddyMusicHolder;
    public Transform? PlayerCoffinPos;
    public Transform? PlayerCoffinBYPos;
    public Transform? PlayerCarPos;
    public GameObject? CoffinHead1;
    public GameObject? CoffinHead2;
    public GameObject? CarHead;
    public Transform? CoffinLock;
    public Transform? CoffinLockBackyard;
}
