using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The volume filling the sauna (a <see cref="HidingZone"/> beside it hides the player there): an enemy
/// who steps in is in the sauna for all of them, and stepping out again (unless the bar holds the door) resets
/// the heat's and the door's counts. Her wide reach touches the volume from outside, so her feet decide.</summary>
public sealed class SaunaVolume : Component
{
    /// <summary>An enemy stands inside.</summary>
    public bool Occupied;

    private Collider? volume;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Enemy) || other.GetComponentInParent<EnemyBehaviour>() is not { } enemy) return;
        volume ??= GetComponent<Collider>();
        bool inside = volume != null && volume.Bounds.Contains(enemy.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));
        if (inside == Occupied) return;
        Occupied = inside;
        if (inside) Enter();
        else Leave();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Enemy) || !Occupied) return;
        Occupied = false;
        Leave();
    }

    private void Enter()
    {
        foreach (var enemy in EnemyRoster.All(World)) enemy.Sauna.InSauna = true;
    }

    private void Leave()
    {
        foreach (var enemy in EnemyRoster.All(World))
        {
            var sauna = enemy.Sauna;
            if (!sauna.BarDown) sauna.InSauna = false;
            sauna.HeatTimeLeft = EnemySaunaTrap.HeatSeconds;
            sauna.DoorTimeLeft = EnemySaunaTrap.DoorSeconds;
        }
    }
}
