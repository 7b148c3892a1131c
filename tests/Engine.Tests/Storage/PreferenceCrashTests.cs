using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

/// <summary>Lays out the files as a crash at each point of a save would leave them, then reopens.</summary>
public class PreferenceCrashTests
{
    public enum CrashPoint
    {
        WhileWritingTemporary,
        BeforeRename,
        AfterOldBackupRemoved,
        AfterBackupMade,
        MainRemovedBeforeRename,
        MainTornByAnotherWriter,
        AfterRename,
    }

    [Theory]
    [InlineData(CrashPoint.WhileWritingTemporary, false)]
    [InlineData(CrashPoint.BeforeRename, false)]
    [InlineData(CrashPoint.AfterOldBackupRemoved, false)]
    [InlineData(CrashPoint.AfterBackupMade, false)]
    [InlineData(CrashPoint.MainRemovedBeforeRename, false)]
    [InlineData(CrashPoint.MainTornByAnotherWriter, false)]
    [InlineData(CrashPoint.AfterRename, true)]
    public void Reopening_after_a_crash_gives_the_old_or_the_new_values_never_garbage(CrashPoint crash, bool expectNew)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var (older, old, @new) = ThreeGenerations(folder);
        File.WriteAllBytes(path + ".bak", older);
        File.WriteAllBytes(path, old);
        switch (crash)
        {
            case CrashPoint.WhileWritingTemporary:
                File.WriteAllBytes(path + ".tmp", @new[..(@new.Length / 2)]);
                break;
            case CrashPoint.BeforeRename:
                File.WriteAllBytes(path + ".tmp", @new);
                break;
            case CrashPoint.AfterOldBackupRemoved:
                File.WriteAllBytes(path + ".tmp", @new);
                File.Delete(path + ".bak");
                break;
            case CrashPoint.AfterBackupMade:
                File.WriteAllBytes(path + ".tmp", @new);
                File.WriteAllBytes(path + ".bak", old);
                break;
            case CrashPoint.MainRemovedBeforeRename:
                File.WriteAllBytes(path + ".tmp", @new);
                File.Move(path, path + ".bak", overwrite: true);
                break;
            case CrashPoint.MainTornByAnotherWriter:
                File.WriteAllBytes(path, @new[..(@new.Length / 3)]);
                File.WriteAllBytes(path + ".bak", old);
                break;
            case CrashPoint.AfterRename:
                File.WriteAllBytes(path + ".bak", old);
                File.WriteAllBytes(path, @new);
                break;
        }

        var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });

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
        Assert.Equal(@new, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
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
        var result = (Generation(0, "older"), Generation(1, "old"), Generation(2, "new"));
        foreach (var file in Directory.GetFiles(folder.Path, "scratch.json*")) File.Delete(file);
        return result;
    }
}
