/*
 * Writes a preferences file into a temporary folder, opens a world on it, runs StoredValues.Check
 * and looks at what is left in the store, the log and the file. The theory puts one bad value
 * beside a good one in each case; the fact uses good values only. Both go through Open, since the
 * check works on the store that the world was built with. xUnit makes a new instance for each
 * case, so the folder is not shared, and Dispose deletes it.
 */
using Olvira.Engine;
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

/// <summary>Stored values edited by hand or left by another version: each is checked when the settings are read
/// and a bad one reads as its default, with one log line.</summary>
public sealed class StoredValuesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-stored-").FullName;

    /// <summary>
    /// Each pair is a key and the raw JSON of its entry, put into the file as it stands, so a case
    /// can have the wrong type as well as a wrong number: the difficulty comes as 7, as -1 and as a
    /// string.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        // The front door waits for the locks of a difficulty that does not exist.
        { PrefKeys.ChosenDifficulty, """{ "int": 7 }""" },
        { PrefKeys.ChosenDifficulty, """{ "int": -1 }""" },
        { PrefKeys.ChosenDifficulty, """{ "string": "Hard" }""" },
        { PrefKeys.LookSensitivity, """{ "int": 100000 }""" },
        { PrefKeys.LookSensitivity, """{ "int": 5 }""" },
        { PlayerSettings.FieldOfViewKey, """{ "int": 170 }""" },
        { PlayerSettings.MasterVolumeKey, """{ "int": -20 }""" },
        { PrefKeys.ChosenCharacter, """{ "int": 99 }""" },
        { PrefKeys.BrightHouse, """{ "int": 2 }""" },
        // A character locked for good, or shown as "9223372036854775807d".
        { PrefKeys.CountdownTimeKey(1), """{ "float": "NaN" }""" },
        { PrefKeys.CountdownTimeKey(1), """{ "float": "Infinity" }""" },
        { PrefKeys.CountdownTimeKey(2), """{ "float": 1e30 }""" },
        { PrefKeys.FirstOpenTime, """{ "string": "-1" }""" },
        { PrefKeys.FirstOpenTime, """{ "string": "9223372036854775807" }""" },
        { PrefKeys.FirstOpenTime, """{ "string": "yesterday" }""" },
        { "renderScale", """{ "float": "-Infinity" }""" },
        { "brightness", """{ "int": 20 }""" },
        { "filmGrain", """{ "int": 3 }""" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_reads_as_its_default_with_one_log_line(string key, string stored)
    {
        using var world = Open($$"""{ "format": 1, "values": { "{{key}}": {{stored}}, "{{PrefKeys.MusicMuted}}": { "int": 1 } } }""");

        StoredValues.Check(world);

        // The entry is taken out, not overwritten with the default, so HasKey is false too.
        Assert.False(world.Preferences.HasKey(key));
        // The good neighbour must survive: one bad entry does not cost the player the rest of the
        // file.
        Assert.Equal(1, world.Preferences.GetInt(PrefKeys.MusicMuted));
        // Single fails on no line and on two. The quotes round the key keep it from matching
        // inside a longer key.
        Assert.Single(world.Log.Recent, line => line.Contains($"\"{key}\""));
        // The file still holds the bad entry until the store is saved, so it is read only
        // afterwards.
        world.Preferences.Save();
        Assert.DoesNotContain($"\"{key}\"", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void Values_in_range_are_kept_and_not_logged()
    {
        string now = DateTime.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var world = Open($$"""
            { "format": 1, "values": {
              "{{PrefKeys.ChosenDifficulty}}": { "int": 3 }, "{{PrefKeys.LookSensitivity}}": { "int": 600 }, "{{PrefKeys.ChosenCharacter}}": { "int": -1 },
              "{{PrefKeys.CountdownTimeKey(1)}}": { "float": -4.5 }, "{{PrefKeys.FirstOpenTime}}": { "string": "{{now}}" },
              "{{PrefKeys.BannerScene}}": { "string": "Menu" } } }
            """);

        StoredValues.Check(world);

        Assert.Equal(3, world.Preferences.GetInt(PrefKeys.ChosenDifficulty));
        Assert.Equal(600, world.Preferences.GetInt(PrefKeys.LookSensitivity));
        // A countdown below zero is a valid value, and -4.5 has an exact float form, so plain
        // equality holds.
        Assert.Equal(-4.5f, world.Preferences.GetFloat(PrefKeys.CountdownTimeKey(1)));
        Assert.Equal(now, world.Preferences.GetString(PrefKeys.FirstOpenTime));
        Assert.DoesNotContain(world.Log.Recent, line => line.Contains("Stored value"));
    }

    private World Open(string file)
    {
        // The file has to exist before OpenFile reads it.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), file);
        var log = new Log { ConsoleEnabled = false };
        return new World(new WorldOptions { Log = log, Preferences = PreferenceStore.OpenFile(Path.Combine(folder, "preferences.json"), log) });
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
