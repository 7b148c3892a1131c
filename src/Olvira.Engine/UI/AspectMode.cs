namespace Olvira.Engine.UI;

public enum AspectMode
{
    WidthControlsHeight,
    HeightControlsWidth,
    /// <summary>The largest rect of the ratio inside the parent, centred.</summary>
    FitInParent,
    /// <summary>The smallest rect of the ratio that covers the parent, centred.</summary>
    EnvelopeParent,
}
