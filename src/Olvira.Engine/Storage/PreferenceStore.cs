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

    /// <summary>Called after writes that must survive a crash, at the end of a day and when the game closes.
    /// Writes the file atomically when something changed; a failed write is logged and retried at the next
    /// call, never thrown. Safe on any thread at any moment.</summary>
    public void Save()
    {
        if (FilePath == null) return;
        lock (saveGate)
        {
            byte[] content;
            long snapshot;
            lock (valuesGate)
            {
                snapshot = changes;
                if (snapshot == savedChanges) return;
                content = PreferenceFile.Write(values);
            }
            if (content.Length > PreferenceFile.MaxBytes)
            {
                // Reading refuses files this large, so writing one would lose everything at the next start.
                log!.Warning($"Preferences not saved: {content.Length} bytes is over the {PreferenceFile.MaxBytes} byte limit.");
                return;
            }
            if (AtomicFile.TryWrite(FilePath, content, keepBackup: true, out string problem)) Volatile.Write(ref savedChanges, snapshot);
            else log!.Warning($"Preferences not saved to '{FilePath}': {problem}");
        }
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
            changes++;
        }
        else log!.Warning("Preferences start from the defaults.");
    }

    private LoadResult TryLoad(string path)
    {
        string problem;
        string? found = null;
        try
        {
            found = PathChecks.NotRegular(path);
            if (found != null) problem = found;
            else if (!File.Exists(path)) return LoadResult.Missing;
            else
            {
                byte[] bytes = ReadAtMost(path, PreferenceFile.MaxBytes);
                if (bytes.Length > PreferenceFile.MaxBytes) problem = $"larger than {PreferenceFile.MaxBytes} bytes";
                else if (PreferenceFile.TryRead(bytes, out var read, out problem))
                {
                    foreach (var (key, value) in read) values[key] = value;
                    return LoadResult.Loaded;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        string? aside = AtomicFile.MoveAside(path, out string moveProblem);
        if (aside == null) log!.Warning($"Damaged preferences '{path}' could not be moved aside: {moveProblem}");
        log!.Warning(found != null
            ? $"Preferences '{path}' is {found}, not a file, and is not read; kept as '{aside ?? path}'."
            : $"Preferences file '{path}' is damaged ({problem}); kept as '{aside ?? path}'.");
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
