using Olvira.Game.Foundation;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>The ray of a shot: the nearest solid thing, or an enemy or a trap, whose volumes are all it has to be
/// hit by; other trigger volumes (rooms, hiding zones) let the shot pass.</summary>
public sealed class ShotRay
{
    private const int MaxHits = 32;

    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    public bool Cast(World world, Transform aim, float length, out RaycastHit hit)
    {
        int count = world.Physics.RaycastAll(aim.Position, aim.Forward, hits, length, queryTriggers: QueryTriggers.Collide);
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider.IsTrigger && !collider.CompareTag(Tags.Enemy) && !collider.CompareTag(Tags.BearTrap)) continue;
            hit = hits[i];
            return true;
        }
        hit = default;
        return false;
    }
}
