/*
 * Checks where widgets end up in the window and which draw commands they give. The tests build
 * widgets in a ScreenWorld, then read GetWindowRect or let DrawAll collect the commands of one
 * Ui.Draw call, whose list order is the painting order. The same order read backwards decides
 * which widget gets a click. Sizes are written in reference units of 1280 by 720 and scaled by the
 * smaller of the width and height ratios.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class LayoutAndDrawTests
{
    /// <summary>
    /// A fresh list for each call keeps counts and indices to that one pass.
    /// </summary>
    private static ScreenDrawList DrawAll(ScreenWorld s)
    {
        var list = new ScreenDrawList();
        s.World.Ui.Draw(list);
        return list;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_hierarchy_and_the_last_drawn_is_hit_first()
    {
        using var s = new ScreenWorld();
        // The front canvas is made first but has the higher SortOrder, so its being drawn last
        // cannot come from the order of creation.
        var front = s.World.CreateObject("front").AddComponent<ScreenCanvas>();
        front.SortOrder = 5;
        var back = s.World.CreateObject("back").AddComponent<ScreenCanvas>();
        // Stretch with no offset and no size fills the parent, so the overlay covers everything
        // behind it.
        var overlay = s.Widget<ScreenPicture>("overlay", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, front.Transform);
        var panel = s.Widget<ScreenPicture>("panel", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, back.Transform);
        var child = s.Widget<ScreenPicture>("child", ScreenAnchor.Center, Vector2.Zero, new(10, 10), panel.Transform);
        overlay.Color = Color.Red; panel.Color = Color.Green; child.Color = Color.Blue;
        panel.GameObject.AddComponent<Button>();
        int panelClicks = 0;
        panel.GetComponent<Button>()!.OnClick.AddListener(() => panelClicks++);

        s.Click(640, 360);
        // The back canvas goes first: panel, its child, then the overlay. The overlay has no
        // Button, yet it keeps the click from the panel.
        var list = DrawAll(s);
        Assert.Equal(new[] { Color.Green, Color.Blue, Color.Red }, new[] { list[0].Color, list[1].Color, list[2].Color });
        Assert.Equal(0, panelClicks);

        overlay.GameObject.SetActive(false);
        s.Click(640, 360);
        Assert.Equal(0, panelClicks); // the child picture covers the panel's centre
        // This point is away from the 10 by 10 child in the middle, so the panel itself is hit.
        s.Click(100, 100);
        Assert.Equal(2, DrawAll(s).Count);
        Assert.Equal(1, panelClicks);
    }

    /// <summary>
    /// Rect and source are cut alike, so the texture is cropped and not squeezed. Horizontal keeps
    /// the left 400 * 0.25 = 100 units. Vertical keeps the bottom 200 * 0.25 = 50, starting at y
    /// 150 and at 0.75 of the texture. None ignores the amount.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0f, 0f, 100f, 200f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0f, 150f, 400f, 50f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.None, 0.25f, 0f, 0f, 400f, 200f, 0f, 0f, 1f, 1f)]
    public void A_filled_image_draws_only_its_filled_part(FillMethod method, float amount,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        using var s = new ScreenWorld();
        var bar = s.Widget<Image>("removeBar", ScreenAnchor.TopLeft, Vector2.Zero, new(400, 200));
        bar.Texture = new Texture(4, 4);
        bar.FillMethod = method;
        bar.FillAmount = amount;
        var command = DrawAll(s)[0];
        Assert.Equal(new Rect(x, y, w, h), command.Rect);
        Assert.Equal(new Rect(u, v, uw, vh), command.Source);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_the_amount_is_clamped()
    {
        using var s = new ScreenWorld();
        var bar = s.Widget<Image>("removeBar", ScreenAnchor.TopLeft, Vector2.Zero, new(400, 20));
        bar.FillMethod = FillMethod.Horizontal;
        // The -2 is taken as 0, and a zero fill gives no command at all rather than one of zero
        // width.
        bar.FillAmount = -2f;
        Assert.Equal(0, DrawAll(s).Count);
        bar.FillAmount = 3f;
        Assert.Equal(1f, bar.FillAmount);
    }

    /// <summary>
    /// The parent is the 1280 by 720 window. Fitting gives 720 * 4/3 = 960 wide, with (1280 - 960)
    /// / 2 = 160 left at each side. Enveloping gives 1280 * 3/4 = 960 high, 120 over at top and
    /// bottom. These two ignore the widget's own size, while WidthControlsHeight keeps its width of
    /// 400 and sets the height to 300.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 160f, 0f, 960f, 720f)]
    [InlineData(AspectMode.EnvelopeParent, 0f, -120f, 1280f, 960f)]
    [InlineData(AspectMode.WidthControlsHeight, 0f, 0f, 400f, 300f)]
    public void The_fitter_keeps_the_ratio_inside_its_parent(AspectMode mode, float x, float y, float w, float h)
    {
        using var s = new ScreenWorld();
        var video = s.Widget<RawImage>("video", ScreenAnchor.TopLeft, Vector2.Zero, new(400, 100));
        var fitter = video.GameObject.AddComponent<AspectRatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = 4f / 3f;
        Assert.Equal(new Rect(x, y, w, h), video.RectTransform.GetWindowRect());
    }

    /// <summary>
    /// The scale is min(width / 1280, height / 720): 800 by 600 gives min(0.625, 0.833), and 2520
    /// by 1080 gives min(1.97, 1.5).
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0.625f)]
    [InlineData(1000, 1000, 0.78125f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(2520, 1080, 1.5f)]
    public void The_reference_frame_fits_inside_the_window_at_any_shape_and_corners_stay_at_the_corners(int width, int height, float scale)
    {
        using var s = new ScreenWorld(width, height);
        var canvas = s.World.CreateObject("canvas").AddComponent<ScreenCanvas>();
        var frame = s.Widget<Image>("frame", ScreenAnchor.Center, Vector2.Zero, new(1280, 720), canvas.Transform);
        var corner = s.Widget<Image>("corner", ScreenAnchor.BottomRight, new(-10, -10), new(100, 50), canvas.Transform);
        var r = frame.RectTransform.GetWindowRect();
        Assert.Equal(scale, frame.RectTransform.Scale, 4);
        // The hundredth of a pixel allows for float rounding where the frame touches the window's
        // edge.
        Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.XMax <= width + 0.01f && r.YMax <= height + 0.01f, $"{r} in {width}x{height}");
        var c = corner.RectTransform.GetWindowRect();
        // The margin scales with the rest: at 800 by 600 it is 10 * 0.625 = 6.25 pixels from the
        // right and bottom edges.
        Assert.Equal((width - 10 * scale, height - 10 * scale), (c.XMax, c.YMax));
    }

    [Theory]
    [InlineData(1280, 720, 28f)]
    [InlineData(1920, 1080, 42f)]
    public void Text_scales_with_the_window_and_carries_a_shadow_under_it(int width, int height, float pixels)
    {
        using var s = new ScreenWorld(width, height);
        // No font size is set, so the expected pixels are the default of 28 times the scale, 1 or
        // 1.5.
        var label = s.Widget<TextLabel>("difficultyText", ScreenAnchor.Top, new(0, 40), new(400, 60));
        label.Text = "normal";
        var list = DrawAll(s);
        // One command is the shadow and one the text; in the other order the shadow would be
        // painted over the text.
        Assert.Equal(2, list.Count);
        Assert.Equal((pixels, pixels), (list[0].FontSize, list[1].FontSize));
        Assert.True(list[0].Color.A > 0.5f && list[0].Color.R == 0f, "a dark shadow goes first");
        Assert.Equal(Color.White, list[1].Color);
        Assert.Equal(TextAlign.Center, list[1].Align);
    }
}
