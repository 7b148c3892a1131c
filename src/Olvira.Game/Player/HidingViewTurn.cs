using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Enemy;

namespace Olvira.Game.Player;

/// <summary>On an under-bed camera: once the enemy bends to look under the bed, the view turns to her face,
/// whatever the player was looking at.</summary>
public sealed class HidingViewTurn : Component, IUpdate
{
    /// <summary>Set by the enemy's inspection; the view then turns towards <see cref="Enemy"/>.</summary>
    public bool LookAtEnemy;
    [Foundation.LeftEmpty] public EnemyBehaviour? Enemy;
    /// <summary>Radians per second.</summary>
    public float Speed = 2.5f;

    public void Update()
    {
        if (!LookAtEnemy || Enemy?.EnemyEye == null) return;
        var forward = EnemyTurning.RotateTowards(Transform.Forward, Enemy.EnemyEye.Position - Transform.Position, Speed * World.Time.DeltaTime);
        if (forward.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
    }
}
