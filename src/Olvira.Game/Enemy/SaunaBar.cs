using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The bar across the sauna door: while it lies down across the door, every enemy counts the sauna as
/// barred.</summary>
public sealed class SaunaBar : Component, IUpdate
{
    public void Update()
    {
        bool down = CompareTag(Tags.SaunaBarDown);
        var enemies = EnemyRoster.All(World);
        // By index: this runs every frame and must not allocate an enumerator.
        for (int i = 0; i < enemies.Count; i++) enemies[i].Sauna.BarDown = down;
    }
}
