namespace Olvira.Engine.UI;

/// <summary>
/// Root of a group of widgets: lays its children out in a reference resolution that scales with the window,
/// and orders the group against other canvases. Widgets outside any canvas use the defaults.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public const float DefaultReferenceWidth = 1280f;
    public const float DefaultReferenceHeight = 720f;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;
    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>0 scales with the window's width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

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
        float match = Math.Clamp(canvas?.MatchWidthOrHeight ?? 1f, 0f, 1f);
        if (refW <= 0f || refH <= 0f || windowWidth <= 0f || windowHeight <= 0f) return 1f;
        // Blending in log space keeps a 2x wider and 2x taller window at exactly 2x.
        float log = (1f - match) * MathF.Log(windowWidth / refW) + match * MathF.Log(windowHeight / refH);
        return MathF.Exp(log);
    }
}
