namespace Olvira.Game.Enemy;

/// <summary>A breaking object: sounds once like <see cref="LooseObjectFall"/>, and the pieces go 10 s later.</summary>
public sealed class BreakingObjectFall : LooseObjectFall
{
    public const float BreakDelay = 10f;

    protected override void AfterLanding() => World.Destroy(Falling, BreakDelay);
}
