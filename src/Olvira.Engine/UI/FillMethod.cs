namespace Olvira.Engine.UI;

public enum FillMethod
{
    None,
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
    /// <summary>Reads as a sweep but is drawn as a vertical fill: the screen list has no wedge shape.</summary>
    Radial360,
}
