using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Close-range sight: a player inside this volume is seen by each enemy whose reach holds the player.</summary>
public sealed class olviraSeePlayerTrigger : Component
{
    public GameObject? olvira;
    public GameObject? olvira1;

    protected override void OnTriggerStay(Collider other) => GrantSight(other);

    protected override void OnTriggerExit(Collider other) => GrantSight(other);

    private void GrantSight(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        GrantSight(olvira?.GetComponent<EnemyAIOlvira>());
        GrantSight(olvira1?.GetComponent<EnemyAIOlvira>());
    }

    private static void GrantSight(EnemyAIOlvira? enemy)
    {
        if (enemy != null && enemy.playerNearOlvira) enemy.seePlayer = true;
    }
}
