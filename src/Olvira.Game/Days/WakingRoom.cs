using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;

namespace Olvira.Game.Days;

/// <summary>The room the player wakes in, on the game controller. At each hand-over an enemy inside it, or
/// with a clear line to the player in bed, is sent back to her home (the day cycle then makes every
/// enemy forget the player and head for a fresh patrol point), so no day begins face to face with her.</summary>
public sealed class WakingRoom : Component
{
    /// <summary>A trigger volume over the bedroom.</summary>
    public BoxCollider? Room;
    /// <summary>The player's sight point; at the hand-over he stands by the bed.</summary>
    public Transform? Sleeper;

    /// <summary>Called by the day cycle just before it wakes the enemies.</summary>
    public void SendEnemiesAway()
    {
        foreach (var enemy in EnemyRoster.All(World))
        {
            if (enemy.Home == null || !(InRoom(enemy) || SeesSleeper(enemy))) continue;
            EnemyPlacement.MoveTo(enemy.GameObject, enemy.Home.Position);
        }
    }

    private bool InRoom(EnemyBehaviour enemy) => Room != null && Room.Bounds.Contains(enemy.Transform.Position);

    private bool SeesSleeper(EnemyBehaviour enemy)
    {
        var eye = enemy.EnemyEye?.GameObject.GetComponent<EnemyEye>();
        return eye != null && Sleeper != null && eye.ClearLineTo(Sleeper);
    }
}
