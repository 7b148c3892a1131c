using System.Numerics;

namespace Olvira.Game.Scenes.House;

/// <summary>A hole in a wall line: a doorway (sill 0), a window or a crawl hole. <paramref name="AlongX"/> says the
/// wall runs along x (so it stands at a fixed z); <paramref name="At"/> is the centre of the opening on that line.</summary>
public sealed record OpeningPlan(float Level, Vector2 At, bool AlongX, float Width, float Height, float Sill = 0f, bool Outside = false)
{
    public bool IsWindow => Sill > 0f;
    public float Line => AlongX ? At.Y : At.X;
    public float Along => AlongX ? At.X : At.Y;
}
