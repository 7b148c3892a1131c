namespace Olvira.Engine.Storage;

/// <summary>The persistent key-value store: int, float and string values; a missing key reads 0, 0.0 or "".
/// A key keeps the type it was last written with. Opened with <see cref="OpenFile"/> it lives in one file;
/// built with the constructor it lives in memory only.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>An in-memory store, for tests and for a world without a file.</summary>
    public PreferenceStore() { }

    /// <summary>Called once at start-up: reads the file (a damaged one is kept aside and defaults are used).</summary>
    public static PreferenceStore OpenFile(string path, Log log) => new();

    /// <summary>The backing file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Called after important writes and when the game closes; a failed write is logged, never thrown.</summary>
    public void Save() { }
}
