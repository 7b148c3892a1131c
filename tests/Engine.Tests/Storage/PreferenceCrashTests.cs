/*
 * Checks that preferences stay readable wherever a save was cut off, and that backups and leftover
 * temporaries are treated properly afterwards. ThreeGenerations produces real file contents, which
 * the tests write into place by hand before opening the path with PreferenceStore. The layouts
 * follow a save that writes a temporary file, turns the old main file into the backup and then
 * renames the temporary over the main file.
 */
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

/// <summary>Lays out the files as a crash at each point of a save would leave them, then reopens.</summary>
public class PreferenceCrashTests
{
    /// <summary>
    /// The values follow the order of a save, except MainTornByAnotherWriter, where the main file
    /// itself is broken. Only AfterRename may give the new values: before the rename even a
    /// complete temporary must not be picked up.
    /// </summary>
    public enum CrashPoint
    {
        WhileWritingTemporary,
        BeforeRename,
        WhileCopyingBackup,
        AfterOldBackupRemoved,
        AfterBackupMade,
        MainTornByAnotherWriter,
        AfterRename,
    }

    [Theory]
    [InlineData(CrashPoint.WhileWritingTemporary, false)]
    [InlineData(CrashPoint.BeforeRename, false)]
    [InlineData(CrashPoint.WhileCopyingBackup, false)]
    [InlineData(CrashPoint.AfterOldBackupRemoved, false)]
    [InlineData(CrashPoint.AfterBackupMade, false)]
    [InlineData(CrashPoint.MainTornByAnotherWriter, false)]
    [InlineData(CrashPoint.AfterRename, true)]
    public void Reopening_after_a_crash_gives_the_old_or_the_new_values_never_garbage(CrashPoint crash, bool expectNew)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var (older, old, @new) = ThreeGenerations(folder);
        // The state before the save: the main file holds generation 1 and the backup generation 0,
        // so a needless fall back to the backup would show up as "older".
        File.WriteAllBytes(path + ".bak", older);
        File.WriteAllBytes(path, old);
        string temporary = path + ".4f1c9e0b7a2d4e6f8a1b2c3d4e5f6a7b.tmp";
        switch (crash)
        {
            case CrashPoint.WhileWritingTemporary:
                File.WriteAllBytes(temporary, @new[..(@new.Length / 2)]);
                break;
            case CrashPoint.BeforeRename:
                File.WriteAllBytes(temporary, @new);
                break;
            case CrashPoint.WhileCopyingBackup:
                File.WriteAllBytes(temporary, @new);
                // Here there are two temporaries, the finished new file and a half-made copy of
                // the old one on its way to becoming the backup. The .bak file is still the
                // generation before.
                File.WriteAllBytes(path + ".0a1b2c3d4e5f60718293a4b5c6d7e8f9.tmp", old[..(old.Length / 2)]);
                break;
            case CrashPoint.AfterOldBackupRemoved:
                File.WriteAllBytes(temporary, @new);
                // With the backup gone, the main file is the only place that still holds the old
                // values.
                File.Delete(path + ".bak");
                break;
            case CrashPoint.AfterBackupMade:
                File.WriteAllBytes(temporary, @new);
                File.WriteAllBytes(path + ".bak", old);
                break;
            case CrashPoint.MainTornByAnotherWriter:
                // A third of the file cannot be parsed, so the old values can come only from the
                // backup.
                File.WriteAllBytes(path, @new[..(@new.Length / 3)]);
                File.WriteAllBytes(path + ".bak", old);
                break;
            case CrashPoint.AfterRename:
                File.WriteAllBytes(path + ".bak", old);
                File.WriteAllBytes(path, @new);
                break;
        }

        var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });

        // Both values are compared as one pair, so a mix of generations such as 2 with "old" fails
        // too.
        Assert.Equal(expectNew ? (2, "new") : (1, "old"), (store.GetInt("DiffData"), store.GetString("SceneName")));
        if (crash == CrashPoint.MainTornByAnotherWriter)
            Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var (_, old, @new) = ThreeGenerations(folder);
        File.WriteAllBytes(path, old);
        var store = PreferenceStore.OpenFile(path, new Log());
        store.SetInt("DiffData", 2);
        store.SetString("SceneName", "new");
        store.Save();

        Assert.Equal(old, File.ReadAllBytes(path + ".bak"));
        // Comparing bytes works because the expected content came from the same store code with
        // the same keys and values. Anything that varies between saves, such as a time written
        // into the file, would break this.
        Assert.Equal(@new, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_deleted_file_starts_afresh_and_its_old_backup_never_comes_back()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var (_, old, _) = ThreeGenerations(folder);
        // Only a backup exists, as when the player has deleted the settings file. Opening must not
        // treat that as damage and restore it.
        File.WriteAllBytes(path + ".bak", old);

        var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });
        Assert.False(store.HasKey("DiffData"));
        store.SetInt("fogOnOff", 1);
        store.Save();
        // Damage makes the next open look for a backup. If the save above had left the old one
        // usable, DiffData would return here.
        File.WriteAllText(path, "{ damaged");

        var reopened = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });
        Assert.False(reopened.HasKey("DiffData"));
    }

    [Fact]
    public void Temporaries_left_by_a_killed_copy_are_removed_and_a_young_one_is_left_to_its_writer()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        // The stale and young names have the same form and differ only in the age set below. The
        // unrelated one is as old as the stale one but belongs to another file name, so it must
        // stay.
        string stale = path + ".00000000000000000000000000000001.tmp", young = path + ".00000000000000000000000000000002.tmp";
        string unrelated = folder.File("other.json.00000000000000000000000000000003.tmp");
        foreach (var file in new[] { stale, young, unrelated }) File.WriteAllText(file, "{");
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(unrelated, DateTime.UtcNow.AddHours(-1));

        // Opening the store is what does the clean-up, so the result is not needed.
        PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(new[] { young, unrelated }.Order(), Directory.GetFiles(folder.Path, "*.tmp").Order());
    }

    /// <summary>File contents written by the real store: DiffData 0, 1, 2 with SceneName older, old, new.</summary>
    private static (byte[] Older, byte[] Old, byte[] New) ThreeGenerations(TempFolder folder)
    {
        string scratch = folder.File("scratch.json");
        byte[] Generation(int difficulty, string scene)
        {
            var store = PreferenceStore.OpenFile(scratch, new Log());
            store.SetInt("DiffData", difficulty);
            store.SetString("SceneName", scene);
            store.Save();
            return File.ReadAllBytes(scratch);
        }
        // Tuple elements are evaluated from left to right, so the generations are saved one after
        // another into the same scratch file.
        var result = (Generation(0, "older"), Generation(1, "old"), Generation(2, "new"));
        // The pattern also catches the backup that repeated saves leave, so tests that list the
        // folder see only their own files.
        foreach (var file in Directory.GetFiles(folder.Path, "scratch.json*")) File.Delete(file);
        return result;
    }
}
