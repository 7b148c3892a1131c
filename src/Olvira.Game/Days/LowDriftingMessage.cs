namespace Olvira.Game.Days;

/// <summary>The drifting message placed at the lower of the two heights.</summary>
public sealed class LowDriftingMessage : DriftingText
{
    protected override float StartHeight => 14.15f;
}
