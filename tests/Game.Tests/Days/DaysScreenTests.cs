/*
 * Checks that the two messages of a DaysScreen appear, go away after their time, and lie clear of
 * the titles and of the window's centre, where the aiming dot is.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Days;

namespace Olvira.Game.Tests.Days;

public class DaysScreenTests
{
    [Fact]
    public void Each_message_goes_when_its_time_is_up_and_none_covers_a_title_or_the_aiming_dot()
    {
        using var world = new World();
        var screen = new DaysScreen(world);
        screen.HaveToLeave.GameObject.SetActive(true);
        // The first message is shown by activating its object, this one by a flag on its
        // EnemyGoneMessage component.
        screen.ExtraDay.GetComponent<EnemyGoneMessage>()!.TextOnOff = true;
        world.RunFor(1f);
        Assert.True(screen.HaveToLeave.GameObject.ActiveSelf && screen.ExtraDay.Enabled, "the messages never showed");
        // One second has already passed, which leaves that much margin beyond the timeout.
        world.RunFor(MessageTimeout.DefaultSeconds);
        Assert.False(screen.HaveToLeave.GameObject.ActiveInHierarchy, "the message to get out stayed");
        Assert.False(screen.ExtraDay.GameObject.ActiveInHierarchy, "the extra-day message stayed");

        var centre = new Vector2(world.Backend.Width / 2f, world.Backend.Height / 2f);
        var titles = screen.Titles.Append(screen.LastDayTitle).Append(screen.GameOver).Select(RectOf).ToList();
        foreach (var message in new[] { screen.HaveToLeave, screen.ExtraDay }.Select(RectOf))
        {
            Assert.False(message.Contains(centre), "a message covers the aiming dot");
            Assert.DoesNotContain(titles, title => Overlap(title, message));
        }
    }

    private static Rect RectOf(TextLabel label) => label.GetComponent<ScreenRect>()!.GetWindowRect();

    /// <summary>
    /// Strict comparisons, so rectangles that only touch do not overlap: spans 0 to 10 and 10 to 20
    /// give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
