/*
 * Checks which widget a position or a touch belongs to. Widgets are laid out in reference units of
 * 1280 by 720, the window size sets the scale, and Input.WindowToTouch turns a window position
 * into the coordinates HitTest takes. HitTest is called in two ways: with a position, which is
 * compared with the picture's area, and with a whole touch, which must also belong to that picture
 * if a key made it. The key tests follow such a touch through its phases and on to the Button
 * clicks.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Both windows have the shape of the reference frame, at scales 1 and 1.5, so the same points
    /// must give the same answers.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_same_reference_points_hit_at_every_window_size(int width, int height)
    {
        using var s = new ScreenWorld(width, height);
        var corner = s.Widget<ScreenPicture>("crouch", ScreenAnchor.BottomRight, new(-40, -40), new(120, 120));
        var centre = s.Widget<ScreenPicture>("play", ScreenAnchor.Center, new(0, 100), new(300, 80));
        float scale = height / 720f;
        // Reference points, top-left origin, as the layout is written.
        Vector2 Touch(float x, float y) => s.Input.WindowToTouch(new Vector2(x, y) * scale);

        // The corner picture spans x 1120 to 1240 and y 560 to 680: (1180, 620) is its centre,
        // (1239, 679) is one unit inside its corner, and (1250, 620) is in the margin beside it.
        Assert.True(corner.HitTest(Touch(1280 - 40 - 60, 720 - 40 - 60)));
        Assert.True(corner.HitTest(Touch(1280 - 41, 720 - 41)));
        Assert.False(corner.HitTest(Touch(1280 - 30, 720 - 100)));
        // The centre picture spans x 490 to 790 and y 420 to 500, so (491, 499) is inside, (640,
        // 360) is above it and (791, 460) is one unit past its right edge.
        Assert.True(centre.HitTest(Touch(640 - 149, 460 + 39)));
        Assert.False(centre.HitTest(Touch(640, 360)));
        Assert.False(centre.HitTest(Touch(640 + 151, 460)));
    }

    [Fact]
    public void A_corner_anchor_stays_at_its_corner_on_a_wider_window()
    {
        // The scale is the smaller of 2560 / 1280 = 2 and 1080 / 720 = 1.5, so the margin of 20
        // becomes 30 pixels and the side of 100 becomes 150.
        using var s = new ScreenWorld(2560, 1080);
        var corner = s.Widget<ScreenPicture>("options", ScreenAnchor.TopRight, new(-20, 20), new(100, 100));
        var rect = corner.RectTransform.GetWindowRect();
        Assert.Equal(2560 - 30, rect.XMax, 3);
        Assert.Equal((30f, 150f), (rect.Y, rect.Height));
    }

    [Fact]
    public void Hidden_or_disabled_pictures_are_not_hit()
    {
        using var s = new ScreenWorld();
        var parent = s.World.CreateObject("panel");
        var picture = s.Widget<ScreenPicture>("button", ScreenAnchor.Center, Vector2.Zero, new(200, 200), parent.Transform);
        var middle = s.Input.WindowToTouch(new(640, 360));
        Assert.True(picture.HitTest(middle));

        parent.SetActive(false);
        Assert.False(picture.HitTest(middle));
        // The parent comes back first, so that the last miss can only be due to Enabled.
        parent.SetActive(true);
        picture.Enabled = false;
        Assert.False(picture.HitTest(middle));
    }

    [Fact]
    public void A_touch_that_begins_on_a_picture_and_ends_outside_is_not_over_it_when_it_ends()
    {
        using var s = new ScreenWorld();
        var picture = s.Widget<ScreenPicture>("pickUp", ScreenAnchor.TopLeft, Vector2.Zero, new(100, 100));
        s.Down(50, 50);
        Assert.True(picture.HitTest(s.SingleTouch().Position));
        s.MoveTo(300, 300);
        s.Frame();
        s.Up(300, 300);
        // The touch can still be read after the release, with its last position, so a caller can
        // tell a slide off the picture from a tap on it.
        var ended = s.SingleTouch();
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.False(picture.HitTest(ended.Position));
    }

    [Fact]
    public void A_key_presses_its_picture_as_a_touch_at_its_centre_beside_the_mouse()
    {
        using var s = new ScreenWorld();
        var pickUp = s.Widget<ScreenPicture>("pickUp", ScreenAnchor.BottomRight, new(-20, -20), new(90, 90));
        pickUp.KeyBinding = Key.E;
        // The mouse is held at (10, 10) to the end, far from the picture, so it stays touch 0 and
        // the key's touch gets index 1.
        s.Down(10, 10);
        s.Key(Key.E, true);
        Assert.Equal(2, s.Input.TouchCount);
        var key = s.Input.GetTouch(1);
        Assert.Equal(TouchPhase.Began, key.Phase);
        Assert.NotEqual(s.Input.GetTouch(0).FingerId, key.FingerId);
        Assert.True(pickUp.HitTest(key));

        s.Frame();
        Assert.Equal(TouchPhase.Stationary, s.Input.GetTouch(1).Phase);
        s.Key(Key.E, false);
        Assert.Equal(TouchPhase.Ended, s.Input.GetTouch(1).Phase);
        Assert.True(pickUp.HitTest(s.Input.GetTouch(1)));
        // The ended touch is gone one frame later, and the one left is the mouse's.
        s.Frame();
        Assert.Equal(1, s.Input.TouchCount);
    }

    [Fact]
    public void A_key_presses_only_its_own_widget_whatever_else_lies_on_the_same_spot()
    {
        using var s = new ScreenWorld();
        // The four pictures overlap, so position alone would let one key's touch hit its
        // neighbours too. The cover is made last and lies on top.
        var pickUp = s.Widget<ScreenPicture>("pickUp", ScreenAnchor.Right, new(-230, 40), new(130, 130));
        var fire = s.Widget<ScreenPicture>("fire", ScreenAnchor.Right, new(-230, 40), new(110, 110));
        var underneath = s.Widget<ScreenPicture>("use", ScreenAnchor.Right, new(-230, 40), new(130, 130));
        var top = s.Widget<ScreenPicture>("cover", ScreenAnchor.Right, new(-230, 40), new(130, 130));
        (pickUp.KeyBinding, fire.KeyBinding, underneath.KeyBinding) = (Key.E, Key.Space, Key.F);
        var (underneathClicks, topClicks) = (0, 0);
        underneath.GameObject.AddComponent<Button>().OnClick.AddListener(() => underneathClicks++);
        top.GameObject.AddComponent<Button>().OnClick.AddListener(() => topClicks++);

        s.Key(Key.E, true);
        var e = s.SingleTouch();
        Assert.True(pickUp.HitTest(e));
        Assert.False(fire.HitTest(e) || underneath.HitTest(e) || top.HitTest(e));
        s.Key(Key.E, false);
        // The rule has to hold for the released touch too, since code may act on the Ended phase.
        Assert.False(fire.HitTest(s.SingleTouch()));

        // A key's click reaches its own button, not the one drawn over it; a finger there clicks the top one.
        s.Key(Key.F, true);
        s.Key(Key.F, false);
        Assert.Equal((1, 0), (underneathClicks, topClicks));
        // A mouse click belongs to no widget beforehand, so the drawing order decides and the
        // cover gets it; the button underneath stays at its one click from F.
        var centre = fire.RectTransform.GetWindowRect().Center;
        s.Click(centre.X, centre.Y);
        Assert.Equal((1, 1), (underneathClicks, topClicks));
    }
}
