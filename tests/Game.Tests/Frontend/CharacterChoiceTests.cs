/*
 * Drives the character screen of the menu through a MenuWorld, covering how locked looks count
 * down, when they open and how a choice is stored. Two kinds of wait are tested: one counts play
 * time and is saved in seconds per look, the other counts from the stored time of the first
 * opening. Tests click buttons by name, run simulated time, and then read labels, button states
 * and preferences.
 */
using System.Globalization;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class CharacterChoiceTests
{
    /// <summary>
    /// Zero parts are dropped but the separator after hours or minutes stays, so 3600 gives "1h :
    /// ". 86405 is one day and 5 s, and 3725.5 is 1 h, 2 m and 5 s with the fraction cut off.
    /// </summary>
    [Theory]
    [InlineData(3600f, "1h : ")]
    [InlineData(59f, "59s")]
    [InlineData(86405f, "1d 5s")]
    [InlineData(120f, "2m : ")]
    [InlineData(3725.5f, "1h : 2m : 5s")]
    public void A_countdown_label_names_only_its_non_zero_parts(float seconds, string label) =>
        Assert.Equal(label, CountdownText.Remaining(seconds));

    /// <summary>
    /// The callback can fill the preferences for the new menu. The extra frame after the click lets
    /// the opened screen bring its labels up to date before a test reads them.
    /// </summary>
    private static MenuWorld WithCharacters(Action<Olvira.Engine.World>? stored = null)
    {
        var m = new MenuWorld(stored);
        m.Click("CharacterButton");
        m.World.Step(MenuWorld.Frame);
        return m;
    }

    /// <summary>
    /// Relies on the card's child order: child 0 is the lock, whose own first child holds the
    /// label, and child 1 is the mark of the chosen look. Reordering them breaks this lookup and
    /// the ones below.
    /// </summary>
    private static string LockLabel(MenuWorld m, int look) =>
        m.World.Objects.FindIncludingInactive(CharacterLook.All[look].Name)!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void Each_kind_of_wait_stands_under_its_own_heading_so_its_clock_reads_for_what_it_counts()
    {
        using var m = WithCharacters();
        var play = m.Get<TextLabel>(CharacterScreen.PlayWaitHeading).RectTransform.GetWindowRect();
        var daily = m.Get<TextLabel>(CharacterScreen.DailyWaitHeading).RectTransform.GetWindowRect();
        foreach (var look in CharacterLook.All.Where(l => l.CountsPlayTime || l.DaysAfterFirstOpen > 0f))
        {
            var card = m.Get<Image>(look.Name).RectTransform.GetWindowRect();
            var (own, other) = look.CountsPlayTime ? (play, daily) : (daily, play);
            // The card's centre has to lie between the left and right edges of its heading, and
            // the heading must end at or above the card's top. Looks without any wait are filtered
            // out.
            Assert.True(card.Center.X > own.X && card.Center.X < own.XMax && own.YMax <= card.Y, $"{look.Name} is not under its heading");
            Assert.False(card.Center.X > other.X && card.Center.X < other.XMax, $"{look.Name} is under the other heading");
        }
    }

    [Fact]
    public void A_countdown_run_out_shows_ok_on_the_first_frame_and_the_rest_count_on_across_scenes_and_a_quit()
    {
        // A stored 0 means the wait is over, whereas look 2 has nothing stored and starts from a
        // full hour. It reads 59m : 59s because a little time has already passed and fractions are
        // cut off.
        using var m = WithCharacters(w => w.Preferences.SetFloat(PrefKeys.CountdownTimeKey(1), 0f));
        Assert.Equal(CountdownText.Ready, LockLabel(m, 1));
        Assert.True(m.Get<Button>(CharacterLook.All[1].Name).Interactable);
        Assert.False(m.Get<Button>(CharacterLook.All[2].Name).Interactable);
        Assert.Equal("59m : 59s", LockLabel(m, 2));

        // The wait counts in the chat too, and the menu built again shows it.
        m.Click("BackButton");
        m.Click("ChatButton");
        m.Run(120f);
        m.World.Scenes.LoadScene(SceneNames.Menu);
        m.World.Step(MenuWorld.Frame);
        m.Click("CharacterButton");
        m.World.Step(MenuWorld.Frame);
        float left = SkinCountdown.Instance(m.World)!.CurrentTimeInSeconds[1];
        // About 120 s were spent in the chat, so roughly 3480 s remain; the second either way
        // leaves room for the frames around the clicks.
        Assert.InRange(left, 3600f - 121f, 3600f - 119f);
        Assert.Equal(CountdownText.Remaining(left), LockLabel(m, 2));

        m.World.NotifyQuit();
        float stored = m.World.Preferences.GetFloat(PrefKeys.CountdownTimeKey(2));
        Assert.InRange(stored, 3600f - 125f, 3600f - 119f);
    }

    [Fact]
    public void A_daily_look_counts_down_from_the_first_opening_once_a_second_and_opens_on_the_day()
    {
        var now = new DateTime(2026, 12, 24, 12, 0, 0);
        // The clock always returns the same moment, so it only sets the starting point: 23 of 24
        // hours gone leaves one. From then on the label can move only with simulated time.
        using var m = new MenuWorld(w => w.Preferences.SetString(PrefKeys.FirstOpenTime, now.AddHours(-23).Ticks.ToString(CultureInfo.InvariantCulture)),
            localTime: () => now);
        m.Click("CharacterButton");
        m.World.Step(MenuWorld.Frame);
        Assert.Equal("00:01:00:00", LockLabel(m, 3));
        // Just over one second, enough for a single tick of the label.
        m.Run(1.02f);
        Assert.Equal("00:00:59:59", LockLabel(m, 3));
        Assert.False(m.Get<Button>(CharacterLook.All[3].Name).Interactable);
        m.Run(3600f);
        Assert.True(m.Get<Button>(CharacterLook.All[3].Name).Interactable);
        Assert.False(m.World.Objects.FindIncludingInactive(CharacterLook.All[3].Name)!.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_daily_wait_counts_from_the_menu_s_first_start_and_runs_on_while_the_characters_are_shut()
    {
        var firstStart = new DateTime(2026, 12, 24, 12, 0, 0);
        using var m = new MenuWorld(localTime: () => firstStart);
        Assert.Equal(firstStart.Ticks.ToString(CultureInfo.InvariantCulture), m.World.Preferences.GetString(PrefKeys.FirstOpenTime));

        m.Run(10f);
        m.Click("CharacterButton");
        string shown = LockLabel(m, 3);
        m.Click("BackButton");
        m.Run(5f);
        m.Click("CharacterButton");
        // The first three characters are the days and their colon; cutting them leaves hours,
        // minutes and seconds for the parser. Five seconds passed while shut, and the range allows
        // for ticks falling on either side.
        var counted = TimeSpan.Parse(shown[3..], CultureInfo.InvariantCulture) - TimeSpan.Parse(LockLabel(m, 3)[3..], CultureInfo.InvariantCulture);
        Assert.InRange(counted.TotalSeconds, 4, 6);
    }

    [Fact]
    public void Choosing_a_look_marks_it_stores_it_and_stays_chosen_when_chosen_again()
    {
        using var m = WithCharacters();
        // The fallback matters: 0 is the number of the first look, so a plain read could not tell
        // an unset choice from that one.
        Assert.Equal(PrefValues.NoCharacterChosen, m.World.Preferences.GetInt(PrefKeys.ChosenCharacter, PrefValues.NoCharacterChosen));
        // The second click shows that choosing does not toggle the look off again.
        for (int i = 0; i < 2; i++) m.Click(CharacterLook.All[0].Name);
        Assert.Equal(0, m.World.Preferences.GetInt(PrefKeys.ChosenCharacter));
        var marks = CharacterLook.All.Select(l => m.World.Objects.FindIncludingInactive(l.Name)!.Transform.GetChild(1).GameObject.ActiveSelf).ToArray();
        Assert.Equal(new[] { true, false, false, false, false }, marks);
        Assert.True(m.Find("ConfirmButton").ActiveSelf);
        m.Click("ConfirmButton");
        Assert.True(m.Layout.MenuButtons.ActiveSelf);
    }
}
