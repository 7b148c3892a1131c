using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// Controls drawn and handled in one call from <see cref="IOnGui.OnGui"/>. Rects are window pixels from the
/// top-left. A control is known by its call order within the frame, as long as the calls keep their order.
/// </summary>
public sealed class ImmediateGui
{
    private readonly World world;
    private int nextControl;
    private int hotControl = -1;
    private int hotFinger = -1;
    private int controlsThisFrame;
    private readonly Rect[] controlRects = new Rect[32];

    internal ImmediateGui(World world) => this.world = world;

    internal ScreenDrawList Commands { get; } = new();

    public int ScreenWidth => world.Backend.Width;
    public int ScreenHeight => world.Backend.Height;

    /// <summary>A bar with a thumb; a touch that begins on the bar drags the thumb. Returns the new value.</summary>
    public float HorizontalSlider(Rect rect, float value, float min, float max, SliderStyle? style = null)
    {
        style ??= SliderStyle.Default;
        int id = NextControl(rect);
        float thumb = style.ThumbWidth > 0f ? style.ThumbWidth : rect.Height;
        float travel = MathF.Max(1e-3f, rect.Width - thumb);
        var input = world.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // A key presses its own picture; it never drags a slider that lies under it.
            if (touch.KeyPicture != null) continue;
            var p = input.TouchToWindow(touch.Position);
            if (touch.Phase == TouchPhase.Began && hotControl < 0 && rect.Contains(p)) { hotControl = id; hotFinger = touch.FingerId; }
            if (hotControl != id || touch.FingerId != hotFinger) continue;
            float t = Math.Clamp((p.X - rect.X - thumb / 2f) / travel, 0f, 1f);
            value = min + (max - min) * t;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) hotControl = hotFinger = -1;
        }
        float shown = max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        var thumbRect = new Rect(rect.X + travel * shown, rect.Y, thumb, rect.Height);
        Fill(rect, style.BarColor, style.BarTexture);
        Fill(thumbRect, style.ThumbColor, style.ThumbTexture);
        return value;
    }

    public void Label(Rect rect, string text, float fontSize, Color color, TextAlign align = TextAlign.Left) =>
        Commands.DrawText(text, rect, fontSize, color, align);

    public void Box(Rect rect, Color color, Texture? texture = null) => Fill(rect, color, texture);

    /// <summary>Called by the screen UI before the frame's callbacks.</summary>
    internal void BeginFrame()
    {
        Commands.Clear();
        nextControl = 0;
        controlsThisFrame = 0;
    }

    /// <summary>Called after the callbacks: a control that was not drawn this frame lets go of its finger.</summary>
    internal void EndFrame()
    {
        if (hotControl >= nextControl) hotControl = hotFinger = -1;
    }

    /// <summary>True when a control drawn this frame lies under the window point (it blocks mouse-look capture).</summary>
    internal bool ControlAt(Vector2 windowPoint)
    {
        for (int i = 0; i < controlsThisFrame; i++) if (controlRects[i].Contains(windowPoint)) return true;
        return false;
    }

    private int NextControl(Rect rect)
    {
        if (controlsThisFrame < controlRects.Length) controlRects[controlsThisFrame++] = rect;
        return nextControl++;
    }

    private void Fill(Rect rect, Color color, Texture? texture)
    {
        if (texture != null) Commands.DrawTexture(texture, rect, color);
        else Commands.FillRect(rect, color);
    }
}
