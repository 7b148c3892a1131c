/*
 * Turns a table of preference values into JSON bytes and back, without touching the disk. Write
 * and TryRead must agree on the format number, the type names and the spelling of non-finite
 * floats, or saved data is refused at the next load. Reading checks the root first, then hands
 * each key's object to TryReadValue, and one bad entry fails the whole parse. No state is kept
 * between calls; PreferenceStore holds its lock while Write walks the table.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Olvira.Engine.Storage;

/// <summary>
/// The file format: readable, hand-editable JSON, one object per key naming its type, floats in their
/// shortest exact form (NaN and infinities as strings, which JSON numbers cannot hold):
/// <code>{ "format": 1, "values": { "DiffData": { "int": 2 }, "t1": { "float": 12.5 }, "n": { "string": "Menu" } } }</code>
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// PreferenceStore applies this limit, 1,048,576 bytes, both before saving and while loading.
    /// </summary>
    public const int MaxBytes = 1024 * 1024;
    private const int FormatVersion = 1;
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Relaxed escaping keeps non-ASCII keys readable; the file is never embedded in a web page.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer at the end of this block flushes its last bytes into the buffer, so
        // ToArray must come after it.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartObject("values");
            // Ordinal order makes equal tables give equal bytes, whatever order their keys were
            // added in.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int: writer.WriteNumber("int", value.Int); break;
                    // WriteNumber throws on NaN and infinities, so only finite values may take
                    // this case; the rest fall to the string form below.
                    case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumber("float", value.Float); break;
                    case PreferenceKind.Float: writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: writer.WriteString("string", value.Text); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; on any fault returns false with the reason and leaves nothing half-read.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // The JSON parser rejects a byte order mark, which a text editor may add.
        if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != FormatVersion)
                return Fail("not a preferences file of a known format", out problem);
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return Fail("no values", out problem);
            foreach (var entry in entries.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value)) return Fail($"bad value under key '{entry.Name}'", out problem);
                // The indexer lets the last of two equal keys win, where Add would throw.
                values[entry.Name] = value;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Also reached when "format" is not a number, since TryGetInt32 then throws instead of
            // returning false.
            return Fail(e.Message, out problem);
        }
        problem = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext()) return false;
        var typed = properties.Current;
        // Exactly one property is allowed: {} and { "int": 1, "float": 2 } are both refused.
        if (properties.MoveNext()) return false;
        switch (typed.Name)
        {
            // The kind is tested first because TryGetInt32 throws on a non-number; 2.5 and
            // 3000000000 make it return false and end in the default case.
            case "int" when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out int number):
                value = PreferenceValue.Of(number);
                return true;
            // A number beyond float range, such as 1e999, can parse as infinity, hence the
            // finiteness test.
            case "float" when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetSingle(out float real) && float.IsFinite(real):
                value = PreferenceValue.Of(real);
                return true;
            case "float" when typed.Value.ValueKind == JsonValueKind.String && TryParseNonFinite(typed.Value.GetString()!, out float special):
                value = PreferenceValue.Of(special);
                return true;
            case "string" when typed.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(typed.Value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNonFinite(string text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        // Unknown text became 0, which is finite, so "abc" gives false and "-Infinity" true.
        return !float.IsFinite(value);
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
