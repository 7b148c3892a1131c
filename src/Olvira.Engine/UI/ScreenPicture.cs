using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>A texture on the screen, tinted by its colour (whose alpha fades it); without a texture a plain colour.</summary>
public sealed class ScreenPicture : ScreenGraphic
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        if (Texture != null) list.DrawTexture(Texture, windowRect, DrawColor);
        else list.FillRect(windowRect, DrawColor);
    }
}
