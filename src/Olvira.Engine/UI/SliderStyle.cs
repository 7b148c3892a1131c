using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>Looks of an immediate-mode slider: its bar and its thumb.</summary>
public sealed class SliderStyle
{
    public static readonly SliderStyle Default = new();

    public Color BarColor { get; init; } = new(0.2f, 0.2f, 0.2f, 0.9f);
    public Texture? BarTexture { get; init; }
    public Color ThumbColor { get; init; } = new(0.85f, 0.85f, 0.85f, 1f);
    public Texture? ThumbTexture { get; init; }
    /// <summary>Thumb width in window pixels; 0 makes it as wide as the bar is high.</summary>
    public float ThumbWidth { get; init; }
}
