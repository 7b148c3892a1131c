using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A volume in which the player counts as hidden from the enemies' reach: inside the cage, the wardrobe,
/// the sauna. A crawl hole also counts him as in a hole, which blocks sight.</summary>
public sealed class HidingZone : Component
{
    public bool CountsAsHole;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (!other.CompareTag(Tags.Player)) return;
        foreach (var enemy in EnemyRoster.All(World))
        {
            enemy.Perception.PlayerHiding = inside;
            if (CountsAsHole) enemy.Perception.PlayerInHole = inside;
        }
    }
}
