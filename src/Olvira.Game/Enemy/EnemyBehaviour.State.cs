namespace Olvira.Game.Enemy;

// The enemy's own state: there is no mode variable, only these flags and timers.
public sealed partial class EnemyBehaviour
{
    public bool EnemyIsFollow;
    /// <summary>Latch that keeps a sighting from restarting the follow every step.</summary>
    public bool HuntPlayer;
    public bool SeePlayerTimer;
    /// <summary>Seconds without sight while following.</summary>
    public float TimerSee;
    public bool StartTimerSearch;
    public bool EnemySearching;
    public float TimerSearch;
    public bool WaypointStart = true;
    public bool WaypointStop;
    /// <summary>Seconds waited at a patrol point.</summary>
    public float Timer;
    /// <summary>Seconds since the last sighting or redraw.</summary>
    public float SafeTimer;
    /// <summary>The stop pose has been played for the current halt.</summary>
    public bool StopWalk;
    public bool EnemyMoving;
    public bool AttackingPlayer;
    public bool PlayerNearEnemy;
    public bool EnemyGonnaSmack;
    public bool EnemyLookUnderBed;
    public float TimerBed;
    public bool SoundPlaying;
    public bool EnemySeeDoor;
    public bool EnemySeeLockedDoor;
    public bool StopSeeLockedDoor;
    public float SeeClosedDoorTimer;
    public bool SeeStairs;
    /// <summary>The trap drop holds the enemy still.</summary>
    public bool DroppingBeartrap;
    public bool RagdollSpawn;
    public bool SaunaKilled;
    public bool EnemyEyeColorTimerOn;
    public float EnemyEyeColorTimer;
}
