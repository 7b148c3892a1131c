using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>On the limp body a knocked-down enemy leaves: clears the body away once the enemies' restart has
/// put every enemy back in action.</summary>
public sealed class RagdollFade : Component, IUpdate
{
    public void Update()
    {
        var enemies = EnemyRoster.All(World);
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Disabled) return;
        World.Destroy(GameObject);
    }
}
