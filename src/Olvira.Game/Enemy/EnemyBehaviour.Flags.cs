namespace Olvira.Game.Enemy;

// The enemy's inputs: flags that perception, hiding places, crawl spaces, traps, weapons and the day cycle write.
public sealed partial class EnemyAIOlvira
{
    /// <summary>Set and cleared by the eye and the close-range trigger; cleared by crawl spaces and window jumps.</summary>
    public bool seePlayer;
    /// <summary>Set by every noise source; the current noise marker is then the destination.</summary>
    public bool olviraHearObject;
    /// <summary>The player is hidden from the enemy's reach (hiding places, crawl spaces, wardrobe, sauna, cage).</summary>
    public bool playerHiding;
    /// <summary>The player is in a crawl hole; blocks capture and sight.</summary>
    public bool playerInHole;

    public bool playerHidingUnderBed;
    public bool playerHidingInCoffin;
    public bool playerHidingInCoffinBackyard;
    public bool playerHidingInCar;
    public bool hidingUnderBed1;
    public bool hidingUnderBed2;
    public bool hidingUnderBed3;
    public bool hidingInCoffin4;
    public bool hidingInCoffinBY;
    public bool hidingInCar;

    /// <summary>The player holds the teddy: the enemy follows as if it saw the player.</summary>
    public bool playerHaveTeddy;
    public bool hitByArrow;
    public bool hitByGun;
    /// <summary>A capture or a deadly fall is under way; most of the per-step update is skipped.</summary>
    public bool playerGetCaught;
    public bool playerFallDeath;
    /// <summary>Scene choice: the capture with strike and pull-out instead of the short hand-over.</summary>
    public bool playerCaughtLastTime;
    /// <summary>The player is locked in the cage.</summary>
    public bool playerInPrison;
    /// <summary>The cage door is shut; the enemy counts as arrived wherever it stands.</summary>
    public bool prisondoorClosed;
    public bool olviraInBastu;
    public bool bastuswitchOn;
    public bool bastuBomNere;
}
