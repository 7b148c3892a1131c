/*
 * Exercises Dropdown through simulated clicks and through its properties: opening, choosing,
 * closing, clamping, notifying, and keeping the open list above its neighbours. Setup returns the
 * world, a list of four entries and a log that OnValueChanged fills, so comparing the whole log
 * also shows that no extra notification came. ItemRect tells the tests where to click for an
 * entry. The caller owns the world and disposes it.
 */
using System.Numerics;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

public class DropdownTests
{
    /// <summary>
    /// The closed box covers x 100 to 400 and y 100 to 150, so a click at (200, 120) opens it. The
    /// value starts at 0, "Normal".
    /// </summary>
    private static (ScreenWorld Screen, Dropdown List, List<int> Changes) Setup()
    {
        var s = new ScreenWorld();
        var dropdown = s.Widget<Dropdown>("difficulty", ScreenAnchor.TopLeft, new(100, 100), new(300, 50));
        dropdown.ItemHeight = 40;
        dropdown.Options.AddRange(new[] { "Normal", "Easy", "Hard", "Extreme" });
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        return (s, dropdown, changes);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_entry_chooses_it()
    {
        var (s, dropdown, changes) = Setup();
        // The tuple cannot be disposed as a whole, so the world gets a using variable of its own.
        using var _ = s;
        s.Click(200, 120);
        Assert.True(dropdown.IsOpen);
        Assert.Same(dropdown, s.World.Ui.OpenDropdown);

        var hard = dropdown.ItemRect(2).Center;
        s.Click(hard.X, hard.Y);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hard", dropdown.CaptionText);
        Assert.Equal(new[] { 2 }, changes);
    }

    [Fact]
    public void The_open_list_is_drawn_last_and_opaque_so_nothing_under_it_shows_through()
    {
        var (s, dropdown, _) = Setup();
        using var _ = s;
        var under = s.Widget<TextLabel>("description", ScreenAnchor.TopLeft, new(100, 160), new(300, 40));
        under.Text = "She hears what you drop";
        s.Click(200, 120);
        var list = new Olvira.Engine.Rendering.ScreenDrawList();
        s.World.Ui.Draw(list);
        // Takes the label's last command, so the list has to lie above the shadow and the text
        // alike. Last throws if the label was not drawn.
        int text = Enumerable.Range(0, list.Count).Last(i => list[i].Text == under.Text);
        var entries = Enumerable.Range(0, list.Count).Where(i => list[i].Kind == Olvira.Engine.Rendering.ScreenCommandKind.Rect
            && list[i].Rect == dropdown.ItemRect(0)).ToList();
        // Assert.All passes on an empty list, so this line is what proves that an entry fill was
        // found.
        Assert.NotEmpty(entries);
        Assert.All(entries, i => Assert.True(i > text && list[i].Color.A == 1f, $"entry fill {list[i].Color} at {i}, text at {text}"));
    }

    [Fact]
    public void Choosing_the_same_entry_or_clicking_elsewhere_changes_nothing()
    {
        var (s, dropdown, changes) = Setup();
        using var _ = s;
        s.Click(200, 120);
        // Entry 0 is already the value, so choosing it closes the list without a notification. The
        // next click opens it again for the click outside.
        var normal = dropdown.ItemRect(0).Center;
        s.Click(normal.X, normal.Y);
        s.Click(200, 120);
        s.Click(1000, 600);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(changes);
    }

    [Fact]
    public void Setting_the_value_in_code_notifies_once_clamps_and_can_stay_silent()
    {
        var (s, dropdown, changes) = Setup();
        using var _ = s;
        // With four entries the highest index is 3. The first set notifies, the second changes
        // nothing, 99 clamps to 3 and so changes nothing either, and the last moves to 1 silently:
        // the log holds a single 3.
        dropdown.Value = 3;
        dropdown.Value = 3;
        dropdown.Value = 99;
        dropdown.SetValueWithoutNotify(1);
        Assert.Equal(new[] { 3 }, changes);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void An_open_list_takes_the_click_so_the_widget_under_it_is_not_pressed()
    {
        var (s, dropdown, _) = Setup();
        using var _ = s;
        // The button covers y 150 to 350, right below the box. The test relies on entry 1 lying
        // over it, so that one click has two possible takers.
        var below = s.Widget<Image>("quit", ScreenAnchor.TopLeft, new(100, 150), new(300, 200));
        int quits = 0;
        below.GameObject.AddComponent<Button>().OnClick.AddListener(() => quits++);
        s.Click(200, 120);
        var easy = dropdown.ItemRect(1).Center;
        s.Click(easy.X, easy.Y);
        Assert.Equal((1, 0), (dropdown.Value, quits));
    }
}
