namespace Olvira.Game.Days;

/// <summary>The drifting message placed at the higher of the two heights.</summary>
public sealed class HighDriftingMessage : DriftingText
{
    protected override float StartHeight => 14.27f;
}
