/*
 * Checks how days follow one another: which house layout a game gets, which title a morning shows,
 * when the extra day is earned, which game-over sequence runs and when progress is saved. Several
 * fixtures on one preference store stand for consecutive games, since the store is all that passes
 * between them. Tests of a single morning switch the DayCycle component off, set the counter to
 * the day before and start NewDay by hand, which adds one to the counter.
 */
using Olvira.Engine;
using Olvira.Engine.Storage;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Days;

public class DayCycleTests
{
    [Fact]
    public void The_layout_variant_is_drawn_on_a_fresh_install_shown_twice_then_rotates_and_wraps()
    {
        // The seed is the same for each game, so a change of layout can come only from what the
        // store remembers.
        var store = new PreferenceStore();
        var shown = new List<int>();
        for (int game = 0; game < 8; game++)
        {
            using var house = new DaysFixture(store, seed: 3);
            house.World.Step(1f / 60f);
            shown.Add(house.ShownVariant());
        }
        int drawn = shown[0];
        Assert.InRange(drawn, 1, 5);
        Assert.Equal(drawn, shown[1]);
        for (int game = 2; game < shown.Count; game++)
            Assert.Equal(shown[game - 1] % 5 + 1, shown[game]);
        Assert.Contains(1, shown.Skip(2));
    }

    [Fact]
    public void An_unknown_stored_variant_shows_no_group_and_is_kept()
    {
        var store = new PreferenceStore();
        store.SetInt(PrefKeys.NextLayout, 9);
        using var house = new DaysFixture(store);
        house.World.Step(1f / 60f);
        // ShownVariant adds one to the index it finds, and that index is -1 when no group is
        // active, hence 0.
        Assert.Equal(0, house.ShownVariant());
        Assert.Equal(9, store.GetInt(PrefKeys.NextLayout));
    }

    // Day 5 shows the plain title only when another day is still to come; day 6 exists only with the painting.
    [Theory]
    [InlineData(Difficulty.Normal, 5, true, "day5")]
    [InlineData(Difficulty.Normal, 5, false, "day5LastDay")]
    [InlineData(Difficulty.Easy, 5, true, "day5")]
    [InlineData(Difficulty.Hard, 5, true, "day5LastDay")]
    [InlineData(Difficulty.Normal, 6, true, "day6")]
    [InlineData(Difficulty.Normal, 6, false, "game over")]
    [InlineData(Difficulty.Easy, 7, true, "game over")]
    public void The_morning_title_depends_on_the_day_the_difficulty_and_the_painting(Difficulty difficulty, int day, bool painting, string expected)
    {
        var store = new PreferenceStore();
        store.SetInt(PrefKeys.ChosenDifficulty, (int)difficulty);
        using var house = new DaysFixture(store);
        var days = house.Days;
        days.Enabled = false;
        days.DaysCounter = day - 1;
        if (painting)
            for (int piece = 0; piece < PaintingPieces.Count; piece++) days.Pieces.Place(piece);
        days.StartCoroutine(days.NewDay());
        // Stops in the middle of the fade: a title counts as shown below only while its alpha lies
        // strictly between 0 and 1.
        house.Seconds(0.2f);

        var titles = new[] { ("day5", days.Titles.Of(5)), ("day5LastDay", days.Titles.LastDay), ("day6", days.Titles.Of(6)) };
        var shown = titles.Where(t => t.Item2.Color.A > 0f && t.Item2.Color.A < 1f).Select(t => t.Item1).ToList();
        bool over = house.Dead.Running != GameOverScene.None;
        // Assert.Single runs only when the game is not over, and it also fails if two titles fade
        // at the same time.
        Assert.Equal(expected, over ? "game over" : Assert.Single(shown));
        Assert.Equal(day, days.DaysCounter);
    }

