namespace Olvira.Game.Enemy;

/// <summary>One part of an enemy's behaviour, with state of its own; the owning component calls its steps.</summary>
public abstract class EnemyPart
{
    protected EnemyPart(EnemyBehaviour enemy) => Enemy = enemy;

    protected EnemyBehaviour Enemy { get; private set; }

    internal EnemyPart CopyFor(EnemyBehaviour owner)
    {
        var copy = (EnemyPart)MemberwiseClone();
        copy.Enemy = owner;
        return copy;
    }
}
