using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Close-range sight: a player inside this volume is seen by each enemy whose reach holds the player.</summary>
public sealed class CloseSightZone : Component
{
    public GameObject? Enemy;
    public GameObject? Enemy1;

    protected override void OnTriggerStay(Collider other) => GrantSight(other);

    protected override void OnTriggerExit(Collider other) => GrantSight(other);

    private void GrantSight(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        GrantSight(Enemy?.GetComponent<EnemyBehaviour>());
        GrantSight(Enemy1?.GetComponent<EnemyBehaviour>());
    }

    private static void GrantSight(EnemyBehaviour? enemy)
    {
        if (enemy != null && enemy.PlayerNearEnemy) enemy.SeePlayer = true;
    }
}
