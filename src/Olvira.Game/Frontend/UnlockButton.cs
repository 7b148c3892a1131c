using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>A daily character button: its label and the seconds after the first opening when it unlocks.</summary>
public sealed class UnlockButton
{
    public required Button Button;
    public required TextLabel RemainingTimeText;
    public float TimeThresholdSeconds;
}
