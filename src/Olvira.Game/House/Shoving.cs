using System.Collections;
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;

namespace Olvira.Game.House;

/// <summary>Knocked into: the piece is too steady to tip, so it is shoved a little along the floor, away from
/// the player, and scrapes as it goes. It stops short of a wall.</summary>
public sealed class Shoving : Knocking
{
    public const float ShoveDistance = 0.35f;
    public const float ShoveSeconds = 0.3f;
    /// <summary>How high above its foot the piece is checked for what is in its way.</summary>
    private const float CheckHeight = 0.4f;

    protected override IEnumerator Move(Rigidbody body, Vector3 away)
    {
        var piece = body.Transform;
        var start = piece.Position;
        float reach = Reach(body, away);
        float distance = MathF.Max(0f, Clearance(body, start + Vector3.UnitY * CheckHeight, away, reach + ShoveDistance) - reach - 0.02f);
        body.GetComponent<FallingNoise>()?.Sound();
        for (float t = 0f; t < ShoveSeconds && !body.IsDestroyed; t += World.Time.DeltaTime)
        {
            float share = t / ShoveSeconds;
            piece.Position = start + away * (distance * share * (2f - share));
            yield return null;
        }
        if (!body.IsDestroyed) piece.Position = start + away * distance;
    }
}
