namespace Olvira.Engine.UI;

/// <summary>Where a <see cref="ScreenRect"/> is pinned in its parent; the same point of the rect sits on it.</summary>
public enum ScreenAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>Fills the parent, inset by the offset on each side; the size is ignored.</summary>
    Stretch,
}
