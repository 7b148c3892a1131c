/*
 * Checks that a save which cannot reach the disk logs a warning instead of throwing, and that the
 * changes stay in memory for a later try. One test puts a file where the folder should be; the
 * other takes write permission from the folder and then gives it back.
 */
using System.Runtime.Versioning;
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

public class PreferenceWriteFailureTests
{
    [Fact]
    public void A_folder_that_cannot_be_created_is_logged_not_thrown()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("not-a-folder"), "");
        var log = new Log { ConsoleEnabled = false };
        var store = PreferenceStore.OpenFile(Path.Combine(folder.File("not-a-folder"), "prefs.json"), log);
        store.SetInt("DiffData", 1);

        store.Save();

        // The flag must stay set, as the value is still only in memory.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("DiffData"));
        Assert.Contains(log.Recent, line => line.Contains("WARNING") && line.Contains("not saved"));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_is_logged_keeps_the_old_file_and_the_next_save_retries()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var log = new Log { ConsoleEnabled = false };
        var store = PreferenceStore.OpenFile(path, log);
        store.SetInt("DiffData", 1);
        store.Save();
        byte[] saved = File.ReadAllBytes(path);

        // Without the write bit, files in the folder can be read but none created or renamed.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Skip.If(CanCreateFileIn(folder.Path), "this user writes into read-only folders (root)");
        store.SetInt("DiffData", 2);
        store.Save();

        Assert.Contains(log.Recent, line => line.Contains("WARNING") && line.Contains("not saved"));
        Assert.Equal(saved, File.ReadAllBytes(path));
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Nothing is set again here, so the 2 kept from the failed save is what must be written.
        store.Save();
        Assert.Equal(2, PreferenceStore.OpenFile(path, log).GetInt("DiffData"));
    }

    private static bool CanCreateFileIn(string folder)
    {
        // Tries a real write, because the mode bits do not bind every user. A refusal may arrive
        // as either exception type.
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
        catch (IOException) { return false; }
    }
}
