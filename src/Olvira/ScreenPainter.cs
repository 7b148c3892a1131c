/*
 * Walks a ScreenDrawList and turns each command into a raylib draw call. Pictures are first looked
 * up in GpuTextures, while text is measured and drawn through the same ScreenFont, so its
 * alignment matches the glyphs. Both helpers are handed in and not disposed here.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>Draws the screen drawing list over the 3D view, in its order.</summary>
internal sealed class ScreenPainter
{
    private readonly ScreenFont font;
    private readonly GpuTextures textures;

    public ScreenPainter(ScreenFont font, GpuTextures textures)
    {
        this.font = font;
        this.textures = textures;
    }

    /// <summary>Paints the list from command <paramref name="first"/> on (what lies under an opaque cover is skipped).</summary>
    public void Paint(ScreenDrawList list, int first, long frame)
    {
        for (int i = first; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            switch (command.Kind)
            {
                case ScreenCommandKind.Rect:
                    Raylib.DrawRectangleRec(ToRectangle(command.Rect), command.Color.ToRaylib());
                    break;
                // A command without a texture matches no case and draws nothing.
                case ScreenCommandKind.Texture when command.Texture != null:
                    var gpu = textures.Get(command.Texture, frame);
                    var s = command.Source;
                    // Source is in fractions of the texture, raylib wants texels: X 0.25 on a
                    // 256-wide texture starts at 128 / 2 = 64.
                    var source = new Rectangle(s.X * gpu.Width, s.Y * gpu.Height, s.Width * gpu.Width, s.Height * gpu.Height);
                    Raylib.DrawTexturePro(gpu, source, ToRectangle(command.Rect), Vector2.Zero, 0f, command.Color.ToRaylib());
                    break;
                case ScreenCommandKind.Text when !string.IsNullOrEmpty(command.Text):
                    DrawText(command);
                    break;
            }
        }
    }

    private void DrawText(in ScreenCommand command)
    {
        var size = font.Measure(command.Text!, command.FontSize);
        var rect = command.Rect;
        // Text wider than its rect is not clipped: centred it overhangs both sides, right-aligned
        // it runs out on the left.
        float x = command.Align switch
        {
            TextAlign.Center => rect.X + (rect.Width - size.X) / 2f,
            TextAlign.Right => rect.XMax - size.X,
            _ => rect.X,
        };
        float y = rect.Y + (rect.Height - size.Y) / 2f;
        // Rounding puts the text on whole pixels, as centring often lands on halves: X 10, width
        // 100, text 41 gives 39.5, drawn at 40.
        font.Draw(command.Text!, new Vector2(MathF.Round(x), MathF.Round(y)), command.FontSize, command.Color.ToRaylib());
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
