/*
 * Checks that preferences come back unchanged after a save and reopen, and that damaged files are
 * set aside and replaced by the backup or by defaults. A round trip writes with one store and
 * reads with a second one on the same path, so values must pass through the file. The damage tests
 * put bytes straight on the disk before opening, then look at the values, the files left in the
 * folder and the log.
 */
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// A new log for each call, so the lines a test finds in Recent come only from the stores it
    /// gave that log to.
    /// </summary>
    private static Log QuietLog() => new() { ConsoleEnabled = false };

    /// <summary>
    /// The suffixes i, f and s turn each key into three entries, so the types do not overwrite one
    /// another, and the empty key is stored as plain \"i\", \"f\" and \"s\". Keys that look like
    /// paths are only text inside the file.
    /// </summary>
    [Theory]
    [InlineData("DiffData")]
    [InlineData("with spaces")]
    [InlineData("quote \" and back\\slash")]
    [InlineData("ünïcødé ключ 鍵 🧸")]
    [InlineData("../x")]
    [InlineData("/etc/passwd")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("")]
    public void Values_of_every_type_survive_a_reopen_under_any_key(string key)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = PreferenceStore.OpenFile(path, QuietLog());
        store.SetInt(key + "i", -123456789);
        store.SetFloat(key + "f", 0.1f);
        store.SetString(key + "s", "Menu \"ü\" \n 🧸");
        store.Save();

        var reopened = PreferenceStore.OpenFile(path, QuietLog());
        Assert.Equal(-123456789, reopened.GetInt(key + "i"));
        Assert.Equal(0.1f, reopened.GetFloat(key + "f"));
        Assert.Equal("Menu \"ü\" \n 🧸", reopened.GetString(key + "s"));
        // Nothing but the file and the lock that copies sharing it save under.
        Assert.Equal(new[] { "prefs.json", "prefs.json.lock" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(1f / 3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = PreferenceStore.OpenFile(path, QuietLog());
        store.SetFloat("CountdownTime1", value);
        store.Save();

        float back = PreferenceStore.OpenFile(path, QuietLog()).GetFloat("CountdownTime1");
        // Bits are compared because -0f equals 0f by value: a lost sign would pass unnoticed,
        // while the bit patterns int.MinValue and 0 differ. JSON has no number for NaN or the
        // infinities, so these rows also test how the store writes them.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Missing_keys_read_as_defaults_and_a_key_keeps_its_last_type()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var log = QuietLog();
        var store = PreferenceStore.OpenFile(path, log);
        Assert.Equal((0, 0f, "", false), (store.GetInt("x"), store.GetFloat("x"), store.GetString("x"), store.HasKey("x")));
        Assert.Equal(7, store.GetInt("x", 7));

        // The second call replaces the entry and its type. GetInt then gives its default 0,
        // neither the old 5 nor a rounded 2.5, and the mismatch is not logged.
        store.SetInt("k", 5);
        store.SetFloat("k", 2.5f);
        store.Save();
        var reopened = PreferenceStore.OpenFile(path, log);
        Assert.Equal((0, 2.5f, ""), (reopened.GetInt("k"), reopened.GetFloat("k"), reopened.GetString("k")));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Text_that_cannot_be_written_as_utf8_is_refused_where_it_is_set()
    {
        // This store has no file, so the exceptions come from the setters and not from a save.
        // Each text holds half of a surrogate pair, which UTF-8 cannot express; a refused value
        // must leave no key behind.
        var store = new PreferenceStore();
        Assert.Throws<ArgumentException>(() => store.SetString("k", "broken \ud800"));
        Assert.Throws<ArgumentException>(() => store.SetInt("broken \udc00", 1));
        Assert.False(store.HasKey("k"));
    }

    /// <summary>
    /// Covers content that is not JSON, JSON cut short, and well-formed JSON that breaks the
    /// store's own rules. 4294967296 is 2 to the power 32, too large for an int, and would become 0
    /// if cut to 32 bits. An unknown name throws, so a misspelt row cannot pass as a tested case.
    /// </summary>
    private static byte[] DamagedContent(string damage) => damage switch
    {
        "garbage" => [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28],
        "empty" => [],
        "truncated" => "{ \"format\": 1, \"values\": { \"DiffData\": { \"int\": 2"u8.ToArray(),
        "wrong type" => "{ \"format\": 1, \"values\": { \"DiffData\": { \"int\": \"two\" } } }"u8.ToArray(),
        "int out of range" => "{ \"format\": 1, \"values\": { \"DiffData\": { \"int\": 4294967296 } } }"u8.ToArray(),
        "two types in one entry" => "{ \"format\": 1, \"values\": { \"k\": { \"int\": 1, \"float\": 2 } } }"u8.ToArray(),
        "unknown format" => "{ \"format\": 9, \"values\": {} }"u8.ToArray(),
        "huge" => Enumerable.Repeat((byte)' ', 2 * 1024 * 1024).ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("wrong type")]
    [InlineData("int out of range")]
    [InlineData("two types in one entry")]
    [InlineData("unknown format")]
    [InlineData("huge")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used(string damage)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        // The good file is written and copied as the backup before the damage replaces it, so the
        // 3 read below can only come from the backup.
        WriteStore(path, ("DiffData", 3));
        File.Copy(path, path + ".bak");
        byte[] content = DamagedContent(damage);
        File.WriteAllBytes(path, content);
        var log = QuietLog();

        var store = PreferenceStore.OpenFile(path, log);

        Assert.Equal(3, store.GetInt("DiffData"));
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"))));
        Assert.Contains(log.Recent, line => line.Contains("WARNING") && line.Contains("damaged"));
        // A save after the recovery must leave files from which a new store still reads 3.
        store.Save();
        Assert.Equal(3, PreferenceStore.OpenFile(path, QuietLog()).GetInt("DiffData"));
    }

    [Fact]
    public void Damaged_file_and_damaged_copy_are_both_kept_and_play_starts_from_defaults()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        // With the backup unreadable as well there is nothing to fall back on. Each file is kept
        // under its own name, so neither overwrites the other.
        File.WriteAllText(path, "{ not json");
        File.WriteAllText(path + ".bak", "{ \"format\": 1 ");
        var log = QuietLog();

        var store = PreferenceStore.OpenFile(path, log);

        Assert.False(store.HasKey("DiffData"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bak.damaged-*"));
        Assert.Contains(log.Recent, line => line.Contains("defaults"));
    }

    /// <summary>
    /// Writes through the store itself, so the file is in the form that the store accepts when it
    /// reads.
    /// </summary>
    private static void WriteStore(string path, params (string Key, int Value)[] entries)
    {
        var store = PreferenceStore.OpenFile(path, QuietLog());
        foreach (var (key, value) in entries) store.SetInt(key, value);
        store.Save();
    }
}
