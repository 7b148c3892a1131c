using Olvira.Engine;

namespace Olvira.Game.Enemy;

// Scene references set by the house builder (see EnemyWiring).
public sealed partial class EnemyAIOlvira
{
    /// <summary>Carries the clip animation with "Walk", "idle", "Look", "lookBed", "arrowHit", "Hit" and the footsteps.</summary>
    public GameObject? animationHolder;
    /// <summary>The character model; its animator has the states "Walk", "HumanoidIdle", "Look" and "Hit".</summary>
    public GameObject? playerModel;
    public Transform? doorRay;
    public Transform? checkGround;
    /// <summary>Carries the bed capture, the game-over sequences, the hit overlay and the furniture reset.</summary>
    public GameObject? gameController;
    public GameObject? olviraSounds;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? playerSounds;
    /// <summary>Carries the crawl controller.</summary>
    public GameObject? playerHukaKnapp;
    public GameObject? playerHukaKnappParent;
    public GameObject? bearTrap;
    public Transform? bearTrapSP;
    public GameObject? olviraRagdoll;
    public GameObject? olviraForceRagdoll;
    /// <summary>The visible body, switched off when the enemy is put out of action.</summary>
    public GameObject? olviraDisaper;
    public GameObject? olviraGoneText1;
    public GameObject? olviraGoneText2;
    public GameObject? olviraGoneText3;
    public GameObject? olviraGoneText4;
    /// <summary>The eye mesh whose material colour glows red around the teddy.</summary>
    public GameObject? olviraEyeColor;
    public GameObject? teddyMusicHolder;
    public Transform? PlayerCoffinPos;
    public Transform? PlayerCoffinBYPos;
    public Transform? PlayerCarPos;
    public GameObject? coffinHead1;
    public GameObject? coffinHead2;
    public GameObject? carHead;
    public Transform? coffinLock;
    public Transform? coffinLockBY;
}
