using System.Collections;
using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Game.House;

/// <summary>Knocked off its hook: a painting swings out from the wall about its lower edge until it lies face
/// down, then drops flat to the floor. It always falls into the room, whichever side the player came from.</summary>
public sealed class FallingOffTheWall : Knocking
{
    public const float SwingSeconds = 0.35f;
    /// <summary>How far its hook lets it come away from the wall as it swings, so it falls clear of the skirting.</summary>
    public const float ComesAway = 0.15f;
    /// <summary>Half the painting's height, from its middle down to the edge it swings about.</summary>
    public float HalfHeight = 0.4f;

    protected override IEnumerator Move(Rigidbody body, Vector3 away)
    {
        var piece = body.Transform;
        var start = (piece.Position, piece.Rotation);
        var pivot = piece.Position - piece.Up * HalfHeight;
        // Turning about this axis brings the painting's top out of the wall, towards its face.
        var outward = piece.Forward;
        var axis = Vector3.Normalize(Vector3.Cross(piece.Up, outward));
        for (float t = 0f; t < SwingSeconds && !body.IsDestroyed; t += World.Time.DeltaTime)
        {
            float share = t / SwingSeconds;
            var turn = Quaternion.CreateFromAxisAngle(axis, MathF.PI * 0.5f * share * share);
            TurnAbout(piece, pivot, start, turn, outward * (ComesAway * share));
            yield return null;
        }
        // Level at last, whatever the frames were, so it lands flat.
        if (!body.IsDestroyed) TurnAbout(piece, pivot, start, Quaternion.CreateFromAxisAngle(axis, MathF.PI * 0.5f), outward * ComesAway);
        LetGo(body);
    }
}
