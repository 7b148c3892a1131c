using System.Text.Json;

namespace Olvira.Game.Monetisation;

/// <summary>The country service's JSON answer; only its country code is used.</summary>
public static class CountryAnswer
{
    public const string CountryCodeMember = "countrycode";
    /// <summary>Countries whose advertising goes to the single network alone.</summary>
    public static readonly IReadOnlySet<string> LowValueCountries = new HashSet<string>(StringComparer.Ordinal) { "MA", "AZ", "BD", "IN", "PK" };

    /// <summary>The country code of a JSON object answer; null when the answer is not such an object.</summary>
    public static string? CountryCode(ReadOnlySpan<byte> answer)
    {
        try
        {
            using var document = JsonDocument.Parse(answer.ToArray(), new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            return root.TryGetProperty(CountryCodeMember, out var code) && code.ValueKind == JsonValueKind.String ? code.GetString() : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return null;
        }
    }

    public static bool IsLowValue(string countryCode) => LowValueCountries.Contains(countryCode);
}
