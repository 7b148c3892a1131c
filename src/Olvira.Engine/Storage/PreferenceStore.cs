using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Olvira.Engine.Storage;

/// <summary>The persistent key-value store: int, float and string values; a missing key reads 0, 0.0 or "".
/// A key keeps the type it was last written with. Opened with <see cref="OpenFile"/> it lives in one file;
/// built with the constructor it lives in memory only. Reading and rewriting a key allocate nothing.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Log? log;
    private bool dirty;

    /// <summary>An in-memory store, for tests and for a world without a file.</summary>
    public PreferenceStore() { }

    private PreferenceStore(string filePath, Log log)
    {
        FilePath = filePath;
        this.log = log;
    }

    /// <summary>Called once at start-up. A missing file gives an empty store; a damaged one is renamed
    /// "&lt;name&gt;.damaged-&lt;time&gt;" with a warning and the last good copy (".bak") or the defaults are used.</summary>
    public static PreferenceStore OpenFile(string path, Log log)
    {
        var store = new PreferenceStore(Path.GetFullPath(path), log);
        store.Load();
        return store;
    }

    /// <summary>The backing file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True while there are writes that <see cref="Save"/> has not yet put on disk.</summary>
    public bool HasUnsavedChanges => dirty;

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

    /// <summary>Called after writes that must survive a crash and when the game closes. Writes the file
    /// atomically when something changed; a failed write is logged and retried at the next call, never thrown.</summary>
    public void Save()
    {
        if (FilePath == null || !dirty) return;
        byte[] content = PreferenceFile.Write(values);
        if (content.Length > PreferenceFile.MaxBytes)
        {
            // Reading refuses files this large, so writing one would lose everything at the next start.
            log!.Warning($"Preferences not saved: {content.Length} bytes is over the {PreferenceFile.MaxBytes} byte limit.");
            return;
        }
        if (AtomicFile.TryWrite(FilePath, content, log!)) dirty = false;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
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
        dirty = true;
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

    private void Load()
    {
        string path = FilePath!;
        string backup = AtomicFile.BackupPath(path);
        var main = TryLoad(path);
        if (main == LoadResult.Loaded) return;
        if (TryLoad(backup) == LoadResult.Loaded)
        {
            log!.Warning($"Preferences restored from the last good copy '{backup}'.");
            dirty = true;
        }
        else if (main == LoadResult.Damaged)
        {
            log!.Warning("Preferences start from the defaults.");
        }
    }

    private LoadResult TryLoad(string path)
    {
        byte[] bytes;
        string problem;
        try
        {
            if (!File.Exists(path)) return LoadResult.Missing;
            bytes = ReadAtMost(path, PreferenceFile.MaxBytes);
            if (bytes.Length > PreferenceFile.MaxBytes) problem = $"larger than {PreferenceFile.MaxBytes} bytes";
            else if (PreferenceFile.TryRead(bytes, out var read, out problem))
            {
                foreach (var (key, value) in read) values[key] = value;
                return LoadResult.Loaded;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        string? aside = AtomicFile.MoveAside(path, log!);
        log!.Warning($"Preferences file '{path}' is damaged ({problem}); kept as '{aside ?? path}'.");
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
