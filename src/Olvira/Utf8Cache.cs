using System.Text;

namespace Olvira;

/// <summary>Zero-terminated UTF-8 copies of the strings drawn every frame, so that drawing the same label
/// again allocates nothing. A label that changes every frame (a timer) makes a new entry; the cache is
/// emptied when it grows large.</summary>
internal sealed class Utf8Cache
{
    private const int MaxEntries = 1024;
    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (entries.TryGetValue(text, out var bytes)) return bytes;
        if (entries.Count >= MaxEntries) entries.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        entries[text] = bytes;
        return bytes;
    }
}
