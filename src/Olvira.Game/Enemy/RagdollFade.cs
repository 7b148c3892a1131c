using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>On the limp body a knocked-down enemy leaves: starts the enemies' restart countdown and
/// clears the body away once the enemies are back.</summary>
public sealed class RagdollFade : Component, IUpdate
{
    private EnemyRestart? restart;

    protected override void Start()
    {
        restart = World.Objects.Find(ObjectNames.GameController)?.GetComponent<EnemyRestart>();
        if (restart != null) restart.StartTimer = true;
    }

    public void Update()
    {
        if (restart != null && !restart.StartTimer) World.Destroy(GameObject);
    }
}
