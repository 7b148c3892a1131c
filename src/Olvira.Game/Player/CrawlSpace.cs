using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The volume inside a crawl space. A player in it is hidden from the enemies it holds back and cannot stand
/// up: the crawl hole holds back every enemy, the ventilation duct only the first one, whose eye is shut meanwhile.
/// </summary>
public sealed class CrawlSpace : Component
{
    /// <summary>Set on the duct: only <see cref="Enemy"/> is held back, and its eye is shut.</summary>
    public bool FirstEnemyOnly;
    /// <summary>The first enemy, for the duct; left empty in the crawl hole.</summary>
    [LeftEmpty] public GameObject? Enemy;
    [LeftEmpty] public GameObject? EnemyEye;
    /// <summary>The crouch button group, away while inside.</summary>
    public GameObject? CrouchButton;

    protected override void OnTriggerEnter(Collider other) => Set(other, inside: true);

    protected override void OnTriggerExit(Collider other) => Set(other, inside: false);

    private void Set(Collider other, bool inside)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (FirstEnemyOnly)
        {
            if (Enemy?.GetComponent<EnemyBehaviour>() is { } first) Hide(first, inside);
            EnemyEye?.SetActive(!inside);
        }
        else
            foreach (var enemy in EnemyRoster.All(World)) Hide(enemy, inside);
        CrouchButton?.SetActive(!inside);
    }

    private static void Hide(EnemyBehaviour enemy, bool inside)
    {
        var senses = enemy.Perception;
        senses.PlayerInHole = inside;
        senses.PlayerHiding = inside;
        if (inside) senses.SeesPlayer = false;
    }
}