    [Fact]
    public void The_fourth_piece_on_the_painting_earns_the_extra_day_and_shows_its_message()
    {
        using var house = new DaysFixture();
        var days = house.Days;
        var message = house.World.CreateObject("playerGetExtraDay").AddComponent<EnemyGoneMessage>();
        days.ExtraDayMessage = message;
        // Places all pieces but the last, then runs a frame so that an award given too early would
        // show.
        for (int piece = 0; piece < PaintingPieces.Count - 1; piece++) days.Pieces.Place(piece);
        house.World.Step(1f / 60f);
        Assert.False(days.ExtraDayEarned || message.TextOnOff);

        days.Pieces.Place(PaintingPieces.Count - 1);
        house.World.Step(1f / 60f);
        Assert.True(days.ExtraDayEarned && message.TextOnOff);
    }

    [Fact]
    public void Consecutive_lost_games_alternate_the_two_game_over_sequences()
    {
        var store = new PreferenceStore();
        var ran = new List<GameOverScene>();
        for (int game = 0; game < 3; game++)
        {
            using var house = new DaysFixture(store);
            house.Days.Enabled = false;
            // The next day is the sixth, which without the painting is a game over.
            house.Days.DaysCounter = 5;
            house.Days.StartCoroutine(house.Days.NewDay());
            house.World.Step(1f / 60f);
            ran.Add(house.Dead.Running);
        }
        // The store carries which sequence ran last, so the third game is back at the first one.
        Assert.Equal(new[] { GameOverScene.OverPlayer, GameOverScene.Guillotine, GameOverScene.OverPlayer }, ran);
    }

    [Fact]
    public void A_day_lost_while_the_third_morning_replays_keeps_the_screen_dark_until_the_next_morning()
    {
        using var house = new DaysFixture();
        var days = house.Days;
        days.Enabled = false;
        days.DaysCounter = 2;
        days.StartCoroutine(days.NewDay());
        // The first pass hands over; the second starts a moment later and the player is caught.
        house.Seconds(13.5f);
        // The ending gets the same black screen as the day cycle, so the replayed morning and the
        // lost day compete for it.
        var end = days.GameObject.AddComponent<OpenCaptureEnding>();
        end.Days = days;
        end.Controls = days.Controls;
        end.BlackScreen = days.BlackScreen;
        end.StartCoroutine(end.EndDay());

        house.Seconds(OpenCaptureEnding.DarkenDelay + 0.1f);
        // RunUntil gives false when the condition is not met within 6 seconds, which here means
        // the screen stayed dark throughout.
        bool stayedDark = house.World.RunUntil(() => !days.BlackScreen.GameObject.ActiveSelf, 6f) == false;
        Assert.True(stayedDark, "the replayed morning lit the house over the lost day");
        // Counted from 2, the third morning makes 3 and the morning after the lost day makes 4;
        // the replay must not add a day of its own.
        Assert.Equal(4f, days.DaysCounter);
    }

    /// <summary>
    /// From 2 an ordinary morning follows, from 5 a game over, so both ways of ending a day are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_end_of_a_day_and_of_a_game_saves_at_once(int lostDay)
    {
        string folder = Directory.CreateTempSubdirectory("olvira-days-").FullName;
        try
        {
            string path = Path.Combine(folder, "preferences.json");
            var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false }, new StoppedClock());
            using var house = new DaysFixture(store);
            house.Days.Enabled = false;
            house.Days.DaysCounter = lostDay;
            // An unrelated change, which reaches the disk only if the day's end saves the whole
            // store.
            store.SetInt(PrefKeys.BrightHouse, 1);

            house.Days.StartCoroutine(house.Days.NewDay());
            house.World.Step(1f / 60f);

            Assert.False(store.HasUnsavedChanges);
            // A second store reads the file afresh, since the first would return the value from
            // memory even if nothing had been written.
            var saved = PreferenceStore.OpenFile(path, new Log());
            Assert.Equal(1, saved.GetInt(PrefKeys.BrightHouse));
            Assert.Equal(lostDay == 5, saved.HasKey(PrefKeys.FirstGameOverRanLast));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>Holds the autosave back, so only the day's own save can reach the disk.</summary>
    private sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// Elapsed time is the difference between two timestamps, so a constant one keeps it at
        /// zero.
        /// </summary>
        public override long GetTimestamp() => 0;
    }
}
