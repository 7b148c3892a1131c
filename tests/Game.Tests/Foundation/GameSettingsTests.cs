/*
 * Pins down how GameSettings maps its typed properties onto the integers of a PreferenceStore.
 * Values are written through one side and read through the other, so a wrong key or a wrong
 * conversion cannot cancel itself out. The stores are created in memory, and each test starts from
 * an empty one.
 */
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Foundation;

public class GameSettingsTests
{
    /// <summary>
    /// A row holds the stored name, a write through one property and the integer expected under
    /// that name. Booleans set to true are stored as 1 and enums by their number, so Hard gives 2.
    /// </summary>
    public static TheoryData<string, Action<GameSettings>, int> Writes => new()
    {
        // The stored names are written out here on purpose: a settings file of an earlier version must still be read.
        { "DiffData", s => s.Difficulty = Difficulty.Hard, 2 },
        { "musikOnOff", s => s.MusicMuted = true, 1 },
        { "fogOnOff", s => s.BrightHouse = true, 1 },
        { "twoLocksOnOff", s => s.ExtraLocks = true, 1 },
        { "slideData", s => s.LookSensitivity = 320, 320 },
        { "isfirstplay", s => s.OptionsLaunches = 2, 2 },
        { "randomNR", s => s.NextLayout = 4, 4 },
        { "DiffGOsceneData", s => s.FirstGameOverRanLast = true, 1 },
        { "teddyInPlace", s => s.TeddyInCradle = true, 1 },
        { "openDoorCount", s => s.DoorOpenPresses = 3, 3 },
        { "GDPRoption", s => s.AdConsentGiven = true, 1 },
        { "rewardedHint", s => s.NextHint = 5, 5 },
        { "characterChoosed", s => s.ChosenCharacter = 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_setting_is_kept_under_the_name_the_settings_file_has_always_used(string storedName, Action<GameSettings> write, int stored)
    {
        var store = new PreferenceStore();
        write(new GameSettings(store));
        // Reads the raw store rather than the property, because a getter and setter sharing the
        // same wrong name would still agree with each other.
        Assert.Equal(stored, store.GetInt(storedName));
    }

    [Fact]
    public void A_fresh_install_reads_the_default_choices_and_an_unknown_number_stays_unknown()
    {
        var store = new PreferenceStore();
        var settings = new GameSettings(store);
        Assert.Equal((Difficulty.Normal, false, false, PrefValues.DefaultLookSensitivity, PrefValues.NoCharacterChosen, AdvertisingState.Active),
            (settings.Difficulty, settings.MusicMuted, settings.LookSensitivityStored, settings.LookSensitivity, settings.ChosenCharacter, settings.Advertising));

        settings.Difficulty = Difficulty.Extreme;
        // Nothing here sets ExtremeFog itself; it has to follow the difficulty in both directions.
        Assert.True(settings.ExtremeFog);
        settings.Difficulty = Difficulty.Easy;
        Assert.False(settings.ExtremeFog);

        // The ending and the replayed morning stop on a value that is neither, so it must not read as one of them.
        store.SetInt(PrefKeys.AdvertisingRemoved, 7);
        Assert.False(settings.Advertising is AdvertisingState.Active or AdvertisingState.Removed);
    }
}
