using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>Keeps the <see cref="ScreenRect"/> on its object at a width-to-height ratio inside its parent.</summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode Mode { get; set; } = AspectMode.FitInParent;
    public float AspectRatio { get; set; } = 16f / 9f;

    /// <summary>Called by the rect's layout with the rect it would have and its parent's rect.</summary>
    internal Rect Fit(Rect rect, Rect parent, float pivotX, float pivotY)
    {
        if (!IsActiveAndEnabled || AspectRatio <= 0f) return rect;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                return Resize(rect, rect.Width, rect.Width / AspectRatio, pivotX, pivotY);
            case AspectMode.HeightControlsWidth:
                return Resize(rect, rect.Height * AspectRatio, rect.Height, pivotX, pivotY);
            default:
                bool parentWider = parent.Width / MathF.Max(parent.Height, 1e-6f) > AspectRatio;
                bool byHeight = Mode == AspectMode.FitInParent ? parentWider : !parentWider;
                float w = byHeight ? parent.Height * AspectRatio : parent.Width;
                float h = byHeight ? parent.Height : parent.Width / AspectRatio;
                return Resize(parent, w, h, 0.5f, 0.5f);
        }
    }

    private static Rect Resize(Rect rect, float width, float height, float pivotX, float pivotY) =>
        new(rect.X + (rect.Width - width) * pivotX, rect.Y + (rect.Height - height) * pivotY, width, height);
}
