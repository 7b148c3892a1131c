using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.House;

/// <summary>Knocked over: the piece tips about its far edge, faster and faster, and is let go as it meets
/// the floor.</summary>
public sealed class Toppling : Knocking
{
    public const float TipSeconds = 0.6f;
    /// <summary>How far over the piece goes before it is let go, degrees.</summary>
    public const float TipDegrees = 88f;

    protected override IEnumerator Move(Rigidbody body, Vector3 away)
    {
        var piece = body.Transform;
        var start = (piece.Position, piece.Rotation);
        var pivot = piece.Position + away * Reach(body, away);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        for (float t = 0f; t < TipSeconds && !body.IsDestroyed; t += World.Time.DeltaTime)
        {
            float share = t / TipSeconds;
            var turn = Quaternion.CreateFromAxisAngle(axis, TipDegrees * MathF.PI / 180f * share * share);
            TurnAbout(piece, pivot, start, turn);
            yield return null;
        }
        LetGo(body);
    }
}
