namespace Olvira.Game.Days;

/// <summary>A loose item by its tag, where it lies and how it is turned (x, y, z; and a quaternion x, y, z, w).</summary>
public sealed record LyingItem(string Item, float[] Position, float[] Rotation);
