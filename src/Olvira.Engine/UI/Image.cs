using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>A texture or plain colour that can show only a part of itself (progress bars).</summary>
public sealed class Image : ScreenGraphic
{
    private float fillAmount = 1f;

    public Texture? Texture { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        var (dest, source) = FilledPart(windowRect);
        if (dest.Width <= 0f || dest.Height <= 0f) return;
        if (Texture != null) list.DrawTexture(Texture, dest, DrawColor, source);
        else list.FillRect(dest, DrawColor);
    }

    /// <summary>The drawn part of the rect and of the texture for the current fill.</summary>
    internal (Rect Dest, Rect Source) FilledPart(Rect rect)
    {
        float f = FillMethod == FillMethod.None ? 1f : fillAmount;
        if (FillMethod == FillMethod.Horizontal)
            return (rect with { Width = rect.Width * f }, new Rect(0, 0, f, 1));
        if (FillMethod is FillMethod.Vertical or FillMethod.Radial360)
            return (new Rect(rect.X, rect.YMax - rect.Height * f, rect.Width, rect.Height * f), new Rect(0, 1 - f, 1, f));
        return (rect, new Rect(0, 0, 1, 1));
    }
}
