namespace Olvira.Game.Player;

/// <summary>How far the stick is pushed decides the walking speed and the tempo of the head bob.
/// A null factor leaves the wish direction at unit length; a null tempo leaves the bob as it is.</summary>
internal readonly record struct StickStride(float? Factor, float? BobSpeed)
{
    private const float SlowBob = 0.6f;
    private const float MediumBob = 0.7f;
    private const float FullBob = 1f;

    public static StickStride For(float h, float v, float forwardSpeed, float backwardSpeed, float sidestepSpeed, bool crouch)
    {
        float absH = MathF.Abs(h), absV = MathF.Abs(v);
        if (absH > absV) return new(sidestepSpeed * absH, crouch ? SlowBob : MediumBob);
        if (absV <= absH) return default;
        if (v > -0.3f && v < 0.4f) return new(forwardSpeed * absV, SlowBob);
        if (v >= 0.4f && v < 0.8f) return new(forwardSpeed * absV, crouch ? SlowBob : MediumBob);
        if (v >= 0.8f && v < 1.5f) return new(forwardSpeed * absV, crouch ? SlowBob : FullBob);
        if (v > -1.5f && v <= -0.3f) return new(backwardSpeed * absV, SlowBob);
        return default;
    }
}
