using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>A volume round a piece of furniture at its home: the player walking into it knocks the piece,
/// away from him. How the piece goes (tips, slides, drops off its wall) is the subclass's; its falling noise
/// sounds where it meets the floor. The piece is found by its plain name, so after a knock it is left alone
/// until the furniture reset has put a fresh one back.</summary>
public abstract class Knocking : Component
{
    public string PieceName = "";
    private bool moving;
    private readonly RaycastHit[] hits = new RaycastHit[8];
    private readonly List<Collider> colliders = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (moving || !other.CompareTag(Tags.Player)) return;
        if (World.Objects.Find(PieceName)?.GetComponent<Rigidbody>() is not { IsKinematic: true } body) return;
        var away = body.Transform.Position - other.Transform.Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : body.Transform.Forward;
        StartCoroutine(Knock(body, away));
    }

    private IEnumerator Knock(Rigidbody body, Vector3 away)
    {
        moving = true;
        yield return Move(body, away);
        moving = false;
    }

    /// <summary>Moves the knocked piece, frame by frame; <paramref name="away"/> is level and of unit length.</summary>
    protected abstract IEnumerator Move(Rigidbody body, Vector3 away);

    /// <summary>The piece's own body is let go to fall, unless it went meanwhile.</summary>
    protected static void LetGo(Rigidbody body)
    {
        if (!body.IsDestroyed) body.IsKinematic = false;
    }

    /// <summary>Sets the piece turned by <paramref name="turn"/> about <paramref name="pivot"/> from where it started, then shifted.</summary>
    protected static void TurnAbout(Transform piece, Vector3 pivot, (Vector3 Position, Quaternion Rotation) start, Quaternion turn, Vector3 shift = default) =>
        piece.SetPositionAndRotation(pivot + Vector3.Transform(start.Position - pivot, turn) + shift, turn * start.Rotation);

    /// <summary>How far the piece's solid parts reach from its foot towards <paramref name="away"/>.</summary>
    protected float Reach(Rigidbody body, Vector3 away)
    {
        float reach = 0.1f;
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

    /// <summary>How far a ray from <paramref name="origin"/> goes before it meets something solid that is not the
    /// piece itself; <paramref name="limit"/> when nothing is that near.</summary>
    protected float Clearance(Rigidbody body, Vector3 origin, Vector3 direction, float limit)
    {
        int count = World.Physics.RaycastAll(origin, direction, hits, limit, queryTriggers: QueryTriggers.Ignore);
        for (int i = 0; i < count; i++)
            if (!hits[i].Collider.Transform.IsChildOf(body.Transform)) return hits[i].Distance;
        return limit;
    }
}
