namespace Olvira.Game.Enemy;

/// <summary>A falling object that every enemy hears.</summary>
public abstract class FallingNoiseHeardByAll : FallingObjectNoise
{
    protected override bool HeardByAll => true;
}
