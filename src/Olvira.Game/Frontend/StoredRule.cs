using System.Globalization;
using Olvira.Engine.Storage;

namespace Olvira.Game.Frontend;

/// <summary>What one stored key may hold. <see cref="Problem"/> says what is wrong with the stored value, or null
/// when it is missing or fine.</summary>
public sealed class StoredRule
{
    private readonly Func<PreferenceStore, string?> problem;

    private StoredRule(string key, Func<PreferenceStore, string?> problem)
    {
        Key = key;
        this.problem = problem;
    }

    public string Key { get; }

    public string? Problem(PreferenceStore preferences) => preferences.HasKey(Key) ? problem(preferences) : null;

    public static StoredRule Int(string key, int min, int max) => Int(key, v => v >= min && v <= max, $"{min} to {max}");

    public static StoredRule Int(string key, Func<int, bool> allowed, string range) => new(key, p =>
        !p.TryGetInt(key, out int v) ? "not a whole number"
        : allowed(v) ? null
        : $"{v.ToString(CultureInfo.InvariantCulture)}, not {range}");

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static StoredRule Float(string key, float min, float max) => new(key, p =>
        !p.TryGetFloat(key, out float v) ? "not a number"
        : float.IsFinite(v) && v >= min && v <= max ? null
        : $"{v.ToString(CultureInfo.InvariantCulture)}, not {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>A moment as decimal 100-nanosecond ticks, no later than <paramref name="latest"/> gives.</summary>
    public static StoredRule Moment(string key, Func<DateTime> latest) => new(key, p =>
        !p.TryGetString(key, out string text) ? "not a text"
        : !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) || ticks < 1 || ticks > latest().Ticks
            ? $"'{(text.Length > 40 ? text[..40] + "…" : text)}', not a time up to now"
            : null);
}
