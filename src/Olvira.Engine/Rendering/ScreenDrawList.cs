using System.Numerics;

namespace Olvira.Engine.Rendering;

public enum ScreenCommandKind { Rect, Texture, Text }

public enum TextAlign { Left, Center, Right }

/// <summary>One screen drawing command, in window pixels (top-left origin).</summary>
public struct ScreenCommand
{
    public ScreenCommandKind Kind;
    public Rect Rect;
    public Color Color;
    public Texture? Texture;
    /// <summary>Part of the texture to draw, in 0..1 texture coordinates (for filled images).</summary>
    public Rect Source;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
}

/// <summary>Screen drawing commands of a frame, in order; reused from frame to frame.</summary>
public sealed class ScreenDrawList
{
    private ScreenCommand[] commands = new ScreenCommand[256];

    public int Count { get; private set; }
    public ref readonly ScreenCommand this[int index] => ref commands[index];

    public void Clear() => Count = 0;

    /// <summary>The last command that paints the whole screen opaque (a black screen between days), or -1: what
    /// lies under it, the 3D view included, need not be drawn.</summary>
    public int LastFullCover(float width, float height)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == ScreenCommandKind.Rect && c.Color.A >= 1f && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.XMax >= width && c.Rect.YMax >= height)
                return i;
        }
        return -1;
    }

    public void FillRect(Rect rect, Color color) =>
        Add(new ScreenCommand { Kind = ScreenCommandKind.Rect, Rect = rect, Color = color });

    public void DrawTexture(Texture texture, Rect rect, Color tint, Rect? source = null) =>
        Add(new ScreenCommand { Kind = ScreenCommandKind.Texture, Rect = rect, Color = tint, Texture = texture, Source = source ?? new Rect(0, 0, 1, 1) });

    /// <summary>Text inside <paramref name="rect"/>, aligned horizontally and centred vertically.</summary>
    public void DrawText(string text, Rect rect, float fontSize, Color color, TextAlign align = TextAlign.Left) =>
        Add(new ScreenCommand { Kind = ScreenCommandKind.Text, Rect = rect, Color = color, Text = text, FontSize = fontSize, Align = align });

    private void Add(in ScreenCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
