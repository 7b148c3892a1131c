using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>A volume round a loose piece of furniture at its home: the player walking into it knocks the
/// piece over, away from him. It tips about its far edge, faster and faster, and is let go as it meets the
/// floor, where its falling noise sounds. The piece is found by its plain name, so after a knock it is left
/// alone until the furniture reset has put a fresh one back.</summary>
public sealed class Toppling : Component
{
    public const float TipSeconds = 0.6f;
    /// <summary>How far over the piece goes before it is let go, degrees.</summary>
    public const float TipDegrees = 88f;

    public string PieceName = "";
    private bool tipping;

    protected override void OnTriggerEnter(Collider other)
    {
        if (tipping || !other.CompareTag(Tags.Player)) return;
        if (World.Objects.Find(PieceName)?.GetComponent<Rigidbody>() is not { IsKinematic: true } body) return;
        var away = body.Transform.Position - other.Transform.Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : body.Transform.Forward;
        StartCoroutine(Tip(body, away));
    }

    private IEnumerator Tip(Rigidbody body, Vector3 away)
    {
        tipping = true;
        var piece = body.Transform;
        var (startPosition, startRotation) = (piece.Position, piece.Rotation);
        var pivot = startPosition + away * HalfWidth(body, away);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        for (float t = 0f; t < TipSeconds && !body.IsDestroyed; t += World.Time.DeltaTime)
        {
            float share = t / TipSeconds;
            var turn = Quaternion.CreateFromAxisAngle(axis, TipDegrees * MathF.PI / 180f * share * share);
            piece.SetPositionAndRotation(pivot + Vector3.Transform(startPosition - pivot, turn), turn * startRotation);
            yield return null;
        }
        if (!body.IsDestroyed) body.IsKinematic = false;
        tipping = false;
    }

    /// <summary>How far the piece's solid parts reach from its foot towards <paramref name="away"/>.</summary>
    private static float HalfWidth(Rigidbody body, Vector3 away)
    {
        float reach = 0.1f;
        var colliders = new List<Collider>();
        body.GameObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger) continue;
            var bounds = collider.Bounds;
            var far = new Vector3(away.X >= 0 ? bounds.Max.X : bounds.Min.X, 0f, away.Z >= 0 ? bounds.Max.Z : bounds.Min.Z);
            reach = MathF.Max(reach, Vector3.Dot(far - body.Transform.Position with { Y = 0f }, away));
        }
        return reach;
    }
}
