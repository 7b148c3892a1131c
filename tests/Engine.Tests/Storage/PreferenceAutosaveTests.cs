/*
 * Checks when a preference store saves by itself: at most once per autosave interval while saving
 * works, and less often after a save has failed. A hand-moved clock passed to OpenFile sets the
 * time, so the tests never wait. The first test reaches the autosave through World.Step, the
 * second calls SaveIfDue directly.
 */
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

public class PreferenceAutosaveTests
{
    /// <summary>A clock that moves only when told.</summary>
    private sealed class ManualClock : TimeProvider
    {
        private long ticks;
        public override long GetTimestamp() => ticks;
        /// <summary>
        /// Converts the span with the provider's own TimestampFrequency, so the time between two
        /// timestamps comes out as the span that was asked for.
        /// </summary>
        public void Advance(TimeSpan span) => ticks += (long)(span.TotalSeconds * TimestampFrequency);
    }

    [Fact]
    public void A_change_reaches_the_disk_at_the_end_of_a_frame_at_most_once_per_interval()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var clock = new ManualClock();
        var store = PreferenceStore.OpenFile(path, new Log { ConsoleEnabled = false }, clock);
        using var world = new World(new WorldOptions { Preferences = store });

        store.SetInt("fogOnOff", 1);
        world.Step(1f / 60f);
        Assert.False(File.Exists(path), "saved before the interval since the first frame had passed");

        clock.Advance(PreferenceStore.AutosaveInterval);
        world.Step(1f / 60f);
        Assert.Equal(1, PreferenceStore.OpenFile(path, new Log()).GetInt("fogOnOff"));

        store.SetInt("fogOnOff", 0);
        // Half an interval after the last save the change is still only in memory; the second half
        // makes it due.
        clock.Advance(PreferenceStore.AutosaveInterval / 2);
        world.Step(1f / 60f);
        Assert.True(store.HasUnsavedChanges);
        clock.Advance(PreferenceStore.AutosaveInterval / 2);
        world.Step(1f / 60f);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0, PreferenceStore.OpenFile(path, new Log()).GetInt("fogOnOff"));
    }

    [Fact]
    public void A_refused_autosave_waits_longer_before_it_tries_again()
    {
        using var folder = new TempFolder();
        // A plain file stands where the store needs a folder, so each save fails without any
        // change of permissions.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var clock = new ManualClock();
        var log = new Log { ConsoleEnabled = false };
        var store = PreferenceStore.OpenFile(Path.Combine(folder.File("not-a-folder"), "prefs.json"), log, clock);
        store.SetInt("DiffData", 1);

        // The first due save fails and logs one line. The 29 intervals after it must add none, so
        // a failure has to hold the next try back for longer than the normal interval.
        for (int second = 0; second < 30; second++)
        {
            clock.Advance(PreferenceStore.AutosaveInterval);
            store.SaveIfDue();
        }

        Assert.Single(log.Recent, line => line.Contains("not saved"));
        clock.Advance(PreferenceStore.RetryInterval);
        store.SaveIfDue();
        Assert.Equal(2, log.Recent.Count(line => line.Contains("not saved")));
    }
}
