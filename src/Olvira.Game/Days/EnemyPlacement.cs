using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Game.Days;

/// <summary>Puts an enemy somewhere else at once: switched off while it moves, its navigation agent warped
/// along so that it does not walk back to where it stood.</summary>
public static class EnemyPlacement
{
    public static void MoveTo(GameObject? enemy, Vector3 position, Quaternion? rotation = null)
    {
        if (enemy == null) return;
        enemy.SetActive(false);
        enemy.Transform.Position = position;
        if (rotation is { } turn) enemy.Transform.Rotation = turn;
        enemy.GetComponent<NavMeshAgent>()?.Warp(position);
        enemy.SetActive(true);
    }
}
