using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A falling object that both enemies hear.</summary>
public abstract class FallingNoiseHeardByAll : FallingObjectNoise
{
    /// <summary>Found at start by the name of the second enemy's root.</summary>
    public GameObject? Enemy1;

    protected override GameObject? SecondEnemy => Enemy1;

    protected override void Start()
    {
        base.Start();
        Enemy1 = World.Objects.Find(ObjectNames.SecondEnemy) ?? Enemy1;
    }
}
