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

    /// <summary>The group of the cage room's noise objects.</summary>
    public GameObject? NoiseObjects;
    public AlarmLamp? Lamp;
    public bool FirstTime;
    public bool PlayerEscaped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            foreach (var each in EnemyRoster.All(World)) each.Perception.PlayerInCage = each.Perception.PlayerHiding = false;
            PlayerEscaped = true;
            return;
        }
        if (!other.CompareTag(Tags.Enemy) || other.GetComponentInParent<EnemyBehaviour>() is not { } enemy) return;
        if (PlayerEscaped || enemy.Perception.SeesPlayer) return;
        if (FirstTime)
        {
            enemy.Perception.CageDoorClosed = false;
            return;
        }
        FirstTime = true;
        enemy.Perception.CageDoorClosed = true;
        enemy.Perception.HeardNoise = false;
        enemy.Pursuit.KeepWatch(SearchAlreadyDone);
        NoiseObjects?.SetActive(false);
        if (Lamp != null) Lamp.SoundOff = true;
    }
}
