namespace Olvira.Game.Enemy;

// The enemy's own state: there is no mode variable, only these flags and timers.
public sealed partial class EnemyAIOlvira
{
    public bool olviraIsFollow;
    /// <summary>Latch that keeps a sighting from restarting the follow every step.</summary>
    public bool huntPlayer;
    public bool seePlayerTimer;
    /// <summary>Seconds without sight while following.</summary>
    public float timerSee;
    public bool startTimerSearch;
    public bool OlviraSearching;
    public float timerSearch;
    public bool waypointStart = true;
    public bool waypointStop;
    /// <summary>Seconds waited at a patrol point.</summary>
    public float timer;
    /// <summary>Seconds since the last sighting or redraw.</summary>
    public float safeTimer;
    /// <summary>The stop pose has been played for the current halt.</summary>
    public bool stopWalk;
    public bool OlviraMoving;
    public bool attackingPlayer;
    public bool playerNearOlvira;
    public bool OlviraGonnaSmack;
    public bool olviraLookUnderBed;
    public float timerBed;
    public bool soundPlaying;
    public bool olviraSeeDoor;
    public bool olviraSeeLockedDoor;
    public bool stopSeeLockedDoor;
    public float seeClosedDoorTimer;
    public bool seeStairs;
    /// <summary>The trap drop holds the enemy still.</summary>
    public bool droppingBeartrap;
    public bool ragdollSpawn;
    public bool bastuKilled;
    public bool olviraEyeColorTimerOn;
    public float olviraEyeColorTimer;
}
