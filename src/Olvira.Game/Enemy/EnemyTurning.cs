using System.Numerics;

namespace Olvira.Game.Enemy;

/// <summary>Turns a direction towards another by a bounded angle, keeping its length.</summary>
public static class EnemyTurning
{
    /// <summary>Rotates <paramref name="current"/> towards <paramref name="wanted"/> by at most
    /// <paramref name="maxRadians"/>; the result keeps the length of <paramref name="current"/>.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 wanted, float maxRadians)
    {
        float length = current.Length();
        if (length < 1e-6f || wanted.LengthSquared() < 1e-12f) return current;
        var from = current / length;
        var to = Vector3.Normalize(wanted);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f) return to * length;
        var axis = Vector3.Cross(from, to);
        // Opposite directions: any axis at right angles will do; prefer turning about up.
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitY - from * from.Y;
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitX - from * from.X;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(from, turn) * length;
    }
}
