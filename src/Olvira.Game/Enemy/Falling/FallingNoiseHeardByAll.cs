using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A falling object that both enemies hear.</summary>
public abstract class FallingObjectNoiseBoth : FallingObjectNoise
{
    /// <summary>Found at start by the name of the second enemy's root.</summary>
    public GameObject? Olvira1;

    protected override GameObject? SecondEnemy => Olvira1;

    protected override void Start()
    {
        base.Start();
        Olvira1 = World.Objects.Find(ObjectNames.OlviraParentSecond) ?? Olvira1;
    }
}
