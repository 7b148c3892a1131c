using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Close-range sight: a player inside this volume is seen by each enemy whose reach holds the player,
/// unless a wall or a shut door stands between them.</summary>
public sealed class CloseSightZone : Component
{
    protected override void OnTriggerStay(Collider other) => GrantSight(other);

    protected override void OnTriggerExit(Collider other) => GrantSight(other);

    private void GrantSight(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var enemies = EnemyRoster.All(World);
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Perception.PlayerNear && enemies[i].Perception.ClearLineToPlayer) enemies[i].Perception.SeesPlayer = true;
    }
}
