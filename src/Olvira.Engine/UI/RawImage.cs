using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>A texture drawn through a part of it (<see cref="UvRect"/> in 0..1 texture coordinates).</summary>
public sealed class RawImage : ScreenGraphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        if (Texture != null) list.DrawTexture(Texture, windowRect, DrawColor, UvRect);
    }
}
