using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The volume at the cage door. The first enemy to arrive there stands and searches out the rest of her
/// search, and the alarm and its noises stop; the player walking out through the door has escaped.</summary>
public sealed class CageDoorWatch : Component
{
    /// <summary>The search at the cage lasts what is left of a whole search from here.</summary>
    public const float SearchAlreadyDone = 4f;

    public EnemyBehaviour? Enemy;
    /// <summary>The group of the cage room's noise objects.</summary>
    public GameObject? NoiseObjects;
    public AlarmLamp? Lamp;
    public bool FirstTime;
    public bool PlayerEscaped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy == null) return;
        if (other.CompareTag(Tags.Player))
        {
            Enemy.PlayerInPrison = Enemy.PlayerHiding = false;
            PlayerEscaped = true;
            return;
        }
        if (!other.CompareTag(Tags.Enemy) || PlayerEscaped || Enemy.SeePlayer) return;
        if (FirstTime)
        {
            Enemy.PrisonDoorClosed = false;
            return;
        }
        FirstTime = true;
        Enemy.PrisonDoorClosed = true;
        Enemy.EnemyHearObject = false;
        Enemy.StartTimerSearch = true;
        Enemy.TimerSearch = SearchAlreadyDone;
        NoiseObjects?.SetActive(false);
        if (Lamp != null) Lamp.SoundOff = true;
    }
}
