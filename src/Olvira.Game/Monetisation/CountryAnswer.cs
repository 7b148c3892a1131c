using System.Text.Json;

namespace Olvira.Game.Monetisation;

/// <summary>The country service's JSON answer; only its country code is used.</summary>
public static class CountryAnswer
{
    public const string CountryCodeMember = "countrycode";
    /// <summary>Countries whose advertising goes to the single network alone.</summary>
    public static readonly IReadOnlySet<string> LowValueCountries = new HashSet<string>(StringComparer.Ordinal) { "MA", "AZ", "BD", "IN", "PK" };

    /// <summary>The country code of a JSON object answer; null when the answer is not such an object or its code is
    /// no valid text or too long for one.</summary>
    public static string? CountryCode(ReadOnlySpan<byte> answer)
    {
        try
        {
            using var document = JsonDocument.Parse(answer.ToArray(), new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty(CountryCodeMember, out var member) || member.ValueKind != JsonValueKind.String) return null;
            // A code longer than any country's is no country.
            string code = RemoteText.Member(root, CountryCodeMember, RemoteText.MaxCountryCode + 1);
            return code.Length <= RemoteText.MaxCountryCode ? code : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidRemoteTextException)
        {
            return null;
        }
    }

    public static bool IsLowValue(string countryCode) => LowValueCountries.Contains(countryCode);
}
