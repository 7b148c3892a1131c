using System.Text.Json;

namespace Olvira.Game.Monetisation;

/// <summary>
/// Texts from remote answers, with a sane length each: a long name would slow every frame that draws it and every
/// line that logs it. A JSON string that is no valid text (a lone surrogate) is no answer at all.
/// </summary>
public static class RemoteText
{
    public const int MaxName = 80;
    public const int MaxDescription = 300;
    /// <summary>Addresses, identifiers and the configuration's other values.</summary>
    public const int MaxValue = 2048;
    public const int MaxCountryCode = 8;

    /// <summary>The string member, cut to <paramref name="maxLength"/>; "" when it is missing or not a string.</summary>
    /// <exception cref="InvalidRemoteTextException">The string holds a lone surrogate.</exception>
    public static string Member(JsonElement entry, string member, int maxLength) =>
        entry.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String ? Cap(Read(value), maxLength) : "";

    /// <summary>At most <paramref name="maxLength"/> characters, never ending in half of a pair.</summary>
    public static string Cap(string text, int maxLength)
    {
        if (text.Length <= maxLength) return text;
        int cut = char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        return text[..cut];
    }

    private static string Read(JsonElement value)
    {
        try { return value.GetString() ?? ""; }
        catch (InvalidOperationException e) { throw new InvalidRemoteTextException(e); }
    }
}
