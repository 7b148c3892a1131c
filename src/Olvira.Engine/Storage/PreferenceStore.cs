using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Olvira.Engine.Storage;

/// <summary>The persistent key-value store: int, float and string values; a missing key reads 0, 0.0 or "".
/// A key keeps the type it was last written with. Opened with <see cref="OpenFile"/> it lives in one file;
/// built with the constructor it lives in memory only. Reading and rewriting a key allocate nothing.
/// <para>Every change is written soon without the caller asking: the world calls <see cref="SaveIfDue"/> at
/// the end of each frame, which saves at most once per <see cref="AutosaveInterval"/>. Reads and writes
/// belong to the main thread; <see cref="Save"/> may also run on another one (a signal's), at any moment.</para></summary>
public sealed class PreferenceStore
{
    /// <summary>Changes wait at most this long for the disk, so a crash loses only the last moment.</summary>
    public static readonly TimeSpan AutosaveInterval = TimeSpan.FromSeconds(1);
    /// <summary>After a refused save the next try waits longer, so a read-only folder does not flood the log.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    /// <summary>Keys set (or removed, null) since the last save: what a save writes over the file on disk.</summary>
    private readonly Dictionary<string, PreferenceValue?> changed = new(StringComparer.Ordinal);
    private readonly Log? log;
    private readonly TimeProvider clock;
    // Set and Save's snapshot share one lock, and saves queue on another, so a save from a signal's thread
    // never reads the table mid-change and two saves never write out of order.
    private readonly Lock valuesGate = new();
    private readonly Lock saveGate = new();
    private long changes;
    private long savedChanges;
    private long nextAutosave;
    private bool autosaveStarted;
    private bool lockWarned;

    /// <summary>An in-memory store, for tests and for a world without a file.</summary>
    public PreferenceStore() => clock = TimeProvider.System;

