namespace Olvira.Engine.UI;

/// <summary>
/// Root of a group of widgets: lays its children out in a reference resolution scaled to fit inside the window
/// whatever its shape (a wider window adds room at the sides, a taller one above and below, and nothing laid out
/// in the reference frame is cut off), and orders the group against other canvases. Widgets outside any canvas
/// use the defaults.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public const float DefaultReferenceWidth = 1280f;
    public const float DefaultReferenceHeight = 720f;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;
    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Its buttons, lists and sliders take the keyboard focus (menus; not the in-game controls,
    /// whose arrow keys walk). The front-most such canvas holds the focus and its bound keys.</summary>
    public bool KeyboardNavigation { get; set; }

    /// <summary>Window pixels per reference unit for a window of the given size; called by every layout.</summary>
    public static float ScaleFor(ScreenCanvas? canvas, float windowWidth, float windowHeight)
    {
        float refW = canvas?.ReferenceWidth ?? DefaultReferenceWidth;
        float refH = canvas?.ReferenceHeight ?? DefaultReferenceHeight;
        if (refW <= 0f || refH <= 0f || windowWidth <= 0f || windowHeight <= 0f) return 1f;
        return MathF.Min(windowWidth / refW, windowHeight / refH);
    }
}
