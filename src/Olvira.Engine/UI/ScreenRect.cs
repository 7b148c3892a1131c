using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// The screen rectangle of a widget, in reference units of its canvas: pinned at <see cref="Anchor"/> of the
/// parent rect (or the whole window) and moved by <see cref="Offset"/> (+X right, +Y down). Pinning to a corner
/// keeps controls at that corner whatever the window's shape.
/// </summary>
public sealed class ScreenRect : Component
{
    public ScreenAnchor Anchor { get; set; } = ScreenAnchor.Center;
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Sets anchor, offset and size in one call, as a scene builder places a widget.</summary>
    public ScreenRect Place(ScreenAnchor anchor, Vector2 offset, Vector2 size)
    {
        Anchor = anchor;
        Offset = offset;
        Size = size;
        return this;
    }

    public ScreenCanvas? Canvas => GetComponentInParent<ScreenCanvas>();

    /// <summary>Window pixels per reference unit at the current window size.</summary>
    public float Scale => ScreenCanvas.ScaleFor(Canvas, World.Backend.Width, World.Backend.Height);

    /// <summary>The rect in window pixels (top-left origin); computed on each call, so it follows resizes and moves.</summary>
    public Rect GetWindowRect()
    {
        var parentRect = ParentRect();
        float scale = Scale;
        if (Anchor == ScreenAnchor.Stretch)
        {
            float ix = Offset.X * scale, iy = Offset.Y * scale;
            return new Rect(parentRect.X + ix, parentRect.Y + iy, MathF.Max(0f, parentRect.Width - 2 * ix), MathF.Max(0f, parentRect.Height - 2 * iy));
        }
        var (ax, ay) = Fractions(Anchor);
        float w = Size.X * scale, h = Size.Y * scale;
        float x = parentRect.X + ax * parentRect.Width + Offset.X * scale - ax * w;
        float y = parentRect.Y + ay * parentRect.Height + Offset.Y * scale - ay * h;
        var rect = new Rect(x, y, w, h);
        var fitter = GetComponent<AspectRatioFitter>();
        return fitter == null ? rect : fitter.Fit(rect, parentRect, ax, ay);
    }

    private Rect ParentRect()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<ScreenRect>();
        return parent != null ? parent.GetWindowRect() : new Rect(0, 0, World.Backend.Width, World.Backend.Height);
    }

    private static (float X, float Y) Fractions(ScreenAnchor anchor)
    {
        int i = (int)anchor;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }
}
