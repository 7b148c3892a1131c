using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>
/// A board nailed over an opening, facing the room along its forward. Knocked off (by the hammer or torn off by
/// an enemy) it tips away from the wall about its bottom edge and drops as a loose body, so it ends up lying
/// flat in front of the opening: a board left standing on its edge would stand in the way it used to close.
/// </summary>
public sealed class NailedPlank : Component
{
    public const float TipSeconds = 0.25f;

    public bool IsKnockedOff { get; private set; }

    public void KnockOff()
    {
        if (IsKnockedOff) return;
        IsKnockedOff = true;
        StartCoroutine(TipOver());
    }

    private IEnumerator TipOver()
    {
        var box = GetComponent<BoxCollider>();
        var half = (box?.Size ?? Vector3.Zero) * 0.5f;
        var pivot = Transform.TransformPoint((box?.Center ?? Vector3.Zero) + new Vector3(0f, -half.Y, half.Z));
        var (startPosition, startRotation) = (Transform.Position, Transform.Rotation);
        // Face down with its long side level, whatever slant it was nailed at.
        var room = Transform.Forward with { Y = 0f };
        var level = EulerMath.LookRotation(room.LengthSquared() > 1e-6f ? Vector3.Normalize(room) : Vector3.UnitZ, Vector3.UnitY);
        var flat = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitX, level), MathF.PI * 0.5f) * level;
        var whole = flat * Quaternion.Inverse(startRotation);
        for (float t = 0f; t < TipSeconds; t += World.Time.DeltaTime)
        {
            Turn(t / TipSeconds);
            yield return null;
        }
        Turn(1f);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;

        void Turn(float share)
        {
            var turn = Quaternion.Slerp(Quaternion.Identity, whole, share);
            Transform.Rotation = Quaternion.Normalize(turn * startRotation);
            Transform.Position = pivot + Vector3.Transform(startPosition - pivot, turn);
        }
    }
}
