using System.Numerics;

namespace Olvira.Game.Player;

/// <summary>Look input from the device's tilt, for a phone held in landscape. A desktop reports no
/// acceleration, so it gives nothing there.</summary>
internal static class TiltLook
{
    public static Vector2 From(Vector3 a, float positiveY, float negativeY, float xMinimum)
    {
        float y = 0f;
        float ax = MathF.Abs(a.X);
        if (a.Z < 0f && a.X < 0f)
        {
            if (ax >= positiveY) y = (ax - positiveY) / (1f - positiveY);
            else if (ax <= negativeY) y = -(negativeY - ax) / negativeY;
        }
        float x = MathF.Abs(a.Y) >= xMinimum ? -(a.Y - xMinimum) / (1f - xMinimum) : 0f;
        return new Vector2(x, y);
    }
}
