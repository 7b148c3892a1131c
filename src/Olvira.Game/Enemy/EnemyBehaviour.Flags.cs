namespace Olvira.Game.Enemy;

// The enemy's inputs: flags that perception, hiding places, crawl spaces, traps, weapons and the day cycle write.
public sealed partial class EnemyBehaviour
{
    /// <summary>Set and cleared by the eye and the close-range trigger; cleared by crawl spaces and window jumps.</summary>
    public bool SeePlayer;
    /// <summary>Set by every noise source; the current noise marker is then the destination.</summary>
    public bool EnemyHearObject;
    /// <summary>The player is hidden from the enemy's reach (hiding places, crawl spaces, wardrobe, sauna, cage).</summary>
    public bool PlayerHiding;
    /// <summary>The player is in a crawl hole; blocks capture and sight.</summary>
    public bool PlayerInHole;

    public bool PlayerHidingUnderBed;
    public bool PlayerHidingInCoffin;
    public bool PlayerHidingInCoffinBackyard;
    public bool PlayerHidingInCar;
    public bool HidingUnderBed1;
    public bool HidingUnderBed2;
    public bool HidingUnderBed3;
    public bool HidingInCoffin4;
    public bool HidingInCoffinBackyard;
    public bool HidingInCar;

    /// <summary>The player holds the teddy: the enemy follows as if it saw the player.</summary>
    public bool PlayerHaveTeddy;
    public bool HitByArrow;
    public bool HitByGun;
    /// <summary>A capture or a deadly fall is under way; most of the per-step update is skipped.</summary>
    public bool PlayerGetCaught;
    public bool PlayerFallDeath;
    /// <summary>Scene choice: the capture with strike and pull-out instead of the short hand-over.</summary>
    public bool PlayerCaughtLastTime;
    /// <summary>The player is locked in the cage.</summary>
    public bool PlayerInPrison;
    /// <summary>The cage door is shut; the enemy counts as arrived wherever it stands.</summary>
    public bool PrisonDoorClosed;
    public bool EnemyInSauna;
    public bool SaunaSwitchOn;
    public bool SaunaBarDown;
}
