/*
 * Guards what the stored preferences yield before anything has been saved, and the exact spelling
 * of names that are built from a number. The first test works on a real file path in the temp
 * folder, while the others only compare strings.
 */
using Olvira.Engine;
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Foundation;

public class StoredPreferencesTests
{
    [Fact]
    public void A_first_launch_reads_every_integer_key_as_zero_which_means_the_default_choices()
    {
        // A fresh GUID gives a folder that does not exist yet, which stands for the first launch.
        string folder = Path.Combine(Path.GetTempPath(), "olvira-first-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = PreferenceStore.OpenFile(Path.Combine(folder, "prefs.json"), new Log { ConsoleEnabled = false });
            string[] integerKeys =
            [
                PrefKeys.ChosenDifficulty, PrefKeys.ExtremeFog, PrefKeys.BrightHouse, PrefKeys.MusicMuted, PrefKeys.ExtraLocks,
                PrefKeys.LookSensitivity, PrefKeys.OptionsLaunches, PrefKeys.NextLayout, PrefKeys.FirstGameOverRanLast, PrefKeys.TeddyInCradle,
                PrefKeys.DoorOpenPresses, PrefKeys.AdvertisingRemoved, PrefKeys.AdConsent, PrefKeys.InterstitialAlternation, PrefKeys.TotalCoinsEarned,
                PrefKeys.NextHint, PrefKeys.ChosenCharacter,
            ];

            Assert.All(integerKeys, key => Assert.Equal(0, store.GetInt(key)));
            Assert.Equal(Difficulty.Normal, (Difficulty)store.GetInt(PrefKeys.ChosenDifficulty));
            Assert.Equal("", store.GetString(PrefKeys.FirstOpenTime));
            Assert.Equal(0f, store.GetFloat(PrefKeys.CountdownTimeKey(1)));
            // Neither opening the store nor reading missing keys may create the folder.
            Assert.False(Directory.Exists(folder), "reading writes nothing");
        }
        finally
        {
            // The folder exists here only if something wrote to it, so cleaning up has to allow
            // for its absence.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, "CountdownTime0")]
    [InlineData(3, "CountdownTime3")]
    [InlineData(12, "CountdownTime12")]
    public void Countdown_keys_are_the_prefix_and_the_decimal_button_number(int button, string expected) =>
        Assert.Equal(expected, PrefKeys.CountdownTimeKey(button));

    [Fact]
    public void Patrol_points_are_named_nav1_to_nav16()
    {
        Assert.Equal(Enumerable.Range(1, 16).Select(n => $"Nav{n}"), Enumerable.Range(1, 16).Select(ObjectNames.PatrolPoint));
        // The valid numbers are 1 to 16 inclusive, so the neighbours 0 and 17 must throw rather
        // than yield a name for a point outside the set.
        Assert.Throws<ArgumentOutOfRangeException>(() => ObjectNames.PatrolPoint(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ObjectNames.PatrolPoint(17));
    }
}
