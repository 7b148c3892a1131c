using System.Collections;
using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Game.House;

/// <summary>Knocked off the table it lies on: the piece slides away from the player until nothing holds it up,
/// then falls.</summary>
public sealed class SlidingOff : Knocking
{
    public const float SlideSpeed = 1.6f;
    /// <summary>How far it slides at most, should the table be longer than expected.</summary>
    public const float LongestSlide = 1.6f;
    /// <summary>Below this gap under its middle the piece still rests on something.</summary>
    private const float Resting = 0.08f;

    protected override IEnumerator Move(Rigidbody body, Vector3 away)
    {
        var piece = body.Transform;
        // It falls once its trailing edge is off too, or it would rest on the table's rim.
        float trailing = Reach(body, -away) + 0.01f;
        for (float slid = 0f; slid < LongestSlide && !body.IsDestroyed && Held(body, -away * trailing); slid += SlideSpeed * World.Time.DeltaTime)
        {
            piece.Position += away * (SlideSpeed * World.Time.DeltaTime);
            yield return null;
        }
        LetGo(body);
    }

    private bool Held(Rigidbody body, Vector3 trailingEdge) =>
        Clearance(body, body.Transform.Position + trailingEdge + Vector3.UnitY * 0.05f, -Vector3.UnitY, Resting + 0.05f) < Resting + 0.05f;
}