    private PreferenceStore(string filePath, Log log, TimeProvider clock)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock;
    }

    /// <summary>Called once at start-up. A missing file gives an empty store; a damaged one (or a pipe, a
    /// device, a folder in its place) is renamed "&lt;name&gt;.damaged-&lt;time&gt;" with a warning and the last
    /// good copy (".bak") or the defaults are used. <paramref name="clock"/> paces the autosave.</summary>
    public static PreferenceStore OpenFile(string path, Log log, TimeProvider? clock = null)
    {
        var store = new PreferenceStore(Path.GetFullPath(path), log, clock ?? TimeProvider.System);
        AtomicFile.RemoveStaleTemporaries(store.FilePath!);
        store.Load();
        return store;
    }

    /// <summary>The backing file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True while there are writes that <see cref="Save"/> has not yet put on disk.</summary>
    public bool HasUnsavedChanges => Volatile.Read(ref changes) != Volatile.Read(ref savedChanges);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireWellFormed(value, nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>False when the key is missing or holds another type.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int;
        value = found ? v.Int : 0;
        return found;
    }

    /// <summary>False when the key is missing or holds another type.</summary>
    public bool TryGetFloat(string key, out float value)
    {
        bool found = values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float;
        value = found ? v.Float : 0f;
        return found;
    }

    /// <summary>False when the key is missing or holds another type.</summary>
    public bool TryGetString(string key, out string value)
    {
        bool found = values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String;
        value = found ? v.Text! : "";
        return found;
    }

    /// <summary>Removes the key, so that it reads as its default; saved like any change.</summary>
    public void DeleteKey(string key)
    {
        lock (valuesGate)
        {
            if (!values.Remove(key)) return;
            changed[key] = null;
            changes++;
        }
    }

    /// <summary>Called after writes that must survive a crash, at the end of a day and when the game closes.
    /// Writes the keys this copy changed over what the file holds now, so that two copies sharing the file
    /// never undo each other's changes; a short lock beside the file keeps their read, merge and replace apart.
    /// The file is replaced atomically; a failed write is logged and retried at the next call, never thrown.
    /// Safe on any thread at any moment.</summary>
    public void Save()
    {
        if (FilePath == null) return;
        lock (saveGate)
        {
            long snapshot;
            Dictionary<string, PreferenceValue?> mine;
            lock (valuesGate)
            {
                snapshot = changes;
                if (snapshot == savedChanges) return;
                mine = new Dictionary<string, PreferenceValue?>(changed, StringComparer.Ordinal);
            }
            using var held = SaveLock.TryTake(FilePath, out string lockProblem);
            if (held == null && !lockWarned)
            {
                lockWarned = true;
                log!.Warning($"The settings lock '{SaveLock.PathOf(FilePath)}' could not be taken ({lockProblem}); saving without it.");
            }
            var merged = OnDisk() ?? Snapshot();
            foreach (var (key, value) in mine)
            {
                if (value is { } set) merged[key] = set;
                else merged.Remove(key);
            }
            byte[] content = PreferenceFile.Write(merged);
            if (content.Length > PreferenceFile.MaxBytes)
            {
                // Reading refuses files this large, so writing one would lose everything at the next start.
                log!.Warning($"Preferences not saved: {content.Length} bytes is over the {PreferenceFile.MaxBytes} byte limit.");
                return;
            }
            if (!AtomicFile.TryWrite(FilePath, content, keepBackup: true, out string problem))
            {
                log!.Warning($"Preferences not saved to '{FilePath}': {problem}");
                return;
            }
            lock (valuesGate)
            {
                savedChanges = snapshot;
                // What changed again while the file was written stays to be saved.
                foreach (var (key, value) in mine)
                    if (changed.TryGetValue(key, out var now) && Same(now, value)) changed.Remove(key);
            }
        }
    }

    private static bool Same(PreferenceValue? a, PreferenceValue? b) =>
        a is { } x ? b is { } y && x.SameAs(y) : b == null;

    /// <summary>The file as another copy may have left it; null when there is none to merge into (missing, a
    /// fresh start, or unreadable), and this copy's own values are written whole.</summary>
    private Dictionary<string, PreferenceValue>? OnDisk() =>
        ReadFile(FilePath!, out var read, out _, out _) == LoadResult.Loaded ? read : null;

    private Dictionary<string, PreferenceValue> Snapshot()
    {
        lock (valuesGate) return new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
    }

    /// <summary>Called by the world at the end of each frame: saves pending changes once the last save (or the
    /// first frame) is <see cref="AutosaveInterval"/> old, or <see cref="RetryInterval"/> after a refused one.
    /// Counting from the first frame turns the burst of writes of a start (layout, first-run values) into one save.</summary>
    public void SaveIfDue()
    {
        if (FilePath == null) return;
        long now = clock.GetTimestamp();
        if (!autosaveStarted)
        {
            autosaveStarted = true;
            nextAutosave = now + Ticks(AutosaveInterval);
        }
        if (now < nextAutosave || !HasUnsavedChanges) return;
        Save();
        nextAutosave = now + Ticks(HasUnsavedChanges ? RetryInterval : AutosaveInterval);
    }

    private long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (valuesGate)
        {
            ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(values, key);
            if (!Unsafe.IsNullRef(ref slot))
            {
                if (slot.SameAs(value)) return;
                slot = value;
            }
            else
            {
                RequireWellFormed(key, nameof(key));
                values.Add(key, value);
            }
            changed[key] = value;
            changes++;
        }
    }

    /// <summary>Text with a lone surrogate cannot be written as UTF-8: it would come back as a different
    /// string, so it is refused where it is set rather than changed silently on disk.</summary>
    private static void RequireWellFormed(string text, string parameter)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out int used) != OperationStatus.Done)
                throw new ArgumentException("Text contains an unpaired surrogate and cannot be stored.", parameter);
            rest = rest[used..];
        }
    }

    /// <summary>The backup stands in only for a damaged file: a missing one was removed by the player to start
    /// afresh (saves never leave the name empty).</summary>
    private void Load()
    {
        string path = FilePath!;
        string backup = AtomicFile.BackupPath(path);
        if (TryLoad(path) != LoadResult.Damaged) return;
        if (TryLoad(backup) == LoadResult.Loaded)
        {
            log!.Warning($"Preferences restored from the last good copy '{backup}'.");
            foreach (var (key, value) in values) changed[key] = value;
            changes++;
        }
        else log!.Warning("Preferences start from the defaults.");
    }

    private LoadResult TryLoad(string path)
    {
        var result = ReadFile(path, out var read, out string problem, out string? found);
        if (result == LoadResult.Loaded) foreach (var (key, value) in read) values[key] = value;
        if (result != LoadResult.Damaged) return result;
        string? aside = AtomicFile.MoveAside(path, out string moveProblem);
        if (aside == null) log!.Warning($"Damaged preferences '{path}' could not be moved aside: {moveProblem}");
        log!.Warning(found != null
            ? $"Preferences '{path}' is {found}, not a file, and is not read; kept as '{aside ?? path}'."
            : $"Preferences file '{path}' is damaged ({problem}); kept as '{aside ?? path}'.");
        return LoadResult.Damaged;
    }

    /// <summary>Reads a whole settings file; <paramref name="found"/> names what stands in place of a file.</summary>
    private static LoadResult ReadFile(string path, out Dictionary<string, PreferenceValue> read, out string problem, out string? found)
    {
        read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        found = null;
        try
        {
            found = PathChecks.NotRegular(path);
            if (found != null) problem = found;
            else if (!File.Exists(path)) { problem = ""; return LoadResult.Missing; }
            else
            {
                byte[] bytes = ReadAtMost(path, PreferenceFile.MaxBytes);
                if (bytes.Length > PreferenceFile.MaxBytes) problem = $"larger than {PreferenceFile.MaxBytes} bytes";
                else if (PreferenceFile.TryRead(bytes, out read, out problem)) return LoadResult.Loaded;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return LoadResult.Damaged;
    }

    /// <summary>Reads up to one byte past <paramref name="limit"/>, so a huge file is recognised without reading it whole.</summary>
    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while (buffer.Length <= limit && (read = stream.Read(chunk, 0, chunk.Length)) > 0) buffer.Write(chunk, 0, read);
        return buffer.ToArray();
    }

    private enum LoadResult { Loaded, Missing, Damaged }
}
