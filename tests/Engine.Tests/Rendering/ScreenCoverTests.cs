using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class ScreenCoverTests
{
    [Theory]
    [InlineData(-1, 0f, 0f, 0f, 0f, 0f)]         // nothing over the view
    [InlineData(1, 0f, 0f, 1280f, 720f, 1f)]     // the black screen between days
    [InlineData(-1, 0f, 0f, 1280f, 720f, 0.99f)] // fading: the room shows through
    [InlineData(-1, 0f, 0f, 1280f, 700f, 1f)]    // a strip of the view is left
    [InlineData(1, -10f, -10f, 1400f, 800f, 1f)] // larger than the window
    public void The_last_opaque_full_screen_rectangle_hides_what_is_under_it(int expected, float x, float y, float width, float height, float alpha)
    {
        var list = new ScreenDrawList();
        list.FillRect(new Rect(0, 0, 50, 50), Color.White);
        if (width > 0) list.FillRect(new Rect(x, y, width, height), Color.Black.WithAlpha(alpha));
        list.DrawText("Day 1", new Rect(500, 300, 280, 60), 40f, Color.White);

        Assert.Equal(expected, list.LastFullCover(1280, 720));
    }
}
