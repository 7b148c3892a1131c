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
        foreach (var enemy in EnemyRoster.All(World)) enemy.Sauna.BarDown = down;
    }
}
