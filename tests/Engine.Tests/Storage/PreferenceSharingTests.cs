/*
 * Opens several PreferenceStore objects on one file to stand for separate copies of the game, and
 * lets them save at once, in turn or from a second thread. Each test then opens a fresh store on
 * the same path, so it checks what reached the disk and not what a store holds in memory. Quiet
 * logs serve as evidence too: where a test checks one, a single logged line fails it.
 */
using System.Runtime.Versioning;
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

/// <summary>Two copies of the game on one settings folder, a save from a signal's thread, a planted link.</summary>
public class PreferenceSharingTests
{
    [Fact]
    public void Two_copies_saving_in_a_loop_never_fail_and_never_leave_an_empty_or_invalid_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var logs = new[] { new Log { ConsoleEnabled = false }, new Log { ConsoleEnabled = false } };
        var problems = new List<string>();
        using var done = new CancellationTokenSource();
        // Reads the file over and over while the copies save, skipping the time before the first
        // save. Problems are collected for the test's thread, since an exception left unhandled
        // here would end the process; a read refused with an IOException counts as a problem too.
        var reader = new Thread(() =>
        {
            while (!done.IsCancellationRequested)
            {
                if (!File.Exists(path)) continue;
                try
                {
                    byte[] bytes = File.ReadAllBytes(path);
                    if (!PreferenceFile.TryRead(bytes, out _, out string problem)) lock (problems) problems.Add($"{bytes.Length} bytes: {problem}");
                }
                catch (IOException e) { lock (problems) problems.Add(e.Message); }
            }
        });
        reader.Start();

        Parallel.For(0, 2, copy =>
        {
            var store = PreferenceStore.OpenFile(path, logs[copy]);
            for (int i = 0; i < 300; i++)
            {
                store.SetInt("copy" + copy, i);
                store.Save();
                // A copy saves at most once a second; back to back with no pause at all, one would keep the lock
                // from the other for the whole loop.
                Thread.Sleep(1);
            }
        });
        // The reader must have ended before the list is checked, or it could still be adding to
        // it.
        done.Cancel();
        reader.Join();

        Assert.Empty(problems);
        var lines = logs.SelectMany(log => log.Recent).ToArray();
        Assert.True(lines.Length == 0, string.Join('\n', lines));
        var last = PreferenceStore.OpenFile(path, logs[0]);
        // Each save writes its own key over the other's: both last values are there.
        Assert.Equal((299, 299), (last.GetInt("copy0"), last.GetInt("copy1")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Two_copies_write_only_what_each_changed_so_neither_undoes_the_other()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var log = new Log { ConsoleEnabled = false };
        var seed = PreferenceStore.OpenFile(path, log);
        seed.SetInt("fieldOfView", 70);
        seed.SetString("SceneName", "Menu");
        seed.Save();
        // Both open after the seed is saved, so both hold 70 and \"Menu\". The second therefore
        // still has SceneName in memory when it saves, and must not bring back the key the first
        // deleted.
        var first = PreferenceStore.OpenFile(path, log);
        var second = PreferenceStore.OpenFile(path, log);

        first.SetInt("DiffData", 2);
        first.DeleteKey("SceneName");
        first.Save();
        second.SetInt("musikOnOff", 1);
        second.Save();
        second.SetInt("DiffData", 3);
        second.Save();
        // The first copy still holds its own 2, but writes only what it changes now.
        first.SetInt("fieldOfView", 90);
        first.Save();

        var reread = PreferenceStore.OpenFile(path, log);
        Assert.Equal((3, 1, 90), (reread.GetInt("DiffData"), reread.GetInt("musikOnOff"), reread.GetInt("fieldOfView")));
        Assert.False(reread.HasKey("SceneName"));
        Assert.True(File.Exists(AtomicFile.BackupPath(path)));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void A_save_from_another_thread_while_the_game_writes_keys_loses_nothing()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var log = new Log { ConsoleEnabled = false };
        var store = PreferenceStore.OpenFile(path, log);
        using var done = new CancellationTokenSource();
        // Saves without pause while the loop below adds 5000 new keys, so saves keep meeting a set
        // of values that is growing.
        var signalSaves = new Thread(() =>
        {
            while (!done.IsCancellationRequested) store.Save();
        });
        signalSaves.Start();

        for (int i = 0; i < 5000; i++) store.SetInt("CountdownTime" + i, i);
        done.Cancel();
        signalSaves.Join();
        // Keys set after the thread's last save may still be pending; this save writes them, and
        // only then must nothing be unsaved.
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(4999, PreferenceStore.OpenFile(path, log).GetInt("CountdownTime4999"));
        Assert.Empty(log.Recent);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_link_planted_at_the_old_temporary_name_is_not_written_through()
    {
        Skip.If(OperatingSystem.IsWindows());
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // Opening prefs.json.tmp for writing would follow the link and overwrite the victim. The
        // save has to leave that text alone and still store the value, which the two assertions
        // check separately.
        File.CreateSymbolicLink(path + ".tmp", victim);
        var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false });
        store.SetInt("DiffData", 2);

        store.Save();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(2, PreferenceStore.OpenFile(path, new Log()).GetInt("DiffData"));
    }
}
